namespace Quillmere.AssetGen.Content;

public static class ContentGenerator
{
    public static void Run(GenContext ctx)
    {
    }
}
