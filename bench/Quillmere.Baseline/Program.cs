using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// The plain-Raylib baseline. It opens the app's window (same size and flags), loads the textures of the Main
// scene's first frame from the file the bench records, and draws them as that frame does.
//   baseline FRAME_FILE                      first frame, then exit; prints ms from process start to it
//   baseline FRAME_FILE --quads N --frames F [--pixels P]
//        draws N textured quads per frame for F frames, square tiles with the frame's textures in turn that
//        together cover P pixels (default 64x64 each), and prints the work time percentiles as JSON
var frameFile = args.Length > 0 ? args[0] : throw new ArgumentException("usage: baseline FRAME_FILE [--quads N --frames F]");
var quads = Option("--quads", 0);
var frames = Option("--frames", 1);
// The tiles' size: the app's mean covered pixels spread over its quads, so both fill the same area.
var tileSize = Math.Clamp((int)Math.Round(Math.Sqrt(Option("--pixels", 64 * 64 * Math.Max(quads, 1)) / (double)Math.Max(quads, 1))), 1, 768);

RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow);
RL.InitWindow(1024, 768, "Quillmere baseline");
if (quads > 0) RL.SetTargetFPS(0);

var lines = File.ReadAllLines(frameFile);
var textures = new Dictionary<string, Texture2D>();
var items = lines.Select(Parse).ToArray();
var tiles = Enumerable.Range(0, quads).Select(i => Tile(items[i % items.Length], i, tileSize)).ToArray();
var work = new List<double>(frames);
var bytes = new List<long>(frames);
for (var f = 0; f < frames; f++)
{
    var start = Stopwatch.GetTimestamp();
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    RL.BeginDrawing();
    RL.ClearBackground(Color.SkyBlue);
    RL.BeginBlendMode(BlendMode.AlphaPremultiply);
    if (quads == 0)
        foreach (var item in items) Draw(item);
    else
        foreach (var tile in tiles) Draw(tile);
    RL.EndBlendMode();
    Rlgl.DrawRenderBatchActive();
    // Timed with the drawing carried out, as the app's play-script frames are (a software renderer draws on
    // worker threads, and where it waits would otherwise decide the figure).
    Gl.Finish();
    work.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
    RL.EndDrawing();
    if (f == 0 && quads == 0)
    {
        Console.WriteLine(FormattableString.Invariant(
            $"first frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0.0} ms after process start, {textures.Count} textures, {items.Length} quads"));
        Console.WriteLine("GL renderer: " + Gl.Renderer());
    }
}
if (quads > 0)
{
    work.Sort();
    bytes.Sort();
    Console.WriteLine(FormattableString.Invariant(
        $"{{\"quads\":{quads},\"tilePixels\":{tileSize},\"frames\":{frames},\"workMs\":{{\"p50\":{P(work, 50):0.###},\"p99\":{P(work, 99):0.###},\"max\":{work[^1]:0.###}}},\"allocBytes\":{{\"p99\":{P(bytes, 99)}}}}}"));
}
foreach (var t in textures.Values) RL.UnloadTexture(t);
RL.CloseWindow();
return 0;

int Option(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
}

static T P<T>(List<T> sorted, double percent) =>
    sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Count) - 1, 0, sorted.Count - 1)];

// file|u0 v0 u1 v1|x0 y0 .. x3 y3 (top-left, bottom-left, bottom-right, top-right)|r g b a
(Texture2D Texture, float[] Uv, float[] Xy, Color Color) Parse(string line)
{
    var parts = line.Split('|');
    if (!textures.TryGetValue(parts[0], out var tex))
    {
        // Premultiplied, mipmapped and trilinear, as the app uploads them.
        var image = RL.LoadImage(parts[0]);
        RL.ImageAlphaPremultiply(ref image);
        tex = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.GenTextureMipmaps(ref tex);
        RL.SetTextureFilter(tex, TextureFilter.Trilinear);
        textures[parts[0]] = tex;
    }
    var c = Floats(parts[3]);
    return (tex, Floats(parts[1]), Floats(parts[2]), new Color((byte)c[0], (byte)c[1], (byte)c[2], (byte)c[3]));
}

static float[] Floats(string s) => s.Split(' ').Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();

// The quad of the recorded frame, moved to a square tile of a grid across the window (wrapping over it).
static (Texture2D, float[], float[], Color) Tile((Texture2D Texture, float[] Uv, float[] Xy, Color Color) q, int i, int size)
{
    int columns = Math.Max(1, 1024 / size), rows = Math.Max(1, 768 / size);
    var x = i % columns * size;
    var y = i / columns % rows * size;
    return (q.Texture, q.Uv, [x, y, x, y + size, x + size, y + size, x + size, y], q.Color);
}

static void Draw((Texture2D Texture, float[] Uv, float[] Xy, Color Color) q)
{
    Rlgl.SetTexture(q.Texture.Id);
    Rlgl.Begin(DrawMode.Quads);
    Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
    Rlgl.TexCoord2f(q.Uv[0], q.Uv[1]); Rlgl.Vertex2f(q.Xy[0], q.Xy[1]);
    Rlgl.TexCoord2f(q.Uv[0], q.Uv[3]); Rlgl.Vertex2f(q.Xy[2], q.Xy[3]);
    Rlgl.TexCoord2f(q.Uv[2], q.Uv[3]); Rlgl.Vertex2f(q.Xy[4], q.Xy[5]);
    Rlgl.TexCoord2f(q.Uv[2], q.Uv[1]); Rlgl.Vertex2f(q.Xy[6], q.Xy[7]);
    Rlgl.End();
    Rlgl.SetTexture(0);
}

/// <summary>The OpenGL renderer's name, and the wait for the drawing to be done, asked of the driver while the window's context is current.</summary>
internal static class Gl
{
    private const uint RendererName = 0x1F01;

    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern IntPtr GetString(uint name);

    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glFinish")]
    public static extern void Finish();

    public static string Renderer()
    {
        try { return System.Runtime.InteropServices.Marshal.PtrToStringAnsi(GetString(RendererName)) ?? "unknown"; }
        catch (DllNotFoundException) { return "unknown (no libGL.so.1)"; }
    }
}
