using System.Numerics;
using Quillmere.Platform;
using Quillmere.Platform.Core;
using Quillmere.Platform.Media;
using Quillmere.Platform.Raylib.Hosting;
using Quillmere.Platform.Script;
using Quillmere.Platform.UI;

namespace Quillmere.WindowCheck;

/// <summary>
/// The window draws again only the pieces of a frame around what moved, and not what an opaque panel above
/// hides. After pictures have moved, turned, faded and stopped, and while one still moves under a panel, the
/// picture it keeps must be the very picture that drawing the frame whole gives.
/// </summary>
public static class PiecesCheck
{
    /// <summary>Both ways of keeping the picture: in the back buffer where a software renderer allows, and in a texture.</summary>
    public static int Run(string outputDir, string assets) =>
        Math.Max(Run(Path.Combine(outputDir, "kept"), assets, texture: false), Run(Path.Combine(outputDir, "texture"), assets, texture: true));

    private static int Run(string outputDir, string assets, bool texture)
    {
        var dir = Directory.CreateTempSubdirectory("quillmere-pieces-").FullName;
        using var engine = new Engine(EngineOptions.InFolder(dir, assets) with { Headless = false, EchoLog = true });
        engine.Scenes.Register(DrawingShowcase.SceneName, scene =>
        {
            DrawingShowcase.Build(scene);
            var root = scene.Roots[0];
            foreach (var (name, from, to) in new[]
                     {
                         ("MoverA", new Vector2(-800, 500), new Vector2(-300, 300)),
                         ("MoverB", new Vector2(600, -600), new Vector2(700, 200)),
                     })
            {
                var o = new ScreenObject(name, root) { AnchoredPosition = from, SizeDelta = new Vector2(220, 220) };
                o.Add<Image>().Picture = Assets.Picture("UI/btn_play");
                o.Add(new Mover { from = from, to = to });
            }
            var under = new ScreenObject("Hidden", root) { AnchoredPosition = new Vector2(-600, 100), SizeDelta = new Vector2(120, 120) };
            under.Add<Image>().Picture = Assets.Picture("UI/btn_play");
            under.Add<Wiggler>();
            var cover = new ScreenObject("Cover", root) { AnchoredPosition = new Vector2(-600, 100), SizeDelta = new Vector2(400, 320) };
            cover.Add<Image>().Color = new Color(0.4f, 0.7f, 0.5f);
        });
        using var host = new RaylibWindowHost { KeepPictureInTexture = texture };
        if (!host.Open(engine)) return 1;
        Directory.CreateDirectory(outputDir);
        var pieces = Path.Combine(outputDir, "Pieces.png");
        var whole = Path.Combine(outputDir, "Whole.png");
        // One second of motion, then enough frames at rest for the last small steps to be drawn exactly.
        var script = $"scene {DrawingShowcase.SceneName}\nframes 100\nscreenshot {pieces}\n";
        var code = new PlayScriptRunner(host.ScriptDriver(), Console.Out, Console.Error).Run(script);
        if (code != 0) return code;
        host.ScreenshotWhole(whole);
        var (differing, where) = Differing(ImageDecoder.Decode(File.ReadAllBytes(pieces)), ImageDecoder.Decode(File.ReadAllBytes(whole)));
        Console.WriteLine(differing == 0 ? $"ok   {pieces} is the whole frame"
            : $"FAIL {pieces}: {differing} pixels differ from {whole}, within {where}");
        return differing == 0 ? 0 : 1;
    }

    /// <summary>Pixels whose colour differs by more than a rounding step in any channel, and the box around them.</summary>
    private static (int Count, string Box) Differing(DecodedImage a, DecodedImage b)
    {
        if (a.Width != b.Width || a.Height != b.Height) return (int.MaxValue, "another size");
        var (n, x0, y0, x1, y1) = (0, int.MaxValue, int.MaxValue, -1, -1);
        for (var i = 0; i + 3 < a.Rgba.Length; i += 4)
        {
            if (Math.Abs(a.Rgba[i] - b.Rgba[i]) <= 1 && Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) <= 1 && Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]) <= 1)
                continue;
            n++;
            var (x, y) = (i / 4 % a.Width, i / 4 / a.Width);
            (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        }
        return (n, $"x {x0}..{x1}, y {y0}..{y1}");
    }

    /// <summary>Keeps moving to and fro, under the panel that hides it.</summary>
    private sealed class Wiggler : Component
    {
        protected override void OnUpdate() =>
            Owner.AnchoredPosition = new Vector2(-600 + 80 * MathF.Sin(Time.Now * 5), 100 + 60 * MathF.Cos(Time.Now * 3));
    }

    /// <summary>Slides, turns and fades its object for one second, then holds still.</summary>
    private sealed class Mover : Component
    {
        public Vector2 from, to;

        protected override void OnUpdate()
        {
            var t = Math.Min(1f, (float)Time.Now);
            Owner.AnchoredPosition = Vector2.Lerp(from, to, t);
            Owner.LocalEulerAngles = new Vector3(0, 0, 90 * t);
            Get<Image>()!.Color = Color.White.WithAlpha(1 - 0.5f * t);
        }
    }
}
