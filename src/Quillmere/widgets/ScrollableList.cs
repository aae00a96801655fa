/*
 * Does all its work once, in OnStart: it derives a cell size from its own width and the template's
 * proportions, widens itself, then places the copies side by side in a single row.
 */
namespace Quillmere.Widgets;

/// <summary>Sizes its rectangle for a row of items and fills it with copies of a template.</summary>
public sealed class ScrollableList : Component
{
    public ScreenObject? itemPrefab;
    public int itemCount = 10;
    public int columnCount = 1;
    public int cellDistance;

    protected override void OnStart()
    {
        if (itemPrefab == null || columnCount < 1 || itemPrefab.Width <= 0)
        {
            Log.Write($"The list on '{Owner.Path}' needs a template with a width and at least one column; it stays empty.");
            return;
        }
        var c = Owner;
        var t = itemPrefab;
        // Taken before the resize below, which changes Width. A width of 600 with one column and a
        // 200 by 100 template gives cells of 600 by 300.
        var cw = c.Width / columnCount;
        var ch = cw / t.Width * t.Height;
        Log.Write($"List bottom offset: {c.OffsetMin.Y}");
        Log.Write($"List top offset: {c.OffsetMax.Y}");
        c.SizeDelta = new Vector2(c.Width * itemCount, ch);
        var j = 0;
        for (var i = 0; i < itemCount; i++)
        {
            // The column count sets the cell width and this number in the copy's name; it starts
            // no new row.
            if (i % columnCount == 0) j += 1;
            var copy = t.Clone(c, $"{c.Name} item at ({i},{j})");
            copy.SetActive(true);
            var w = c.Width;
            var h = c.Height;
            // Offsets count from the rectangle's middle; cellDistance is cut from the cell's left
            // side.
            var min = new Vector2(cw * i - w * 0.5f + cellDistance, h * 0.5f - ch);
            copy.OffsetMin = min;
            copy.OffsetMax = new Vector2(min.X + cw - cellDistance, min.Y + ch);
        }
    }
}
