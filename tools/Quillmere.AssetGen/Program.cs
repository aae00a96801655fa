using Quillmere.AssetGen;

// Run from the repository root: dotnet run --project tools/Quillmere.AssetGen [--only art|sound|captions|content|check]
var root = FindRepoRoot();
var ctx = new GenContext(
    Path.Combine(root, "src", "Quillmere", "assets"),
    Path.Combine(root, "src", "Quillmere.ContentServer", "content"));
var only = args.Length == 2 && args[0] == "--only" ? args[1] : null;

if (only is null or "art") Quillmere.AssetGen.Art.ArtGenerator.Run(ctx);
if (only is null or "sound") Quillmere.AssetGen.Sound.SoundGenerator.Run(ctx);
if (only is null or "captions") Quillmere.AssetGen.Sound.CaptionIndex.Write(ctx);
if (only is null or "content") Quillmere.AssetGen.Content.ContentGenerator.Run(ctx);
if (only is "check") Quillmere.AssetGen.Content.ContentGenerator.Check(ctx);
Console.WriteLine("assets written to " + ctx.AssetsDir + " and " + ctx.SeedDir);

static string FindRepoRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Quillmere.sln")))
        dir = dir.Parent;
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
