namespace Quillmere.Widgets;

/// <summary>Shows one picture in an image while its toggle is on, and another (or nothing) while it is off.</summary>
public sealed class UIToggleAdditionalImage : Component
{
    public Picture? _toggleOn;
    public Picture? _toggleOff;
    public Image? _image;
    private Toggle? _myToggle;

    protected override void OnCreate() => _myToggle = Get<Toggle>();

    protected override void OnStart()
    {
        if (_myToggle == null) return;
        _myToggle.OnValueChanged.Add(OnToggleValueChanged);
        OnToggleValueChanged(_myToggle.IsOn);
    }

    public void OnToggleValueChanged(bool newValue)
    {
        if (_image == null) return;
        if (newValue)
        {
            _image.Enabled = true;
            _image.PreserveAspect = true;
            _image.Picture = _toggleOn;
        }
        else if (_toggleOff != null) _image.Picture = _toggleOff;
        else _image.Enabled = false;
    }
}
