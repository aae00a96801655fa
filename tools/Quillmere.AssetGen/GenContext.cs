namespace Quillmere.AssetGen;

/// <summary>Where the generator writes: the app's resource root and the content server's seed folder.</summary>
public sealed record GenContext(string AssetsDir, string SeedDir)
{
    public string Asset(string relativePath)
    {
        var full = Path.Combine(AssetsDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    public string Seed(string relativePath)
    {
        var full = Path.Combine(SeedDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }
}
