namespace Quillmere.Widgets;

/// <summary>Sizes its rectangle for a row of items of the template's proportions; creates none.</summary>
public sealed class Carousel : Component
{
    public ScreenObject? itemPrefab;
    public int itemCount;
    public int columnCount = 1;

    protected override void OnStart()
    {
        if (itemPrefab == null || columnCount < 1 || itemPrefab.Width <= 0)
        {
            Log.Write($"The carousel on '{Owner.Path}' needs a template with a width and at least one column; it keeps its size.");
            return;
        }
        // Each item counts as one full owner width. With width 300, 5 items, 3 columns and a 50 by
        // 80 template, the size is 1500 by 300 / 3 / 50 * 80 = 160.
        var width = Owner.Width;
        Owner.SizeDelta = new Vector2(width * itemCount, width / columnCount / itemPrefab.Width * itemPrefab.Height);
    }
}
