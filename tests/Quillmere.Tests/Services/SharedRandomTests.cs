/*
 * Tests the seeded random source: equal seeds give equal sequences, integer ranges leave out their
 * upper end, and float ranges include both ends. Every generator is given a fixed seed before it
 * draws, so even the statistical checks give the same result on each run.
 */
using Quillmere.Platform.Device;

namespace Quillmere.Tests.Services;

public sealed class SharedRandomTests
{
    /// <summary>
    /// Drawing moves the generator on, so two calls on the same instance give different stretches
    /// of its sequence.
    /// </summary>
    private static int[] Draws(SharedRandom random, int count) => Enumerable.Range(0, count).Select(_ => random.Range(0, 1000)).ToArray();

    [Fact]
    public void A_seed_gives_the_same_numbers_every_time()
    {
        var a = new SharedRandom(42);
        var b = new SharedRandom();
        b.Seed(42);
        Assert.Equal(Draws(a, 50), Draws(b, 50));
        // Both generators have already made 50 draws, so Seed must discard that progress and start
        // over.
        a.Seed(42);
        b.Seed(43);
        Assert.NotEqual(Draws(a, 50), Draws(b, 50));
    }

    [Fact]
    public void The_sequence_for_a_seed_is_fixed_across_runtimes()
    {
        // Checked against an independent xoshiro128** with SplitMix64 seeding; a change here
        // would change every seeded play script.
        var random = new SharedRandom(7);
        Assert.Equal([69, 24, 42, 40, 66, 51], Enumerable.Range(0, 6).Select(_ => random.Range(0, 100)));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 12)]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integers_stay_in_the_half_open_range_and_reach_both_ends(int min, int max)
    {
        var random = new SharedRandom(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var n = random.Range(min, max);
            Assert.InRange(n, min, max - 1);
            seen.Add(n);
        }
        // The subtraction needs long: for the full range, int arithmetic would wrap to -1 and
        // wrongly count as a small range. Only small ranges are sure enough to hit both ends in
        // 5000 draws.
        if ((long)max - min <= 12)
        {
            Assert.Contains(min, seen);
            Assert.Contains(max - 1, seen);
        }
    }

    /// <summary>
    /// A reversed range counts as empty too, so 5 and 2 give 5, the first argument and not the
    /// smaller one.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        Assert.Equal(min, new SharedRandom(1).Range(min, max));
    }

    [Fact]
    public void Integer_draws_are_roughly_uniform()
    {
        var random = new SharedRandom(3);
        var counts = new int[6];
        for (var i = 0; i < 60_000; i++) counts[random.Range(0, 6)]++;
        // Each of the six values is expected 10,000 times, and the bounds allow 6 percent either
        // way.
        Assert.All(counts, c => Assert.InRange(c, 9_400, 10_600));
    }

    /// <summary>
    /// Unlike integers, reversed float bounds are a valid range: 2 and -2 give values between -2
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(2f, -2f)]
    [InlineData(1.5f, 1.5f)]
    public void Floats_stay_in_the_closed_range(float a, float b)
    {
        var random = new SharedRandom(9);
        for (var i = 0; i < 5000; i++)
            Assert.InRange(random.Range(a, b), Math.Min(a, b), Math.Max(a, b));
    }
}
