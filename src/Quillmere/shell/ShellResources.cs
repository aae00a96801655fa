/*
 * Names sounds and tab pictures by path and loads nothing itself: UIHandler passes these strings
 * to Assets, and picks tab pictures through TabIcon, which indexes one of two parallel arrays.
 */
using ScreenUI = Quillmere.Models.Enum.ScreenUI;

namespace Quillmere.Shell;

/// <summary>Packaged resources the menu shell loads by path.</summary>
public static class ShellResources
{
    public const string TapSound = "SFX/tap_button";
    public const string PopupSound = "SFX/popup";
    public const string MenuMusic = "SFX/bgMusic";
    public const string MenuTapFolder = "SFX/Menu";
    public const string CharacterVoices = "SFX/Characters";
    public const string EmailSentSound = "SFX/email_sent";

    public const string HomeIcon = "Common/menu_home";
    public const string HomeIconActive = "Common/menu_home_active";
    public const string CharactersIcon = "Common/menu_characters";
    public const string CharactersIconActive = "Common/menu_characters_active";
    public const string PlaytimeIcon = "Common/menu_playtime";
    public const string PlaytimeIconActive = "Common/menu_playtime_active";
    public const string ShareIcon = "Common/menu_share";
    public const string ShareIconActive = "Common/menu_share_active";

    /// <summary>
    /// The order must follow the numeric values of ScreenUI, since TabIcon casts the tab to an
    /// index; a value outside 0 to 3 throws.
    /// </summary>
    private static readonly string[] TabIcons = [HomeIcon, CharactersIcon, PlaytimeIcon, ShareIcon];
    /// <summary>
    /// Keeps the same order as TabIcons, so that lighting a tab changes only its look: index 2
    /// gives PlaytimeIcon there and PlaytimeIconActive here.
    /// </summary>
    private static readonly string[] ActiveTabIcons = [HomeIconActive, CharactersIconActive, PlaytimeIconActive, ShareIconActive];

    /// <summary>A tab's icon in the tab bar: the lit one while it is the tab shown.</summary>
    public static string TabIcon(ScreenUI tab, bool active) => (active ? ActiveTabIcons : TabIcons)[(int)tab];
}
