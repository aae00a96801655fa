namespace Quillmere.AssetGen.Content;

/// <summary>
/// Badge times from the number of pieces. A swap puts at most one or two pieces home, and a five-year-old
/// takes a few seconds to find each one, so every badge allows a little time to start plus some seconds a
/// piece: about 5 s a piece for the best badge, 10 s for the third (which still unlocks the next puzzle),
/// rounded to five seconds. The fourth badge's time is carried but never compared.
/// </summary>
public static class BadgeClock
{
    private static readonly (float Start, float PerPiece)[] Badges = [(15, 5), (20, 7), (30, 10), (40, 14)];

    public static float[] For(int pieces) => [.. Badges.Select(b => MathF.Round((b.Start + b.PerPiece * pieces) / 5) * 5)];
}
