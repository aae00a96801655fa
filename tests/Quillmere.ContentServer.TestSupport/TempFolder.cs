namespace Quillmere.ContentServer.TestSupport;

/// <summary>A fresh folder under the system's temporary folder, removed again when it is disposed.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder(string prefix) => Root = Create(prefix);

    public string Root { get; }

    /// <summary>A folder inside, made if it is not there yet.</summary>
    public string Sub(string name) => Directory.CreateDirectory(Path.Combine(Root, name)).FullName;

    public void Dispose() => Delete(Root);

    public static string Create(string prefix)
    {
        var path = Path.Combine(Path.GetTempPath(), $"{prefix}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Removes a scratch folder; one that is gone already or cannot be removed now is left to the system.</summary>
    public static void Delete(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
