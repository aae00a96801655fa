namespace Quillmere.Shell;

/// <summary>A bare panel toggle: flips "isHidden" on the content panel and makes the gear follow.</summary>
public sealed class AnimationManager : Component
{
    /// <summary>The bool parameter of the settings panel's and the gear's animators.</summary>
    public const string HiddenParameter = "isHidden";

    public Animator? gearImage;
    public Animator? contentPanel;

    public void ToggleSetting()
    {
        if (contentPanel != null && gearImage != null) Flip(contentPanel, gearImage);
    }

    /// <summary>Flips the panel's "isHidden", gives the gear the same new value, and returns the panel's old one.</summary>
    public static bool Flip(Animator contentPanel, Animator gear)
    {
        var wasHidden = contentPanel.GetBool(HiddenParameter);
        contentPanel.SetBool(HiddenParameter, !wasHidden);
        gear.SetBool(HiddenParameter, !wasHidden);
        return wasHidden;
    }
}
