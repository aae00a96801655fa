namespace Quillmere.Widgets;

/// <summary>Keeps an answer button's label black (or white, once made white) and reports when the pointer leaves.</summary>
public sealed class ButtonController : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Text? text;

    protected override void OnStart()
    {
        text = Owner.GetInChildren<Text>(includeHidden: true);
        if (text != null) text.Color = Color.Black;
    }

    public void OnPointerDown(PointerEvent e) => KeepColour();

    public void OnPointerEnter(PointerEvent e) => KeepColour();

    public void OnPointerExit(PointerEvent e)
    {
        KeepColour();
        AnalyticsReport.Send("QuestionClick", "Game", "Trivia");
    }

    /// <summary>
    /// White is kept and any other colour becomes black, so a tint picked up elsewhere lasts only
    /// until the next pointer event. Without a label nothing is coloured.
    /// </summary>
    private void KeepColour()
    {
        if (text != null) text.Color = text.Color == Color.White ? Color.White : Color.Black;
    }
}
