using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Map;

/// <summary>
/// Keeps a 2D camera on whole screen pixels: a pixel scale from the screen size, the camera's
/// half-height from that scale, and its position rounded to the nearest pixel (ties to even). The
/// camera moves the layer it looks at: <see cref="view"/> is shifted by the snapped position, so
/// a camera moving right slides the layer left.
/// </summary>
public sealed class CameraHelper2D : Component
{
    public float pixelsPerUnit = 32f;

    /// <summary>Screen pixels per pixel-scale step.</summary>
    public float zoom = 240f;

    /// <summary>When true <see cref="pixelScale"/> is taken as set; when false it is computed.</summary>
    public bool usePixelScale;
    public float pixelScale = 4f;

    /// <summary>The logical camera position before snapping.</summary>
    public Vector3 cameraPos;

    /// <summary>The screen the camera fills, in pixels: the game's canvas.</summary>
    public Vector2 screenSize = new(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);

    /// <summary>The camera as placed: its half-height in world units and its snapped position.</summary>
    public float orthographicSize { get; private set; } = 7.5f;
    public Vector3 position { get; private set; } = new(0, 0, -10);

    /// <summary>The layer the camera looks at, moved by whole screen pixels.</summary>
    public RectTransform? view;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerWorldUnit => screenSize.Y / (2f * orthographicSize);

    public void ApplyZoom()
    {
        if (!usePixelScale)
            pixelScale = Math.Clamp(MathF.Round(MathF.Min(screenSize.X, screenSize.Y) / zoom, MidpointRounding.ToEven), 1f, 8f);
        orthographicSize = screenSize.Y / (pixelsPerUnit * pixelScale) * 0.5f;
    }

    /// <summary>The nearest whole screen pixel (ties to even), in world units.</summary>
    public float RoundToNearestPixel(float pos)
    {
        float u = PixelsPerWorldUnit;
        return MathF.Round(pos * u, MidpointRounding.ToEven) / u;
    }

    public void AdjustCamera()
    {
        position = new Vector3(RoundToNearestPixel(cameraPos.X), RoundToNearestPixel(cameraPos.Y), -10f);
        // World y points up, the canvas's down.
        float u = PixelsPerWorldUnit;
        if (view != null) view.AnchoredPosition = new Vector2(MathF.Round(-position.X * u), MathF.Round(position.Y * u));
    }

    /// <summary>Adds <paramref name="dir"/> to the logical position, then places the camera.</summary>
    public void Move(Vector3 dir)
    {
        ApplyZoom();
        cameraPos += dir;
        AdjustCamera();
    }

    /// <summary>The same as <see cref="Move"/>: it adds <paramref name="pos"/> too.</summary>
    public void MoveTo(Vector3 pos) => Move(pos);

    public Vector3 GetCameraPos() => cameraPos;

    protected override void Awake()
    {
        ApplyZoom();
        AdjustCamera();
    }
}
