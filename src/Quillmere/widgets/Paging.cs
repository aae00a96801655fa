namespace Quillmere.Widgets;

/// <summary>What the pagers share: which page the content is nearest, and which drags turn a page.</summary>
public static class Paging
{
    /// <summary>
    /// The page whose rest position is nearest the content's; every page competes, so a tie goes to the lower
    /// page. With no pages, <paramref name="current"/>.
    /// </summary>
    public static int Nearest(List<Vector2> positions, Vector2 content, int current)
    {
        var nearest = current;
        var best = float.MaxValue;
        for (var i = 0; i < positions.Count; i++)
        {
            var d = Vector2.DistanceSquared(content, positions[i]);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }

    /// <summary>
    /// The pages a drag turns: one, the way it went (+1 onwards, -1 back), when it was quick and moved the content
    /// further than a small distance yet less than a whole page; else 0, and the content snaps to the nearest page.
    /// </summary>
    public static int Turn(float seconds, float distance, float maxSeconds, int minDistance, int pageSize) =>
        seconds < maxSeconds && Math.Abs(distance) > minDistance && Math.Abs(distance) < pageSize ? Math.Sign(distance) : 0;
}
