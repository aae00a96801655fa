using Quillmere.Platform.Core;

namespace Quillmere.Platform;

/// <summary>The shared random generator.</summary>
public static class Rng
{
    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => Engine.Current.Random.Range(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);
}
