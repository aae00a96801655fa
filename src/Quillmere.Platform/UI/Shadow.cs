using System.Numerics;
using Quillmere.Platform.Core;

namespace Quillmere.Platform.UI;

/// <summary>A drop shadow under the object's graphic; remove the component to remove the shadow.</summary>
public sealed class Shadow : Component
{
    public Vector2 Offset { get; set; } = new(6, -8);
    public Color Color { get; set; } = new(0.1f, 0.05f, 0.2f, 0.3f);
}
