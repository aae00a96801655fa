/*
 * Calls the puzzle's rule classes directly with plain values: the scramble, the home check, the
 * clock's texts and the badge rules. The scramble takes its random source as a delegate, so a test
 * can pass a seeded generator or a scripted list of draws. Badges are numbers where 1 is the best,
 * 4 the lowest and 0 means none, so "better" means a smaller number.
 */
using System.Numerics;
using Quillmere.Models.Puzzles;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

/// <summary>The puzzle game's rules, without a scene: the scramble, the home rule, the clock's texts and the badges.</summary>
public class RuleTests
{
    /// <summary>
    /// Eight board sizes with four seeds each give 32 cases. The odd sizes 3, 5, 9 and 25 are the
    /// ones that leave a piece over.
    /// </summary>
    public static TheoryData<int, int> Boards()
    {
        var boards = new TheoryData<int, int>();
        foreach (var count in new[] { 2, 3, 4, 5, 6, 9, 12, 25 })
            for (var seed = 1; seed <= 4; seed++)
                boards.Add(count, seed);
        return boards;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_scramble_pairs_every_piece_once_never_with_itself_and_leaves_one_over_only_on_an_odd_board(int count, int seed)
    {
        var random = new Random(seed);
        // The 99 stands for leftovers of an earlier scramble; the last check fails unless Pairs
        // clears it.
        var used = new List<int> { 99 };
        var pairs = PuzzleScramble.Pairs(count, used, random.Next).ToList();

        Assert.All(pairs, p => Assert.NotEqual(p.Piece, p.Partner));
        // A negative partner marks the piece left over, so just the piece itself is counted. On a
        // board of 5, two pairs and one single must sort to 0 to 4.
        var paired = pairs.SelectMany(p => p.Partner < 0 ? [p.Piece] : new[] { p.Piece, p.Partner }).Order();
        Assert.Equal(Enumerable.Range(0, count), paired);
        Assert.Equal(count % 2, pairs.Count(p => p.Partner < 0));
        // The bookkeeping starts afresh and ends holding every piece.
        Assert.Equal(Enumerable.Range(0, count), used.Order());
    }

    [Fact]
    public void A_partner_is_drawn_again_until_it_is_free_and_there_is_none_once_all_are_paired()
    {
        // Piece 0 draws itself, then 2 twice, which is taken, then 1, which is free. The empty
        // queue afterwards proves that all four draws were used.
        var draws = new Queue<int>([0, 2, 2, 1]);
        Assert.Equal(1, PuzzleScramble.Partner(0, 3, [0, 2], (_, _) => draws.Dequeue()));
        Assert.Empty(draws);
        // Even then it draws once, as the game always has: a seeded board's scramble stays the same.
        var drawn = 0;
        Assert.Equal(-1, PuzzleScramble.Partner(0, 2, [0, 1], (_, _) => ++drawn));
        Assert.Equal(1, drawn);
    }

    /// <summary>
    /// The limit is strict and the scale counts: 0.3 and 0.3 lie 0.42 apart and pass, 0.5 fails. At
    /// scale 2, 0.3 becomes 0.6 and fails, while 0.2 becomes 0.4 and passes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(0.49f, 0f, 1f, true)]
    [InlineData(0.3f, 0.3f, 1f, true)]
    [InlineData(0.5f, 0f, 1f, false)]
    [InlineData(0.3f, 0f, 2f, false)]
    [InlineData(0.2f, 0f, 2f, true)]
    [InlineData(700f, 0f, 1f, false)]
    public void A_piece_is_home_within_half_a_layout_unit_of_its_home_whatever_the_scenes_scale(float dx, float dy, float scale, bool home)
    {
        var at = new Vector2(-700, -270);
        Assert.Equal(home, PieceHome.Is(at, at + new Vector2(dx, dy), scale));
    }

    [Fact]
    public void Another_cell_the_same_way_from_the_centre_is_not_home()
    {
        // Both points lie straight below the centre, 350 apart, so a check that compared
        // directions alone would wrongly match them.
        Assert.False(PieceHome.Is(new Vector2(0, -270), new Vector2(0, -620), 1f));
    }

    [Theory]
    [InlineData(1, "01")]
    [InlineData(7, "07")]
    [InlineData(59, "59")]
    [InlineData(60, "01:00")]
    [InlineData(65, "01:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3660, "01:01:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    public void The_clock_shows_two_digit_seconds_then_minutes_then_hours(int seconds, string shown)
    {
        Assert.Equal(shown, PuzzleClock.Text(seconds));
        // The Texts lookup is indexed by the second and must agree with Text up to 100 hours,
        // where the hours take three digits.
        Assert.Equal(shown, PuzzleClock.Texts[seconds]);
    }

    /// <summary>
    /// Each part shows the smaller of the step and its own value. For 3725 s, step 60 gives 1h 2m
    /// 5s, as every part has already stopped. Once there are hours, the minutes show even at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0 seconds")]
    [InlineData(1, 1, "1 second")]
    [InlineData(2, 45, "2 seconds")]
    [InlineData(60, 45, "45 seconds")]
    [InlineData(3, 62, "1m 2s")]
    [InlineData(0, 3605, "0h 0m 0s")]
    [InlineData(1, 3605, "1h 0m 1s")]
    [InlineData(60, 3725, "1h 2m 5s")]
    public void The_time_counts_up_part_by_part_each_stopping_at_its_value(int step, int seconds, string shown)
    {
        var (hour, minute, second) = PuzzleClock.Parts(seconds);
        Assert.Equal(shown, PuzzleClock.CountUp(step, hour, minute, second));
    }

    /// <summary>
    /// The first built-in puzzle's limits fall at 60, 70 and 75. Past 75 the badge is 4 however
    /// long the time, so the fourth badge time plays no part. A time of 0 also gives 4, not the
    /// best badge.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(60f, 1)]
    [InlineData(60.5f, 2)]
    [InlineData(61f, 2)]
    [InlineData(70f, 2)]
    [InlineData(71f, 3)]
    [InlineData(75f, 3)]
    [InlineData(76f, 4)]
    [InlineData(5000f, 4)]
    [InlineData(0f, 4)]
    public void The_badge_follows_the_first_three_badge_times_a_time_equal_to_one_earning_it(float time, int badge)
    {
        var q = new Question(PuzzleCache.BuiltInForms()[0]);
        Assert.Equal(badge, PuzzleBadges.Pick(q, time));
    }

    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(2, 3, false)]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(4, 3, true)]
    [InlineData(1, 4, false)]
    public void A_badge_is_stored_over_none_a_lower_one_or_the_same(int stored, int earned, bool replaces)
    {
        Assert.Equal(replaces, PuzzleBadges.Replaces(stored, earned));
    }

    [Theory]
    [InlineData(0, "", false, true)]
    [InlineData(1, "1234", true, false)]
    [InlineData(2, "234", true, false)]
    [InlineData(3, "34", true, false)]
    [InlineData(4, "4", false, true)]
    public void A_badge_lights_the_markers_from_the_lowest_up_to_it_and_only_the_lowest_neither_unlocks_nor_satisfies(
        int badge, string lit, bool unlocks, bool encourages)
    {
        Assert.Equal(lit, string.Concat(Enumerable.Range(1, PuzzleBadges.Count).Where(k => PuzzleBadges.Lights(badge, k))));
        // Unlocks is not asked about 0, so the false in the first row goes unchecked.
        if (badge > 0) Assert.Equal(unlocks, PuzzleBadges.Unlocks(badge));
        Assert.Equal(encourages, PuzzleBadges.Encourages(badge));
    }
}
