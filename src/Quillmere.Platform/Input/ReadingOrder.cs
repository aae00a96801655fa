using System.Numerics;

namespace Quillmere.Platform.Input;

/// <summary>
/// Controls in reading order: rows from the top down, each from left to right. A control joins the row above
/// it when its centre lies within the half height of both it and the row's first control, so a small button
/// beside a tall one shares its row and one above it does not. Layout units, y upward.
/// </summary>
public static class ReadingOrder
{
    /// <summary>Where a control is: its centre and half its height.</summary>
    public readonly record struct Spot(Vector2 Centre, float HalfHeight);

    /// <summary>The spots' indexes, row by row.</summary>
    public static List<List<int>> Rows(IReadOnlyList<Spot> spots)
    {
        var rows = new List<List<int>>();
        var byHeight = Enumerable.Range(0, spots.Count)
            .OrderByDescending(i => spots[i].Centre.Y).ThenBy(i => spots[i].Centre.X);
        foreach (var i in byHeight)
        {
            if (rows.Count > 0 && SameRow(spots[rows[^1][0]], spots[i])) rows[^1].Add(i);
            else rows.Add([i]);
        }
        foreach (var row in rows) row.Sort((a, b) => spots[a].Centre.X.CompareTo(spots[b].Centre.X));
        return rows;
    }

    private static bool SameRow(Spot first, Spot other) =>
        first.Centre.Y - other.Centre.Y < MathF.Min(first.HalfHeight, other.HalfHeight);

    /// <summary>
    /// The spot a move leads to from spot <paramref name="from"/>: the next or previous one in reading order,
    /// or the one nearest across in the row above or below. Every move wraps around, so the ring is never stuck.
    /// </summary>
    public static int Step(IReadOnlyList<Spot> spots, int from, NavMove move)
    {
        var rows = Rows(spots);
        var order = rows.SelectMany(r => r).ToList();
        var at = order.IndexOf(from);
        if (at < 0) return order.Count > 0 ? order[0] : from;
        switch (move)
        {
            case NavMove.Next: return order[(at + 1) % order.Count];
            case NavMove.Previous: return order[(at - 1 + order.Count) % order.Count];
            case NavMove.Up or NavMove.Down:
                var row = rows.FindIndex(r => r.Contains(from));
                var target = rows[(row + (move == NavMove.Down ? 1 : -1) + rows.Count) % rows.Count];
                var x = spots[from].Centre.X;
                return target.MinBy(i => MathF.Abs(spots[i].Centre.X - x));
            default: return from;
        }
    }
}
