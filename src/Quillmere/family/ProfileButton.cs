namespace Quillmere.Family;

/// <summary>
/// The place of the avatar button on the Home tab: the button shows the playing child's picture, and only when two
/// children or more are there (looked at each time Home shows, so a child a parent just added counts).
/// </summary>
public sealed class ProfileButton : Component
{
    /// <summary>Set in the scene: the button and its picture.</summary>
    public Image? button;

    protected override void OnEnable()
    {
        var profiles = Engine.Profiles;
        var shown = profiles.Profiles.Count >= 2;
        button?.Owner.SetActive(shown);
        if (shown && button != null) button.Picture = Platform.Assets.Picture(Avatars.Picture(profiles.Current.Avatar));
    }
}
