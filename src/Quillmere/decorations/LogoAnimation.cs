namespace Quillmere.Decorations;

/// <summary>The Home screen's logo.</summary>
public sealed class LogoAnimation : LogoStarAnimation
{
    // A path that starts at the logo: the intro screens' logos hold differently named stars.
    protected override ScreenObject? FirstStar() => Find("Logo/LogoStar");
    protected override ScreenObject? SecondStar() => Find("Logo/LogoStar2");
}
