namespace Quillmere.Decorations;

/// <summary>Flips "activate" on a logo's animator and makes a close button's animator follow.</summary>
public sealed class AnimationController : Component
{
    private const string Parameter = "activate";

    public Animator? logo;
    public Animator? buttonClose;

    public void OnAnimatorTrigger()
    {
        if (logo == null) return;
        var activate = !logo.GetBool(Parameter);
        logo.SetBool(Parameter, activate);
        buttonClose?.SetBool(Parameter, activate);
    }
}
