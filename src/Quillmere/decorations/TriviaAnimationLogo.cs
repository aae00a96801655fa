namespace Quillmere.Decorations;

/// <summary>The trivia intro's logo; looks its stars up once, when it is created.</summary>
public sealed class TriviaAnimationLogo : LogoStarAnimation
{
    private ScreenObject? logoStar1;
    private ScreenObject? logoStar2;

    protected override void OnCreate()
    {
        logoStar1 = Find("TriviaUI/Logo/TriviaLogoStar");
        logoStar2 = Find("TriviaUI/Logo/TriviaLogoStar2");
    }

    protected override ScreenObject? FirstStar() => logoStar1;
    protected override ScreenObject? SecondStar() => logoStar2;
}
