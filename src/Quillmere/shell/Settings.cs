using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Shell;

/// <summary>The settings gear: opens and closes its panel, switches the menu music on and off, and the captions of spoken clips.</summary>
public sealed class Settings : Component
{
    private Button? btnSoundOff;
    private Button? btnSoundOn;
    private Button? btnCaptionsOff;
    private Button? btnCaptionsOn;
    private Button? btnSetting;
    private AudioHandler? audioHandler;
    private Animator? contentPanel;
    private Animator? gear;
    private bool isHidden;

    protected override void OnStart()
    {
        audioHandler = Need<AudioHandler>(P.Audio);
        var panel = Need(P.SettingsPanel);
        contentPanel = panel?.Get<Animator>();
        gear = Need<Animator>(P.Gear);
        btnSoundOff = panel?.Child(P.MusicOff)?.Get<Button>();
        btnSoundOn = panel?.Child(P.MusicOn)?.Get<Button>();
        btnCaptionsOff = panel?.Child(P.CaptionsOff)?.Get<Button>();
        btnCaptionsOn = panel?.Child(P.CaptionsOn)?.Get<Button>();
        btnSetting = panel?.GetInParents<Button>();
        btnSoundOn?.Owner.SetActive(false);
        btnSoundOn?.OnClick.Add(() => OnSetMute(false));
        btnSoundOff?.OnClick.Add(() => OnSetMute(true));
        btnCaptionsOff?.OnClick.Add(() => OnSetCaptions(false));
        btnCaptionsOn?.OnClick.Add(() => OnSetCaptions(true));
        btnSetting?.OnClick.Add(AnimateButton);
        ShowButton();
    }

    /// <summary>Spoken clips show their captions, or not; the choice is kept.</summary>
    public void OnSetCaptions(bool on)
    {
        Platform.Prefs.SetInt(PrefKeys.Captions, on ? 1 : 0);
        ShowButton();
    }

    public void OnSetMute(bool value)
    {
        audioHandler?.SetMute(value);
        ShowButton();
    }

    /// <summary>Each setting shows the button that changes it: the one of its present state.</summary>
    public void ShowButton()
    {
        var muted = AudioHandler.ConvertToBool(Platform.Prefs.GetString(PrefKeys.Mute));
        btnSoundOff?.Owner.SetActive(!muted);
        btnSoundOn?.Owner.SetActive(muted);
        var captions = CaptionBar.CaptionsOn;
        btnCaptionsOff?.Owner.SetActive(captions);
        btnCaptionsOn?.Owner.SetActive(!captions);
    }

    public void AnimateButton()
    {
        // Flip drives both animators together, so with either missing the press does nothing.
        if (contentPanel == null || gear == null) return;
        isHidden = AnimationManager.Flip(contentPanel, gear);
    }
}
