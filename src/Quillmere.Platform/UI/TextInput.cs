/*
 * Keeps the typed line in _text and mirrors it to TextComponent, adding a "|" caret while focused.
 * Typing and Backspace both go through the Text setter, which applies the limit and raises
 * OnValueChanged. Focus is requested from Engine.Input; SetFocused records the outcome and raises
 * OnEndEdit when focus is lost.
 */
using Quillmere.Platform.Core;
using Quillmere.Platform.Input;

namespace Quillmere.Platform.UI;

/// <summary>A one-line text field: tap to focus, type, Backspace, Enter to submit and finish.</summary>
public sealed class TextInput : Selectable, IPointerClickHandler
{
    private string _text = "";

    /// <summary>Shows the typed text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; set; }

    public int CharacterLimit { get; set; } = 256;
    public bool IsFocused { get; private set; }

    public Listeners<string> OnValueChanged { get; private set; } = new();
    public Listeners<string> OnEndEdit { get; private set; } = new();

    /// <summary>Enter was pressed in the field; runs before the field lets the focus go.</summary>
    public Listeners<string> OnSubmit { get; private set; } = new();

    public string Text
    {
        get => _text;
        set
        {
            var v = value ?? "";
            // With a limit of 3, typing "d" after "abc" is cut back to "abc", which equals _text,
            // so no change is announced.
            if (v.Length > CharacterLimit) v = v[..CharacterLimit];
            if (v == _text) { Show(); return; }
            _text = v;
            Show();
            OnValueChanged.Invoke(v);
        }
    }

    protected internal override void OnEnable() { base.OnEnable(); Show(); }

    protected internal override void OnDisable()
    {
        if (IsFocused) Engine.Input.Focus(null);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) Engine.Input.Focus(this);
    }

    public void Focus() => Engine.Input.Focus(this);

    internal void SetFocused(bool focused)
    {
        var was = IsFocused;
        IsFocused = focused;
        Show();
        // Fires only on the step from focused to unfocused; a repeated false stays silent.
        if (was && !focused) OnEndEdit.Invoke(_text);
    }

    internal void Type(char c)
    {
        if (!Interactable || char.IsControl(c)) return;
        Text = _text + c;
    }

    internal void Backspace()
    {
        if (Interactable && _text.Length > 0) Text = _text[..^1];
    }

    internal void Submit()
    {
        // Read before focus is dropped, so OnSubmit gets the text as it stood at Enter even if it
        // changes meanwhile.
        var text = _text;
        Engine.Input.Focus(null);
        OnSubmit.Invoke(text);
    }

    private void Show()
    {
        // The caret goes only into the shown content, so _text and the events never carry it.
        if (TextComponent != null) TextComponent.Content = _text + (IsFocused ? "|" : "");
        Placeholder?.Owner.SetActive(_text.Length == 0 && !IsFocused);
    }

    protected override void OnCloned()
    {
        OnValueChanged = OnValueChanged.Copy();
        OnEndEdit = OnEndEdit.Copy();
        OnSubmit = OnSubmit.Copy();
    }
}
