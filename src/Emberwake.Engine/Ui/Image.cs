namespace Emberwake.Engine;

/// <summary>A UI picture filling its layout rectangle, with a tint and a fill amount for bars.</summary>
public sealed class Image : Graphic
{
    public Image() => RaycastTarget = true;

    /// <summary>Asset path; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public string? Sprite { get; set; }

    /// <summary>Draws the sprite with its corners kept and its middle stretched (panels, buttons).</summary>
    public bool Sliced { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    private float _fillAmount = 1f;

    /// <summary>0..1, the part of the image drawn; bars and cooldown overlays use it.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public override Rect LocalRect => RectOrSprite(Sprite, null, new System.Numerics.Vector2(0.5f, 0.5f));
}
