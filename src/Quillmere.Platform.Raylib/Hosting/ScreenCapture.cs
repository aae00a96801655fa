using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>
/// Saves the frame being drawn as PNG. It reads the back buffer, so it runs after the batch is flushed and
/// before the buffers are swapped; the file is written by .NET, so any path works.
/// </summary>
internal static unsafe class ScreenCapture
{
    public static void SavePng(string file)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var size = 0;
            var type = ".png\0"u8;
            byte* png;
            fixed (byte* t = type)
                png = (byte*)RL.ExportImageToMemory(image, (sbyte*)t, &size);
            if (png == null || size <= 0) throw new IOException("the frame could not be encoded as PNG");
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(file));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                File.WriteAllBytes(file, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                RL.MemFree(png);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
