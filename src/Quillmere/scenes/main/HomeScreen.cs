/*
 * Builds the Home tab and returns its root. Build places the scenery, friends, logo and play
 * button, then leaves the gear and the child's picture to SettingsGear and ProfileSlot. Handlers
 * read the kit when tapped, so the tab bar and the picker may be built later; the play button
 * needs at least three toggles in kit.Tabs by then. The gear and its panel are two Animators that
 * share one parameter name, and both start in the hidden state.
 */
using Quillmere.Decorations;
using Quillmere.Family;
using L = Quillmere.Scenes.Main.MainLayout;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Scenes.Main;

/// <summary>The Home tab: the sparkling logo, two friends, a big play button and the settings gear.</summary>
public static class HomeScreen
{
    public static ScreenObject Build(MainKit kit)
    {
        var root = Ui.Screen(kit.Scene, P.Home);
        Ui.Scenery(root, "Background", "Common/bg_home", Palette.Sky);

        Friend(root, "FriendLeft", "Characters/Tavia", L.HomeFriendLeft);
        Friend(root, "FriendRight", "Characters/Pipgorn", L.HomeFriendRight);

        var logo = Ui.Picture(root, "Logo", "Common/logo", L.LogoPosition, L.LogoSize).Owner;
        MainKit.LogoStar(logo, "LogoStar", "Common/logo_star", L.LogoStarPosition);
        MainKit.LogoStar(logo, "LogoStar2", "Common/logo_star2", L.LogoStar2Position);
        logo.Add<LogoAnimation>();

        // The play button goes through the Playtime tab, so the tab bar and its report follow.
        var play = MainKit.Button(root, "BtnPlay", L.PlayPosition, L.PlaySize, () => kit.Tabs[2].IsOn = true, "UI/btn_play");
        play.Owner.Add<Pulse>();
        MainKit.Outlined(Ui.Label(root, "PlayLabel", "Let's play!", L.PlayLabelPosition, new Vector2(900, 150),
            L.HeadingSize, Color.White, FontFace.Title));

        SettingsGear(root, kit);
        ProfileSlot(root, kit);
        return root;
    }

    /// <summary>"ProfileSlot/BtnProfiles": the playing child's picture, which opens the picker.</summary>
    private static void ProfileSlot(ScreenObject root, MainKit kit)
    {
        var slot = Ui.Node(root, "ProfileSlot", FamilyLayout.HomeAvatarPosition, FamilyLayout.HomeAvatarSize);
        // Avatar 0 is only the picture the button starts with. Until the kit has a picker, a tap
        // does nothing.
        var button = MainKit.Button(slot, "BtnProfiles", Vector2.Zero, FamilyLayout.HomeAvatarSize, () => kit.Profiles?.Open(),
            Avatars.Picture(0));
        // The ProfileButton sits on the slot but is given the button's own Image, the one that
        // shows the avatar.
        slot.Add(new ProfileButton { button = button.Owner.Get<Image>() });
    }

    private static void Friend(ScreenObject parent, string name, string picture, Vector2 position)
    {
        var friend = Ui.Picture(parent, name, picture, position, L.HomeFriendSize).Owner;
        // The friends get their own pulse amount and period, while the play button keeps Pulse's
        // defaults.
        friend.Add(new Pulse { amount = 0.025f, period = 2.4f });
    }

    /// <summary>
    /// "Img_Settings" holds the gear button and, below it, a clipped drop-down "Panel_Content" with the
    /// music and caption buttons; the panel slides up out of its clip to hide.
    /// </summary>
    private static void SettingsGear(ScreenObject root, MainKit kit)
    {
        var holder = Ui.Node(root, P.Gear, L.GearPosition, L.GearSize);
        // GearTurn below refers to this child by its name "Gear", so the two strings must change
        // together.
        var gearImage = Ui.Picture(holder, "Gear", "Common/settings_gear", Vector2.Zero, L.GearSize);
        // The button is put on the holder directly instead of through MainKit.Button, so its
        // TapSound has to be added by hand.
        var gearButton = holder.Add<Button>();
        gearButton.TargetGraphic = gearImage;
        holder.Add<TapSound>();
        var gear = holder.Add<Animator>();
        gear.AddState("Closed");
        gear.AddState("Open").When(AnimationManager.HiddenParameter, false).With(new GearTurn("Gear"));
        // "Open" applies when the parameter is false, so setting it to true at once starts the
        // gear closed.
        gear.SetBool(AnimationManager.HiddenParameter, true);

        // The clip begins exactly under the gear: it is 720 high and centred 450 below the holder,
        // so its top edge is at -90, the lower edge of the 180-high gear.
        var mask = Ui.Node(holder, "Mask", L.SettingsMaskPosition, L.SettingsMaskSize);
        mask.Add<ClipContainer>();
        var panelImage = Ui.Picture(mask, P.SettingsPanel, "Common/settings_panel", Vector2.Zero, L.SettingsPanelSize);
        panelImage.RaycastTarget = false;
        var panel = panelImage.Owner;
        var slide = panel.Add<Animator>();
        slide.AddState("Shown");
        // Hiding moves the panel up by the clip's whole height. The 700-high panel then has its
        // lower edge at 370, just past the clip's upper edge at 360, so none of it shows. A taller
        // panel or a shorter slide could leave a strip visible.
        slide.AddState("Hidden").When(AnimationManager.HiddenParameter, true).WithMotion(StateMotion.Slide(new Vector2(0, L.SettingsMaskSize.Y)));
        slide.SetBool(AnimationManager.HiddenParameter, true);

        // A label's place is its button's position plus a shared offset of 125 upward: "Music"
        // sits at 270 and "Captions" at -50, so moving a button takes its word along.
        Ui.Label(panel, "MusicLabel", "Music", L.MusicButtonPosition + L.SettingLabelPosition, L.SettingLabelSize,
            L.BodySize * 0.8f, Palette.Ink, FontFace.Title);
        Ui.Label(panel, "CaptionsLabel", "Captions", L.CaptionsButtonPosition + L.SettingLabelPosition, L.SettingLabelSize,
            L.BodySize * 0.8f, Palette.Ink, FontFace.Title);
        // The controller wires these itself: each shows while its setting is in the state it changes.
        SettingButton(panel, P.MusicOff, L.MusicButtonPosition, "Common/music_on");
        // The two buttons of a setting share one position. Each is named for the change it makes
        // but pictures the present state, which is why MusicOn carries the "music_off" picture.
        SettingButton(panel, P.MusicOn, L.MusicButtonPosition, "Common/music_off");
        SettingButton(panel, P.CaptionsOff, L.CaptionsButtonPosition, "Common/captions_on");
        SettingButton(panel, P.CaptionsOn, L.CaptionsButtonPosition, "Common/captions_off");

        holder.Add<Settings>();
        // The manager gets both animators, as it takes the two of them to open or close the
        // settings.
        holder.Add(new AnimationManager { gearImage = gear, contentPanel = slide });
    }

    private static void SettingButton(ScreenObject panel, string name, Vector2 position, string picture) =>
        MainKit.PictureButton(panel, name, position, L.MusicButtonSize, picture);
}
