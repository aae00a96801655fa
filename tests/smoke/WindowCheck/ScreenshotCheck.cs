using Quillmere.Platform.Media;

namespace Quillmere.WindowCheck;

/// <summary>
/// Fails a screenshot that is missing, empty, not a readable picture, or a single colour (a window that drew
/// nothing but its clear colour).
/// </summary>
public static class ScreenshotCheck
{
    /// <summary>Null when the file is a real screenshot, else why not.</summary>
    public static string? Problem(string file)
    {
        if (!File.Exists(file)) return "missing";
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length == 0) return "empty file";
        DecodedImage image;
        try { image = ImageDecoder.Decode(bytes); }
        catch (InvalidDataException e) { return "not a readable picture: " + e.Message; }
        if (image.Width == 0 || image.Height == 0) return "no pixels";
        return DistinctColours(image.Rgba, 2) < 2 ? "a single colour" : null;
    }

    /// <summary>Counts distinct RGB colours, stopping at <paramref name="enough"/>.</summary>
    public static int DistinctColours(byte[] rgba, int enough)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i + 3 < rgba.Length && seen.Count < enough; i += 4)
            seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>Checks every file, prints one line each; exit code 1 when any fails.</summary>
    public static int Run(IEnumerable<string> files)
    {
        var failed = 0;
        var count = 0;
        foreach (var f in files)
        {
            count++;
            var problem = Problem(f);
            Console.WriteLine(problem == null ? $"ok   {f}" : $"FAIL {f}: {problem}");
            if (problem != null) failed++;
        }
        if (count == 0)
        {
            Console.WriteLine("FAIL no screenshots named");
            return 1;
        }
        Console.WriteLine($"screenshots: {count - failed} good, {failed} bad");
        return failed == 0 ? 0 : 1;
    }
}
