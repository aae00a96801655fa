namespace Quillmere.AssetGen.Sound;

/// <summary>A scratch folder for intermediate audio, removed when the run is done.</summary>
public sealed class WorkDir : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quillmere-assetgen-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
