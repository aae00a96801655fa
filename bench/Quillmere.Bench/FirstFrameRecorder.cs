/*
 * Runs the engine for one step in a temporary folder and saves the Main scene's picture drawing as
 * text lines, which the plain-Raylib baseline parses back into quads. Run registers the scenes,
 * loads Main and steps once before it builds the viewport, because the canvas size comes from the
 * current scene. DrawWalker then calls the Recorder as if it were a real renderer, and DrawImage
 * collects one line per picture in draw order, which Run writes out at the end.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Raylib;
using Quillmere.Platform.Raylib.Drawing;
using Quillmere.Platform.Resources;
using Quillmere.Platform.UI;
using Quillmere.Scenes;

namespace Quillmere.Bench;

/// <summary>
/// Writes the pictures of the Main scene's first frame as the baseline draws them: one line per textured quad,
/// "file|u0 v0 u1 v1|x y (four pixel corners, top-left first)|r g b a", for the default window size.
/// Texts and plain panels are left out: the baseline is the picture drawing of the same frame.
/// </summary>
public static class FirstFrameRecorder
{
    public static int Run(string outFile)
    {
        var dir = Directory.CreateTempSubdirectory("quillmere-record-").FullName;
        try
        {
            // Declared inside the try, so the engine is disposed before the finally block deletes
            // the folder it was given.
            using var engine = new Engine(EngineOptions.InFolder(dir) with { Seed = 1 });
            SceneCatalog.Register(engine);
            engine.LoadSceneNow("Main");
            engine.Step();
            var recorder = new Recorder(engine.Assets.Root,
                new CanvasViewport(engine.Scenes.Current!.CanvasSize, WindowSettings.DefaultWidth, WindowSettings.DefaultHeight));
            DrawWalker.Draw(engine, recorder);
            File.WriteAllLines(outFile, recorder.Lines);
            Console.WriteLine($"{recorder.Lines.Count} quads of {recorder.Files.Count} textures -> {outFile}");
            return 0;
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    private sealed class Recorder(string assetsRoot, CanvasViewport viewport) : IRenderer
    {
        public List<string> Lines { get; } = [];
        public HashSet<string> Files { get; } = [];

        public void Begin(Scene? scene) { }
        public void PushClip(ReadOnlySpan<Vector2> corners) { }
        public void PopClip() { }
        public void DrawText(Text text, Matrix3x2 world, Vector2 min, Vector2 size, Color color) { }
        public void End() { }

        public void DrawImage(Image image, Picture? picture, Matrix3x2 world, Vector2 min, Vector2 size, Color color)
        {
            // An image with no picture, or whose texture has no matching file under the assets
            // root, adds neither a line nor a file.
            if (picture == null || File(picture.Texture.Name) is not { } file) return;
            Files.Add(file);
            // Vector2.Transform multiplies from the left, so the object's own transform applies
            // first and the layout-to-pixel step second.
            var m = world * viewport.LayoutToPixels;
            var max = min + size;
            // Y grows upwards in layout, so the top edge is max.Y. With min (0, 0) and size (10,
            // 20) the order is (0, 20), (0, 0), (10, 0), (10, 20): top-left, bottom-left,
            // bottom-right, top-right. The baseline pairs these by index with its texture corners,
            // so a new order here would twist its quads.
            Vector2[] corners = [new(min.X, max.Y), min, new(max.X, min.Y), max];
            var uv = picture.TextureUv(image.Source);
            var c = PremultipliedColor.From(color);
            Lines.Add(string.Join('|', file,
                F(uv.U0, uv.V0, uv.U1, uv.V1),
                F(corners.SelectMany(p => { var q = Vector2.Transform(p, m); return new[] { q.X, q.Y }; }).ToArray()),
                $"{c.R} {c.G} {c.B} {c.A}"));
        }

        /// <summary>
        /// The first extension in the list with an existing file wins. System.IO.File is spelled
        /// out because this method hides the name File.
        /// </summary>
        private string? File(string resource) =>
            AssetStore.PictureExtensions.Select(e => Path.Combine(assetsRoot, resource + e)).FirstOrDefault(System.IO.File.Exists);

        /// <summary>
        /// At most five decimals, with a point in every culture, as the baseline parses them: a
        /// third becomes 0.33333 and 2 stays 2.
        /// </summary>
        private static string F(params float[] v) => string.Join(' ', v.Select(x => x.ToString("0.#####", CultureInfo.InvariantCulture)));
    }
}
