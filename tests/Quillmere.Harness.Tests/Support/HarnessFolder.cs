namespace Quillmere.Harness.Tests.Support;

/// <summary>A fresh folder under /tmp for one harness case, removed afterwards.</summary>
public sealed class HarnessFolder : IDisposable
{
    public HarnessFolder(string prefix = "quillmere-harness")
    {
        Root = Path.Combine(Path.GetTempPath(), $"{prefix}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The app's --data-dir; its preferences are in "config" inside it.</summary>
    public string DataDir => Path.Combine(Root, "app");

    public string PrefsFile => Path.Combine(DataDir, "config", "prefs.json");

    public string DataFile(string name) => Path.Combine(DataDir, name.TrimStart('/'));

    /// <summary>Removes the folder; a transfer the app left behind may still write into it for a moment, so it tries a few times.</summary>
    public void Dispose()
    {
        for (var attempt = 0; attempt < 5 && Directory.Exists(Root); attempt++)
        {
            try { Directory.Delete(Root, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Thread.Sleep(100); }
        }
    }
}
