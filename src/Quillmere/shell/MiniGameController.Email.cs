namespace Quillmere.Shell;

public sealed partial class MiniGameController
{
    /// <summary>Opens the invitation composer; its form and sending live with the share tab.</summary>
    private void OpenEmailComposer() => Registry?.ShowModal(email, true);
}
