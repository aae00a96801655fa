/*
 * Wires the buttons of the settings panel and keeps the two music buttons in step with the saved
 * mute setting. OnStart finds the objects by name and adds the click handlers. OnSetMute hands the
 * choice to AudioHandler, then ShowButton reads the preference again, so it relies on SetMute
 * having stored the value by then.
 */
using Quillmere.Platform.Animation;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Shell;

/// <summary>The settings gear: opens and closes its panel and switches the menu music on and off.</summary>
public sealed class Settings : Component
{
    private Button? btnSoundOff;
    private Button? btnSoundOn;
    private Button? btnSetting;
    private AudioHandler? audioHandler;
    private Animator? contentPanel;
    private Animator? gear;
    private bool isHidden;

    protected override void OnStart()
    {
        audioHandler = Find("AudioHandler")?.Get<AudioHandler>();
        var panel = Find("Panel_Content");
        contentPanel = panel?.Get<Animator>();
        gear = Find("Img_Settings")?.Get<Animator>();
        btnSoundOff = panel?.Child("BtnMusicOff")?.Get<Button>();
        btnSoundOn = panel?.Child("BtnMusicOn")?.Get<Button>();
        btnSetting = panel?.GetInParents<Button>();
        btnSoundOn?.Owner.SetActive(false);
        btnSoundOn?.OnClick.Add(() => OnSetMute(false));
        btnSoundOff?.OnClick.Add(() => OnSetMute(true));
        btnSetting?.OnClick.Add(AnimateButton);
        ShowButton();
    }

    public void OnSetMute(bool value)
    {
        audioHandler?.SetMute(value);
        ShowButton();
    }

    public void ShowButton()
    {
        var muted = AudioHandler.ConvertToBool(Platform.Prefs.GetString(PrefKeys.Mute));
        if (btnSoundOff == null || btnSoundOn == null) return;
        // The button on show offers the opposite state: BtnMusicOff while not muted, BtnMusicOn
        // while muted.
        btnSoundOff.Owner.SetActive(!muted);
        btnSoundOn.Owner.SetActive(muted);
    }

    public void AnimateButton()
    {
        // Flip drives both animators together, so with either missing the press does nothing.
        if (contentPanel == null || gear == null) return;
        isHidden = AnimationManager.Flip(contentPanel, gear);
    }
}
