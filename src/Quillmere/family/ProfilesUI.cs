using Quillmere.Scenes.Main;
using L = Quillmere.Scenes.FamilyLayout;

namespace Quillmere.Family;

/// <summary>
/// "ProfilesUI": who is playing? Every child as a big picture with the name under it; a tap makes that child the one
/// playing, and the menu starts again as theirs. It shows by itself at the run's first start of the menu when two
/// children or more are there, and from the avatar button on the Home tab. A picker left without a choice leaves the child
/// who played last.
/// </summary>
public sealed class ProfilesUI : Component
{
    /// <summary>Set in the scene: where the children's pictures go, and the close button (not offered at the first start).</summary>
    public ScreenObject? avatars;
    public ScreenObject? closeButton;

    protected override void OnCreate()
    {
        var profiles = Engine.Profiles;
        var first = !profiles.ChosenThisRun;
        // Once a run: a child a parent adds later does not bring the picker back by itself.
        profiles.ChosenThisRun = true;
        if (first && profiles.Profiles.Count >= 2) Open(canClose: false);
        else Owner.SetActive(false);
    }

    /// <summary>Shows the picker with the children as they are now.</summary>
    public void Open(bool canClose = true)
    {
        Fill();
        closeButton?.SetActive(canClose);
        Owner.SetActive(true);
    }

    public void Close() => Owner.SetActive(false);

    /// <summary>The chosen child plays: the menu is loaded again, as theirs.</summary>
    public void Pick(int id)
    {
        if (!Engine.Profiles.Switch(id)) return;
        Prefs.Save();
        SceneLoader.Load(SceneCatalog.Main);
    }

    private void Fill()
    {
        if (avatars == null) return;
        foreach (var old in avatars.Children.ToList()) old.Destroy();
        var list = Engine.Profiles.Profiles;
        for (var i = 0; i < list.Count; i++) Cell(list[i], i, list.Count);
    }

    /// <summary>Three to a row, each row centred.</summary>
    private void Cell(Profile p, int index, int count)
    {
        var row = index / 3;
        var inRow = Math.Min(3, count - row * 3);
        var x = (index % 3 - (inRow - 1) / 2f) * L.AvatarSpacingX;
        var y = L.AvatarRowTop - row * L.AvatarRowGap;
        var id = p.Id;
        var b = MainKit.Button(avatars!, "Avatar_" + p.Id, new Vector2(x, y), L.AvatarSize, () => Pick(id), Avatars.Picture(p.Avatar));
        var name = Ui.Label(b.Owner, "Name", p.Name, new Vector2(0, -L.AvatarSize.Y / 2 - L.AvatarNameGap), L.AvatarNameSize,
            MainLayout.LabelSize, Color.White, FontFace.Title);
        MainKit.Outlined(name);
    }
}
