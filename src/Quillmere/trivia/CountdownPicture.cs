namespace Quillmere.Trivia;

/// <summary>
/// Draws the countdown text as the big digit pictures of the countdown sheet (picture k − 1 is digit k) and
/// pops each new digit in. The text itself stays the countdown's state, drawn clear.
/// </summary>
public sealed class CountdownPicture : Component
{
    public Picture[] digits = [];
    public Image? picture;

    private Text? _text;
    private string? _shown;

    protected override void OnCreate()
    {
        _text = Get<Text>();
        if (_text != null) _text.Color = Color.Clear;
    }

    protected override void OnUpdate()
    {
        if (_text == null || picture == null || ReferenceEquals(_text.Content, _shown)) return;
        _shown = _text.Content;
        var digit = _shown.Length == 1 ? _shown[0] - '0' : 0;
        picture.Picture = digit >= 1 && digit <= digits.Length ? digits[digit - 1] : null;
        picture.Owner.LocalScale = Vector3.One;
        Tweens.ScaleFrom(picture.Owner, new Vector3(1.6f, 1.6f, 1), 0.5f).WithEase(Eases.OutBack);
    }
}
