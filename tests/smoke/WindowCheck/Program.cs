using Quillmere.Platform.Core;
using Quillmere.Platform.Raylib.Hosting;
using Quillmere.Platform.Script;
using Quillmere.WindowCheck;

// check FILE...                fails (exit 1) on a missing, empty or single-colour screenshot
// showcase OUT.png ASSETS_DIR  draws the drawing showcase in the window and saves it
// interactive ASSETS_DIR       shows the showcase until the window closes; the log tells what input arrived
// sound ASSETS_DIR             plays clips through the audio device and checks what the backend reports
// taps ASSETS_DIR              real clicks by xdotool in the player's window are all taken; at rest next to no frames drawn
// pieces OUT_DIR ASSETS_DIR    after motion, the picture drawn piece by piece is the frame drawn whole
if (args.Length >= 1 && args[0] == "check") return ScreenshotCheck.Run(args.Skip(1));
if (args.Length == 3 && args[0] == "showcase") return Showcase(Path.GetFullPath(args[1]), Path.GetFullPath(args[2]));
if (args.Length == 2 && args[0] == "interactive") return Interactive(Path.GetFullPath(args[1]));
if (args.Length == 2 && args[0] == "sound") return SoundCheck.Run(Path.GetFullPath(args[1]));
if (args.Length == 2 && args[0] == "taps") return TapsCheck.Run(Path.GetFullPath(args[1]));
if (args.Length == 3 && args[0] == "pieces") return PiecesCheck.Run(Path.GetFullPath(args[1]), Path.GetFullPath(args[2]));
Console.Error.WriteLine("usage: WindowCheck check FILE... | WindowCheck showcase OUT.png ASSETS_DIR | WindowCheck interactive ASSETS_DIR | WindowCheck sound ASSETS_DIR");
return 2;

static int Showcase(string output, string assets)
{
    var dir = Directory.CreateTempSubdirectory("quillmere-showcase-").FullName;
    using var engine = new Engine(EngineOptions.InFolder(dir, assets) with { Headless = false, EchoLog = true });
    engine.Scenes.Register(DrawingShowcase.SceneName, DrawingShowcase.Build);
    using var host = new RaylibWindowHost();
    if (!host.Open(engine)) return 1;
    // Two frames: characters outside the first glyph set appear from the frame after they are asked for.
    var script = $"scene {DrawingShowcase.SceneName}\nframes 2\nscreenshot {output}\n";
    return new PlayScriptRunner(host.ScriptDriver(), Console.Out, Console.Error).Run(script);
}

static int Interactive(string assets)
{
    var dir = Directory.CreateTempSubdirectory("quillmere-showcase-").FullName;
    using var engine = new Engine(EngineOptions.InFolder(dir, assets) with { Headless = false, DeterministicClock = false, EchoLog = true });
    engine.Scenes.Register(DrawingShowcase.SceneName, DrawingShowcase.Build);
    using var host = new RaylibWindowHost();
    if (!host.Open(engine)) return 1;
    engine.LoadSceneNow(DrawingShowcase.SceneName);
    host.RunInteractive();
    return 0;
}
