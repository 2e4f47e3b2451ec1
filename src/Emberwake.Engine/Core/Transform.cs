using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// Position, scale and rotation of a scene object relative to its parent, in canvas pixels
/// (y grows downwards). Objects with a <see cref="RectTransform"/> are placed by their anchors and
/// use <see cref="LocalPosition"/> as the offset from the anchor point.
/// </summary>
public sealed class Transform
{
    private readonly SceneObject _owner;

    internal Transform(SceneObject owner) => _owner = owner;

    public Vector2 LocalPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>
    /// Euler angles in degrees. Z turns in the screen plane; Y spins about the vertical axis and X
    /// tilts about the horizontal one, drawn as the foreshortening they give a flat sprite.
    /// </summary>
    public Vector3 LocalEulerAngles { get; set; }

    /// <summary>Rotation in the screen plane, degrees clockwise.</summary>
    public float LocalRotation
    {
        get => LocalEulerAngles.Z;
        set => LocalEulerAngles = LocalEulerAngles with { Z = value };
    }

    public SceneObject SceneObject => _owner;

    /// <summary>The transform from this object's space into its parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Vector3 e = LocalEulerAngles;
            var scale = new Vector2(
                LocalScale.X * MathF.Cos(e.Y * MathF.PI / 180f),
                LocalScale.Y * MathF.Cos(e.X * MathF.PI / 180f));
            Vector2 origin = LocalPosition;
            if (_owner.RectTransform is { } rect)
                origin += rect.AnchorPointInParent();
            return Matrix3x2.CreateScale(scale)
                 * Matrix3x2.CreateRotation(e.Z * MathF.PI / 180f)
                 * Matrix3x2.CreateTranslation(origin);
        }
    }

    /// <summary>The transform from this object's space into canvas space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Matrix3x2 m = LocalMatrix;
            for (SceneObject? p = _owner.Parent; p != null; p = p.Parent)
                m *= p.Transform.LocalMatrix;
            return m;
        }
    }

    /// <summary>Position in canvas space. Setting it moves the object so its origin lands there.</summary>
    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            Matrix3x2 parent = _owner.Parent?.Transform.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parent, out Matrix3x2 inverse);
            Vector2 inParent = Vector2.Transform(value, inverse);
            Vector2 anchor = _owner.RectTransform?.AnchorPointInParent() ?? Vector2.Zero;
            LocalPosition = inParent - anchor;
        }
    }

    /// <summary>Accumulated scale down the parent chain.</summary>
    public Vector2 LossyScale
    {
        get
        {
            Vector2 s = LocalScale;
            for (SceneObject? p = _owner.Parent; p != null; p = p.Parent)
                s *= p.Transform.LocalScale;
            return s;
        }
    }
}
