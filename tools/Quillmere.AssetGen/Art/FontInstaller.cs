namespace Quillmere.AssetGen.Art;

/// <summary>
/// Copies the children's reading fonts from the system's Debian font packages into "assets/fonts",
/// with their licence texts beside them. The app ships these copies; only the generator needs the packages.
/// </summary>
public static class FontInstaller
{
    private sealed record FontSource(string Package, string SystemDir, string[] Files, string LicenceSource, string LicenceName);

    private static readonly FontSource[] Sources =
    {
        new("fonts-sil-andika", "/usr/share/fonts/truetype/andika", new[] { "Andika-Regular.ttf", "Andika-Bold.ttf" },
            "/usr/share/doc/fonts-sil-andika/copyright", "Andika-OFL.txt"),
        new("fonts-quicksand", "/usr/share/fonts/truetype/quicksand", new[] { "Quicksand-Regular.ttf", "Quicksand-Bold.ttf" },
            "/usr/share/doc/fonts-quicksand/copyright", "Quicksand-OFL.txt"),
    };

    /// <summary>Copies what is installed; reports each missing package and keeps any copies already committed.</summary>
    public static void Run(GenContext ctx)
    {
        foreach (var src in Sources)
        {
            var missing = src.Files.Where(f => !File.Exists(Path.Combine(src.SystemDir, f))).ToList();
            if (missing.Count > 0)
            {
                Console.Error.WriteLine($"fonts: {string.Join(", ", missing)} not found in {src.SystemDir}; " +
                                        $"install it with: apt-get install -y {src.Package} (keeping the committed copies)");
                continue;
            }
            foreach (var f in src.Files)
                File.Copy(Path.Combine(src.SystemDir, f), ctx.Asset(Path.Combine("fonts", f)), overwrite: true);
            if (File.Exists(src.LicenceSource))
                File.Copy(src.LicenceSource, ctx.Asset(Path.Combine("fonts", src.LicenceName)), overwrite: true);
            else
                Console.Error.WriteLine($"fonts: licence file {src.LicenceSource} missing; keeping the committed {src.LicenceName}");
        }
    }
}
