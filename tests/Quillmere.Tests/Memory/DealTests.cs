/*
 * Checks how a memory game is dealt: which label lies on which card, which picture belongs to each
 * label, and how the board looks before the first click. The first tests read a loaded
 * MemoryTable, and the seeded one replays the deal on a second generator and compares the results.
 * The rest call MemoryDeal directly with scripted draws or short name lists, so that each rule can
 * be seen without a scene or chance.
 */
using Quillmere.Memory;
using Quillmere.Platform.Device;
using P = Quillmere.Scenes.MemoryScene.Paths;

namespace Quillmere.Tests.Memory;

public class DealTests
{
    [Fact]
    public void Each_label_lies_on_two_cards_the_villain_is_label_2_and_five_different_heroes_fill_the_rest()
    {
        using var t = new MemoryTable();
        var c = t.Controller;

        Assert.Equal(12, t.Cards.Count);
        Assert.All(t.Cards.GroupBy(card => card.Tag), g => Assert.Equal(2, g.Count()));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], t.Cards.Select(card => card.Tag).Distinct().Order());

        // A label's picture sits at the label minus 1, so index 1 is the villain of label 2 and
        // the heroes take the other five places.
        Assert.StartsWith(MemoryResources.Villains + "#", c.randomSprites[1]!.ResourcePath);
        var heroes = new[] { 0, 2, 3, 4, 5 }.Select(k => c.randomSprites[k]!.ResourcePath!).ToList();
        Assert.All(heroes, p => Assert.StartsWith(MemoryResources.Heroes + "#", p));
        Assert.Equal(5, heroes.Distinct().Count());
    }

    [Fact]
    public void The_board_starts_face_down_with_only_the_play_screen_showing_and_both_counters_at_0()
    {
        using var t = new MemoryTable();

        Assert.All(t.Cards, card => Assert.Equal(MemoryResources.CardSheet + "#0", MemoryTable.Image(card).Picture?.ResourcePath));
        Assert.True(t.Game.Shown(P.GamePlay));
        foreach (var hidden in new[] { P.GameOver, P.ExitConfirmation, P.Loading, P.MinusScore, P.MinusScore2 })
            Assert.False(t.Game.Shown(hidden), hidden);
        Assert.False(t.ConfettiShown);
        Assert.Equal("0", t.Text(P.Correct));
        Assert.Equal("0", t.Text(P.Wrong));
        Assert.Equal("5000", t.Points);
    }

    /// <summary>
    /// The deal replayed on a generator with the same seed: twelve draws shuffle the labels, then one draw per
    /// hero and one per villain shuffle the pictures; faces are the first six heroes with the second villain in place 2.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(77)]
    public void A_seeded_deal_draws_labels_then_heroes_then_villains_in_a_forward_shuffle(int seed)
    {
        using var t = new MemoryTable(seed);
        // Both generators start from the same seed, so they agree only while this replay draws in
        // the same order and the same number of times as the deal.
        var rng = new SharedRandom(seed);
        List<string> labels = ["1", "2", "3", "4", "5", "6", "1", "2", "3", "4", "5", "6"];
        var heroes = Quillmere.Platform.Assets.Sheet(MemoryResources.Heroes).Select(p => p.ResourcePath).ToList();
        var villains = Quillmere.Platform.Assets.Sheet(MemoryResources.Villains).Select(p => p.ResourcePath).ToList();
        Assert.Equal((6, 2), (heroes.Count, villains.Count));
        Shuffle(labels, rng);
        Shuffle(heroes, rng);
        Shuffle(villains, rng);
        var faces = heroes.ToArray();
        // The villain overwrites the second shuffled hero, so that hero is on no card even though
        // all six were shuffled.
        faces[1] = villains[1];

        Assert.Equal(labels, t.Cards.Select(card => card.Tag));
        Assert.Equal(faces, t.Controller.randomSprites.Select(p => p?.ResourcePath));
    }

    /// <summary>draws: what each place's draw gives, in order; the list "abcd" afterwards.</summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, "abcd")]
    [InlineData(new[] { 3, 3, 3, 3 }, "dabc")]
    [InlineData(new[] { 1, 2, 3, 3 }, "bcda")]
    [InlineData(new[] { 2, 1, 3, 3 }, "cbda")]
    public void The_shuffle_draws_each_place_in_order_from_itself_to_the_end_and_swaps(int[] draws, string after)
    {
        // Traced for the draws 1, 2, 3, 3: swapping places 0 and 1 gives "bacd", 1 and 2 gives
        // "bcad", 2 and 3 gives "bcda", and the last place swaps with itself.
        var list = "abcd".ToList();
        var asked = new List<(int, int)>();
        var next = 0;
        MemoryDeal.Shuffle(list, (min, max) =>
        {
            asked.Add((min, max));
            return draws[next++];
        });
        Assert.Equal(after, new string([.. list]));
        // The upper bound is exclusive: 4 is the length of the list, and the last place still asks
        // for a draw although only index 3 is left.
        Assert.Equal([(0, 4), (1, 4), (2, 4), (3, 4)], asked);
    }

    /// <summary>heroes and villains: how many pictures the shuffled sheets hold; then the faces of labels 1 to 6 ("-" for none).</summary>
    [Theory]
    [InlineData(6, 2, "h0 v1 h2 h3 h4 h5")]
    [InlineData(8, 3, "h0 v1 h2 h3 h4 h5")]
    [InlineData(4, 2, "h0 v1 h2 h3 - -")]
    [InlineData(6, 1, "h0 v0 h2 h3 h4 h5")]
    [InlineData(6, 0, "h0 h1 h2 h3 h4 h5")]
    public void The_faces_are_the_first_six_heroes_with_the_second_villain_in_place_2(int heroes, int villains, string faces)
    {
        // The numbers in the names show which entry was taken. With one villain, v0 stands in for
        // the second; with none, hero h1 keeps the place; with four heroes, labels 5 and 6 get
        // null.
        var h = Enumerable.Range(0, heroes).Select(i => "h" + i).ToList();
        var v = Enumerable.Range(0, villains).Select(i => "v" + i).ToList();
        Assert.Equal(faces, string.Join(" ", MemoryDeal.Faces(h, v).Select(f => f ?? "-")));
    }

    /// <summary>
    /// Only the exact digits 1 to 6 name a face. "+2" and "2 " are rejected although a plain
    /// integer parse would accept them, and null or empty text gives -1 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1", 0)]
    [InlineData("6", 5)]
    [InlineData("0", -1)]
    [InlineData("7", -1)]
    [InlineData("+2", -1)]
    [InlineData("2 ", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void A_cards_label_names_its_face_or_none(string? label, int face) => Assert.Equal(face, MemoryDeal.FaceIndex(label));

    /// <summary>
    /// Repeats the deal's shuffle on the test's own generator. The loop includes the last place,
    /// where only one index is left, to keep the number of draws equal to the length of the list.
    /// </summary>
    private static void Shuffle<T>(List<T> list, SharedRandom rng)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
