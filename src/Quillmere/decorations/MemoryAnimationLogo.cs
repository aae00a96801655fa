/*
 * Gives LogoStarAnimation the paths of the memory logo's two stars, looked up afresh at each pop.
 */
namespace Quillmere.Decorations;

/// <summary>The memory intro's logo.</summary>
public sealed class MemoryAnimationLogo : LogoStarAnimation
{
    protected override ScreenObject? FirstStar() => Find("MemoryGameUI/Logo/MemoryLogoStar");
    protected override ScreenObject? SecondStar() => Find("MemoryGameUI/Logo/MemoryLogoStar2");
}
