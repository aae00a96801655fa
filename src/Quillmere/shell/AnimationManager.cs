using Quillmere.Platform.Animation;
using Quillmere.Platform.Core;

namespace Quillmere.Shell;

/// <summary>A bare panel toggle: flips "isHidden" on the content panel and makes the gear follow.</summary>
public sealed class AnimationManager : Component
{
    public Animator? gearImage;
    public Animator? contentPanel;

    public void ToggleSetting()
    {
        if (contentPanel == null || gearImage == null) return;
        var hidden = !contentPanel.GetBool("isHidden");
        contentPanel.SetBool("isHidden", hidden);
        gearImage.SetBool("isHidden", hidden);
    }
}
