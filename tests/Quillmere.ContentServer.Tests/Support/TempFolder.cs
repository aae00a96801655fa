/*
 * Gives each caller a folder under the system's temp path, kept apart by a GUID, and deletes it
 * recursively, tolerating one already gone.
 */
namespace Quillmere.ContentServer.Tests.Support;

public static class TempFolder
{
    public static string Create(string prefix)
    {
        var path = Path.Combine(Path.GetTempPath(), $"{prefix}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        return path;
    }

    public static void Delete(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
