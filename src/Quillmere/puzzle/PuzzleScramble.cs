namespace Quillmere.Puzzle;

/// <summary>
/// The scramble's pairing. The board is walked in piece order; each piece not yet paired gets a partner drawn among
/// those not yet paired, and the two swap places, so every piece leaves its home for another's.
/// </summary>
public static class PuzzleScramble
{
    /// <summary>
    /// Each piece with its partner, in walking order; with an odd count the piece left over gets −1.
    /// <paramref name="indexUsed"/> keeps the pieces paired so far; <paramref name="draw"/> draws a whole number
    /// from [min, max). A pair is made as it is asked for, so the draws follow the walk.
    /// </summary>
    public static IEnumerable<(int Piece, int Partner)> Pairs(int count, List<int> indexUsed, Func<int, int, int> draw)
    {
        indexUsed.Clear();
        for (var i = 0; i < count; i++)
        {
            if (indexUsed.Contains(i)) continue;
            indexUsed.Add(i);
            var r = Partner(0, count, indexUsed, draw);
            if (r >= 0) indexUsed.Add(r);
            yield return (i, r);
        }
    }

    /// <summary>A piece not yet paired, drawn from [startIndex, count); −1 when all are paired.</summary>
    public static int Partner(int startIndex, int count, List<int> indexUsed, Func<int, int, int> draw)
    {
        var r = draw(startIndex, count);
        if (indexUsed.Count >= count) return -1;
        while (indexUsed.Contains(r)) r = draw(startIndex, count);
        return r;
    }
}
