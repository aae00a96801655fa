using System.Numerics;

namespace Quillmere.Platform.Core;

/// <summary>
/// Rectangle and transform. Layout units: x to the right, y upward; a root's parent is the scene's canvas
/// (2048 × 1536 by default) with its origin at the centre. World units are layout units divided by the
/// scene's <see cref="Scene.LayoutUnitsPerWorldUnit"/>.
/// </summary>
public sealed partial class ScreenObject
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _z;

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }
    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Euler angles in degrees. About z a real rotation; about x or y drawn as a flip (|cos| scale).</summary>
    public Vector3 LocalEulerAngles { get; set; }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max) { _anchorMin = min; _anchorMax = max; }

    /// <summary>Stretches over the whole parent, with the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    public Vector2 ParentSize => Parent?.Size ?? Scene?.CanvasSize ?? Scene.DefaultCanvasSize;

    private Vector2 ParentPivot => Parent?._pivot ?? new Vector2(0.5f, 0.5f);

    /// <summary>The rectangle's size in layout units.</summary>
    public Vector2 Size
    {
        get => (_anchorMax - _anchorMin) * ParentSize + _sizeDelta;
        set => _sizeDelta = value - (_anchorMax - _anchorMin) * ParentSize;
    }

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            _sizeDelta = max - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
        }
    }

    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            _sizeDelta = value - min;
            _anchoredPosition = min + _sizeDelta * _pivot;
        }
    }

    /// <summary>Where the anchors put this object's pivot in the parent's local space, before the anchored offset.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            var ps = ParentSize;
            var parentMin = -ParentPivot * ps;
            var a = parentMin + _anchorMin * ps;
            var b = parentMin + _anchorMax * ps;
            return a + (b - a) * _pivot;
        }
    }

    /// <summary>Position of the pivot in the parent's local space (layout units).</summary>
    public Vector3 LocalPosition
    {
        get { var p = AnchorReference + _anchoredPosition; return new Vector3(p, _z); }
        set { _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference; _z = value.Z; }
    }

    /// <summary>The rectangle in the object's own space: (x, y) of the lower-left corner and the size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get { var s = Size; return (-_pivot * s, s); }
    }

    /// <summary>The local-to-layout matrix (row vectors, as System.Numerics uses).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var e = LocalEulerAngles * (MathF.PI / 180f);
            var flipX = MathF.Abs(MathF.Cos(e.Y));
            var flipY = MathF.Abs(MathF.Cos(e.X));
            var lp = LocalPosition;
            return Matrix3x2.CreateScale(LocalScale.X * flipX, LocalScale.Y * flipY)
                   * Matrix3x2.CreateRotation(e.Z)
                   * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The pivot's position in layout units of the canvas.</summary>
    public Vector2 LayoutWorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            if (Parent == null) { LocalPosition = new Vector3(value, _z); return; }
            if (!Matrix3x2.Invert(Parent.WorldMatrix, out var inv))
            {
                // A parent turned edge-on has no inverse: move by the difference instead.
                var delta = value - LayoutWorldPosition;
                _anchoredPosition += delta;
                return;
            }
            var local = Vector2.Transform(value, inv);
            LocalPosition = new Vector3(local, _z);
        }
    }

    private float UnitsPerWorld => Scene?.LayoutUnitsPerWorldUnit ?? 1f;

    /// <summary>World position: layout position over the scene's layout units per world unit; z is kept as set.</summary>
    public Vector3 Position
    {
        get { var p = LayoutWorldPosition / UnitsPerWorld; return new Vector3(p, WorldZ); }
        set { LayoutWorldPosition = new Vector2(value.X, value.Y) * UnitsPerWorld; _z = value.Z - (Parent?.WorldZ ?? 0); }
    }

    private float WorldZ => _z + (Parent?.WorldZ ?? 0);

    /// <summary>World rotation as Euler degrees (the sum along the parents).</summary>
    public Vector3 EulerAngles
    {
        get => LocalEulerAngles + (Parent?.EulerAngles ?? Vector3.Zero);
        set => LocalEulerAngles = value - (Parent?.EulerAngles ?? Vector3.Zero);
    }

    /// <summary>World scale (the product along the parents).</summary>
    public Vector3 LossyScale => LocalScale * (Parent?.LossyScale ?? Vector3.One);

    /// <summary>
    /// The four corners of the rectangle in layout units, through the given world matrix: lower-left,
    /// lower-right, upper-right, upper-left. Written into a span so that drawing allocates nothing.
    /// </summary>
    public void WorldCorners(in Matrix3x2 world, Span<Vector2> corners)
    {
        var (min, size) = LocalRect;
        corners[0] = Vector2.Transform(min, world);
        corners[1] = Vector2.Transform(min + new Vector2(size.X, 0), world);
        corners[2] = Vector2.Transform(min + size, world);
        corners[3] = Vector2.Transform(min + new Vector2(0, size.Y), world);
    }

    /// <summary>The centre of the rectangle in layout units.</summary>
    public Vector2 LayoutCentre
    {
        get { var (min, size) = LocalRect; return Vector2.Transform(min + size / 2, WorldMatrix); }
    }

    /// <summary>True when a layout point lies inside the rectangle as drawn.</summary>
    public bool ContainsLayoutPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false;
        var local = Vector2.Transform(point, inv);
        var (min, size) = LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    internal void CopyTransformFrom(ScreenObject o)
    {
        _anchorMin = o._anchorMin; _anchorMax = o._anchorMax; _pivot = o._pivot;
        _anchoredPosition = o._anchoredPosition; _sizeDelta = o._sizeDelta; _z = o._z;
        LocalScale = o.LocalScale; LocalEulerAngles = o.LocalEulerAngles;
        Opacity = o.Opacity; Tag = o.Tag; _activeSelf = o._activeSelf;
    }
}
