/*
 * Wires each tab's toggle so that turning it on marks its button active in the registry, then runs
 * the MainMenuButtonEvent method that switches the screen. One index ties a tab together: its
 * name, position, icons, ScreenUI value, handler and tap sound. The finished toggles then go to
 * the kit, the registry and TabBarSync.
 */
using L = Quillmere.Scenes.Main.MainLayout;
using P = Quillmere.Scenes.MainScene.Paths;
using ScreenUI = Quillmere.Models.Enum.ScreenUI;

namespace Quillmere.Scenes.Main;

/// <summary>"Panel/MenuPanel": the four tab toggles along the bottom, one group, each with its own tap sound.</summary>
public static class TabBar
{
    public static void Build(MainKit kit, CharactersUI characters)
    {
        var panel = kit.Scene.Create(P.TabBar);
        panel.SizeDelta = L.TabBarSize;
        panel.AnchoredPosition = L.TabBarPosition;
        Ui.Picture(panel, "Bar", "Common/menu_bar", default, L.TabBarSize, preserveAspect: false);
        var menu = Ui.Node(panel, Ui.Leaf(P.TabMenu), default, L.TabBarSize);
        var group = menu.Add<ToggleGroup>();

        var events = panel.Add<MainMenuButtonEvent>();
        events._char = characters;
        // Must keep the order of P.Tabs and the ScreenUI values; index 2, for example, is Playtime
        // here and for btnPlaytime below.
        Action[] handlers = [events.ToggleHome, events.ToggleCharacters, events.TogglePlaytime, events.ToggleShare];

        var toggles = new Toggle[P.Tabs.Length];
        for (var i = 0; i < P.Tabs.Length; i++)
        {
            var screen = (ScreenUI)i;
            var (off, on) = (ShellResources.TabIcon(screen, false), ShellResources.TabIcon(screen, true));
            var image = Ui.Picture(menu, P.Tabs[i], i == 0 ? on : off, new(L.TabX[i], 0), L.TabIconSize);
            var tab = image.Owner;
            var toggle = tab.Add<Toggle>();
            // Home starts on, set silently so that building the bar changes no screen.
            toggle.SetIsOnWithoutNotify(i == 0);
            toggle.Group = group;
            var handler = handlers[i];
            toggle.OnValueChanged.Add(isOn =>
            {
                // Moving from Home to Share also turns Home off; only the tab turned on may act.
                if (!isOn) return;
                kit.Registry.SetButtonActive(screen);
                handler();
            });
            tab.Add(new UIToggleAdditionalImage { _toggleOn = Assets.Picture(on), _toggleOff = Assets.Picture(off), _image = image });
            // A copy per pass: the lambda runs after the loop, when i itself has reached
            // P.Tabs.Length.
            var menuSound = i;
            tab.Add(new TapSound { sound = () => kit.Audio.TapMenuButton(menuSound) });
            toggles[i] = toggle;
        }
        // Refusing the adult confirmation turns this toggle on, which runs the listener above and
        // returns to Home.
        events._homeToggle = toggles[0];
        kit.Tabs = toggles;
        kit.Registry.btnHome = toggles[0].Owner;
        kit.Registry.btnPlaytime = toggles[2].Owner;

        panel.Add(new TabBarSync { tabs = toggles });
        panel.Add<MainMenuUI>();
    }
}
