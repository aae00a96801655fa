namespace Quillmere.Trivia;

/// <summary>The clock bar's fill: calm while there is time, the hurry colour in the last seconds.</summary>
public sealed class HurryColour : Component
{
    public Slider? slider;
    public Image? fill;
    public Color calm = Color.White;
    public Color hurry = Color.White;
    public float from = TriviaController.TickFrom;

    protected override void OnUpdate()
    {
        if (slider == null || fill == null) return;
        fill.Color = slider.Value <= from ? hurry : calm;
    }
}
