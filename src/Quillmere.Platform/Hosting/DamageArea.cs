namespace Quillmere.Platform.Hosting;

/// <summary>
/// Where a frame must be drawn again: a few boxes, boxes that meet merged into one. Past the limit the two
/// closest are merged, so a frame never redraws more pieces than that.
/// </summary>
public sealed class DamageArea(int limit = DamageArea.DefaultLimit)
{
    public const int DefaultLimit = 6;

    private readonly List<LayoutBox> _boxes = new(limit + 1);

    public bool Everything { get; private set; }
    /// <summary>The boxes; a list, so that walking them in every frame makes no enumerator object.</summary>
    public List<LayoutBox> Boxes => _boxes;
    public bool IsEmpty => !Everything && _boxes.Count == 0;

    public void Clear()
    {
        Everything = false;
        _boxes.Clear();
    }

    public void AddAll()
    {
        Everything = true;
        _boxes.Clear();
    }

    public void Add(LayoutBox box)
    {
        if (Everything || box.IsEmpty) return;
        // Whatever it meets joins it; the grown box may meet others in turn.
        for (var i = 0; i < _boxes.Count;)
        {
            if (!_boxes[i].Meets(box)) { i++; continue; }
            box = box.Union(_boxes[i]);
            _boxes.RemoveAt(i);
            i = 0;
        }
        _boxes.Add(box);
        if (_boxes.Count > limit) MergeClosest();
    }

    /// <summary>The pair whose union wastes least area is merged.</summary>
    private void MergeClosest()
    {
        var (bi, bj, best) = (0, 1, float.MaxValue);
        for (var i = 0; i < _boxes.Count; i++)
            for (var j = i + 1; j < _boxes.Count; j++)
            {
                var waste = _boxes[i].Union(_boxes[j]).Area - _boxes[i].Area - _boxes[j].Area;
                if (waste < best) (bi, bj, best) = (i, j, waste);
            }
        var merged = _boxes[bi].Union(_boxes[bj]);
        _boxes.RemoveAt(bj);
        _boxes.RemoveAt(bi);
        Add(merged);
    }

    /// <summary>The share of the canvas the boxes cover, for choosing between pieces and the whole frame.</summary>
    public float Share(System.Numerics.Vector2 canvas)
    {
        if (Everything) return 1f;
        var total = 0f;
        var whole = new LayoutBox(-canvas / 2, canvas / 2);
        foreach (var b in _boxes)
        {
            var clipped = new LayoutBox(System.Numerics.Vector2.Max(b.Min, whole.Min), System.Numerics.Vector2.Min(b.Max, whole.Max));
            total += clipped.Area;
        }
        return canvas.X * canvas.Y <= 0 ? 1f : total / (canvas.X * canvas.Y);
    }
}
