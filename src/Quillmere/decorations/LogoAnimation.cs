using Quillmere.Platform.Core;

namespace Quillmere.Decorations;

/// <summary>The Home screen's logo.</summary>
public sealed class LogoAnimation : LogoStarAnimation
{
    // The engine resolves a path from a top-level object, so the Home screen leads the path.
    protected override ScreenObject? FirstStar() => Find("MainMenuUI/Logo/LogoStar");
    protected override ScreenObject? SecondStar() => Find("MainMenuUI/Logo/LogoStar2");
}
