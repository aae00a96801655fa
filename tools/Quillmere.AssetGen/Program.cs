using Quillmere.AssetGen;

// Run from the repository root: dotnet run --project tools/Quillmere.AssetGen [--only art|sound|captions|content|check] [--out DIR]
// Without --out it writes into the repository (the app's assets and the server's seed folder); with it, into
// DIR/assets and DIR/content, so that what it makes today can be compared with what is committed.
var root = FindRepoRoot();
var repoAssets = Path.Combine(root, "src", "Quillmere", "assets");
var only = Option("--only");
var output = Option("--out");
var ctx = output is null
    ? new GenContext(repoAssets, Path.Combine(root, "src", "Quillmere.ContentServer", "content"))
    : new GenContext(Path.Combine(output, "assets"), Path.Combine(output, "content"));
// The reading fonts are an input as well as an output: without their Debian packages the committed copies are used.
if (output is not null) CopyFonts(Path.Combine(repoAssets, "fonts"), Path.Combine(ctx.AssetsDir, "fonts"));

if (only is null or "art") Quillmere.AssetGen.Art.ArtGenerator.Run(ctx);
if (only is null or "sound") Quillmere.AssetGen.Sound.SoundGenerator.Run(ctx);
if (only is null or "captions") Quillmere.AssetGen.Sound.CaptionIndex.Write(ctx);
if (only is null or "content") Quillmere.AssetGen.Content.ContentGenerator.Run(ctx);
if (only is "check") Quillmere.AssetGen.Content.ContentGenerator.Check(ctx);
Console.WriteLine("assets written to " + ctx.AssetsDir + " and " + ctx.SeedDir);

string? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}

static void CopyFonts(string from, string to)
{
    Directory.CreateDirectory(to);
    foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
}

static string FindRepoRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    // The build output normally lies below the root, so the search climbs parent by parent until
    // Quillmere.sln appears.
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Quillmere.sln")))
        dir = dir.Parent;
    // Reaching the drive's top without a match leaves dir null, hence the working directory.
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
