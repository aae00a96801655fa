/*
 * Gives LogoStarAnimation the puzzle logo's two stars by path; the base class does the timing and
 * scaling.
 */
namespace Quillmere.Decorations;

/// <summary>The puzzle intro's logo.</summary>
public sealed class PuzzleAnimationLogo : LogoStarAnimation
{
    protected override ScreenObject? FirstStar() => Find("PuzzleGameUI/Logo/PuzzleLogoStar");
    protected override ScreenObject? SecondStar() => Find("PuzzleGameUI/Logo/PuzzleLogoStar2");
}
