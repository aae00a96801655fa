namespace Quillmere.Trivia;

/// <summary>On an answer's icon: while the icon shows, the answer's label moves aside to make room for it.</summary>
public sealed class MakeRoomForIcon : Component
{
    public ScreenObject? label;
    public Vector2 alonePosition, aloneSize, besidePosition, besideSize;

    protected override void OnEnable() => Place(besidePosition, besideSize);

    protected override void OnDisable() => Place(alonePosition, aloneSize);

    private void Place(Vector2 position, Vector2 size)
    {
        if (label == null) return;
        label.AnchoredPosition = position;
        label.SizeDelta = size;
    }
}
