/*
 * Creates a uniquely named temporary folder on construction, hands out subfolders through Sub and
 * deletes the whole tree on Dispose.
 */
namespace Quillmere.ContentServer.Harness.Tests.Support;

/// <summary>A fresh folder under /tmp for one harness, removed afterwards.</summary>
public sealed class HarnessFolder : IDisposable
{
    public HarnessFolder(string prefix)
    {
        Root = Path.Combine(Path.GetTempPath(), $"{prefix}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>
    /// A folder that already exists is accepted, so the same name gives the same path again.
    /// </summary>
    public string Sub(string name) => Directory.CreateDirectory(Path.Combine(Root, name)).FullName;

    /// <summary>
    /// A file still in use or protected leaves the folder behind and doesn't fail the test.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
