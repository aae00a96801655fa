using Quillmere.Platform.Core;

namespace Quillmere.Platform.UI;

/// <summary>Children are drawn, and take pointer input, only inside this object's rectangle.</summary>
public sealed class ClipContainer : Component
{
}
