namespace Quillmere.AssetGen.Sound;

public static class SoundGenerator
{
    public static void Run(GenContext ctx)
    {
    }
}
