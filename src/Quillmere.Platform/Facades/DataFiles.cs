using Quillmere.Platform.Core;
using Quillmere.Platform.Storage;

namespace Quillmere.Platform;

/// <summary>The app's data folder: caches, downloads, the log.</summary>
public static class DataFiles
{
    public static DataFolder Folder => Engine.Current.Data;

    /// <summary>The folder's full path, without a trailing separator.</summary>
    public static string Root => Engine.Current.Data.Root;
}
