using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// Position, scale and rotation of a scene object relative to its parent, in canvas pixels
/// (y grows downwards). Objects with a <see cref="RectTransform"/> are placed by their anchors and
/// use <see cref="LocalPosition"/> as the offset from the anchor point.
/// </summary>
/// <remarks>
/// The local and world matrices (and the layout rectangle of a <see cref="RectTransform"/>) are
/// cached and recomputed only after something they depend on changed: a value here, a layout
/// property, the parent. A change marks the object and everything under it stale; the next read
/// recomputes the stale chain once, parents first. A stale object's children are always stale too,
/// so marking stops at the first object that already is.
/// </remarks>
public sealed class Transform
{
    private readonly SceneObject _owner;
    private Vector2 _localPosition;
    private Vector2 _localScale = Vector2.One;
    private Vector3 _localEulerAngles;
    private Matrix3x2 _local, _world;
    private bool _stale = true;

    internal Transform(SceneObject owner) => _owner = owner;

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            Invalidate();
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>
    /// Euler angles in degrees. Z turns in the screen plane; Y spins about the vertical axis and X
    /// tilts about the horizontal one, drawn as the foreshortening they give a flat sprite.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set
        {
            if (_localEulerAngles == value) return;
            _localEulerAngles = value;
            Invalidate();
        }
    }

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
            if (_stale) Refresh();
            return _local;
        }
    }

    /// <summary>The transform from this object's space into canvas space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_stale) Refresh();
            return _world;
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

    /// <summary>True until the cached matrices and rectangle are recomputed after a change.</summary>
    internal bool IsStale => _stale;

    /// <summary>Marks this object and everything under it for recomputation.</summary>
    internal void Invalidate()
    {
        if (_stale) return;
        _stale = true;
        ListView<SceneObject> children = _owner.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.Invalidate();
    }

    /// <summary>Marks the subtree stale even where this object already is (it moved to another parent).</summary>
    internal void InvalidateSubtree()
    {
        _stale = true;
        ListView<SceneObject> children = _owner.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.InvalidateSubtree();
    }

    /// <summary>Brings the caches up to date: the parent's first, then the rectangle, then the matrices.</summary>
    internal void Refresh()
    {
        Transform? parent = _owner.Parent?.Transform;
        if (parent is { _stale: true }) parent.Refresh();

        Vector2 origin = _localPosition;
        if (_owner.RectTransform is { } rect)
        {
            Rect parentRect = _owner.Parent is { } p
                ? p.RectTransform?.CachedLocalRect ?? default
                : new Rect(0, 0, ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
            rect.Recompute(parentRect);
            origin += rect.CachedAnchorPoint;
        }

        Vector3 e = _localEulerAngles;
        Vector2 scale = _localScale;
        if (e.X != 0 || e.Y != 0)
            scale *= new Vector2(MathF.Cos(e.Y * MathF.PI / 180f), MathF.Cos(e.X * MathF.PI / 180f));
        if (e.Z == 0)
        {
            _local = new Matrix3x2(scale.X, 0, 0, scale.Y, origin.X, origin.Y);
        }
        else
        {
            // Scale, then rotate, then translate, written out.
            (float sin, float cos) = MathF.SinCos(e.Z * MathF.PI / 180f);
            _local = new Matrix3x2(scale.X * cos, scale.X * sin, -scale.Y * sin, scale.Y * cos, origin.X, origin.Y);
        }
        _world = parent == null ? _local : _local * parent._world;
        _stale = false;
    }
}
