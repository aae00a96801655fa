using Quillmere.Memory;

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
        Assert.True(t.Game.Shown("GamePlayUI"));
        foreach (var hidden in new[] { "GameOverUI", "ModalUI", "ModalLoading", "Confetti", "GamePlayUI/MinusScore", "GamePlayUI/MinusScore2" })
            Assert.False(t.Game.Shown(hidden), hidden);
        Assert.Equal("0", t.Text("Correct"));
        Assert.Equal("0", t.Text("Wrong"));
        Assert.Equal("5000", t.Points);
    }

    [Fact]
    public void The_same_seed_deals_the_same_board_and_another_seed_another()
    {
        static string[] Board(int seed)
        {
            using var t = new MemoryTable(seed);
            var faces = t.Controller.randomSprites.Select(p => p!.ResourcePath!);
            return [.. t.Cards.Select(card => card.Name + "=" + card.Tag), .. faces];
        }

        Assert.Equal(Board(1), Board(1));
        Assert.NotEqual(Board(1), Board(2));
    }
}
