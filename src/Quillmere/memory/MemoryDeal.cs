using System.Globalization;

namespace Quillmere.Memory;

/// <summary>
/// The deal of a memory game: six pair labels, each on two cards, shuffled onto the board, and the six faces: five
/// shuffled heroes and a shuffled villain, always the face of label "2". The draws come in the deal's order: one per
/// label, then one per hero picture, then one per villain picture.
/// </summary>
public static class MemoryDeal
{
    public const int PairCount = 6;

    /// <summary>The labels before the shuffle: "1" to "6", then "1" to "6" again.</summary>
    public static List<string> Labels() => ["1", "2", "3", "4", "5", "6", "1", "2", "3", "4", "5", "6"];

    /// <summary>
    /// A forward Fisher–Yates shuffle in place: for each place in order, <paramref name="draw"/> gives a whole number
    /// from [place, count), and the elements at the two places swap.
    /// </summary>
    public static void Shuffle<T>(IList<T> list, Func<int, int, int> draw)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var kept = list[i];
            var j = draw(i, list.Count);
            list[i] = list[j];
            list[j] = kept;
        }
    }

    /// <summary>
    /// The faces of labels 1 to 6 (entry k is label k + 1's) from the shuffled heroes and villains: the first six
    /// heroes, none where there are fewer, with the second villain (the only one, when there is one) in place 2.
    /// </summary>
    public static T?[] Faces<T>(IReadOnlyList<T> heroes, IReadOnlyList<T> villains) where T : class
    {
        var faces = new T?[PairCount];
        for (var k = 0; k < PairCount && k < heroes.Count; k++) faces[k] = heroes[k];
        if (villains.Count > 0) faces[1] = villains[Math.Min(1, villains.Count - 1)];
        return faces;
    }

    /// <summary>Where a card's face is among the faces: its label less one; −1 for a label that names no pair.</summary>
    public static int FaceIndex(string? label) =>
        int.TryParse(label, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= PairCount ? n - 1 : -1;
}
