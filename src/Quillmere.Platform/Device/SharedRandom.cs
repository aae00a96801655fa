namespace Quillmere.Platform.Device;

/// <summary>
/// The engine's one random generator (xoshiro128**, seeded through SplitMix64). Its own
/// algorithm, so a seed gives the same numbers on every runtime and machine.
/// </summary>
public sealed class SharedRandom
{
    private uint _s0, _s1, _s2, _s3;

    /// <summary>Seeded from <paramref name="seed"/>, or from the clock when none is given.</summary>
    public SharedRandom(int? seed = null) => Seed(seed ?? Environment.TickCount ^ Guid.NewGuid().GetHashCode());

    public void Seed(int seed)
    {
        var x = (ulong)(uint)seed;
        var a = SplitMix(ref x);
        var b = SplitMix(ref x);
        (_s0, _s1, _s2, _s3) = ((uint)a, (uint)(a >> 32), (uint)b, (uint)(b >> 32));
    }

    /// <summary>An integer in [min, max); <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (uint)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)Below(span));
    }

    /// <summary>A float in [min, max], both ends included (the ends may come in either order).</summary>
    public float Range(float min, float max)
    {
        // 24 bits fill a float's mantissa; dividing by 2^24 - 1 makes both ends reachable.
        var unit = (NextUInt() >> 8) / (float)((1 << 24) - 1);
        var value = min + (max - min) * unit;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    public uint NextUInt()
    {
        var result = BitRotate(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitRotate(_s3, 11);
        return result;
    }

    // Unbiased draw in [0, span) by rejecting the short top end of the 32-bit range.
    private uint Below(uint span)
    {
        var limit = uint.MaxValue - uint.MaxValue % span;
        uint draw;
        do draw = NextUInt(); while (draw >= limit);
        return draw % span;
    }

    private static uint BitRotate(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
