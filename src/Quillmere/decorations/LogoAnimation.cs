using Quillmere.Platform.Core;

namespace Quillmere.Decorations;

/// <summary>The Home screen's logo.</summary>
public sealed class LogoAnimation : LogoStarAnimation
{
    // The engine resolves a path from a top-level object, so the Home screen leads the path.
    protected override ScreenObject? FirstStar() => Find("Logo/LogoStar");
    protected override ScreenObject? SecondStar() => Find("Logo/LogoStar2");
}
