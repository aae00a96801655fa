namespace Quillmere.AssetGen.Art;

public static class ArtGenerator
{
    public static void Run(GenContext ctx)
    {
    }
}
