namespace Quillmere.Platform.Core;

/// <summary>
/// The roots in draw order, the loaded scene's and then the persistent ones, read in place: the walks that
/// run every frame go through them by index, with no copy and no enumerator to allocate.
/// </summary>
public readonly struct DrawOrderRoots(IReadOnlyList<ScreenObject> scene, IReadOnlyList<ScreenObject> persistent)
{
    public int Count => scene.Count + persistent.Count;

    public ScreenObject this[int index] => index < scene.Count ? scene[index] : persistent[index - scene.Count];
}
