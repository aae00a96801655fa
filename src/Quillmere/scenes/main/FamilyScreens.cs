/*
 * Builds the three family screens and leaves each one's controller in the kit, where buttons on
 * other screens find it. Each builder creates its controller first, since the buttons' handlers
 * point at it, then fills the controller's fields with the widgets, and only then adds it to the
 * screen's root. The parents' corner and the dashboard are switched off once built; the picker's
 * root is not switched off here. The parents' corner leads on to the dashboard through the kit.
 */
using Quillmere.Family;
using L = Quillmere.Scenes.FamilyLayout;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Scenes.Main;

/// <summary>The menu's screens for a family: the profile picker, the parents' corner and the parents' dashboard.</summary>
public static class FamilyScreens
{
    /// <summary>"ProfilesUI": over the break and the gate, so that another child can take their turn.</summary>
    public static void BuildPicker(MainKit kit)
    {
        var root = Ui.Screen(kit.Scene, P.Profiles);
        Ui.Scenery(root, "Background", "Common/bg_home", Palette.Sky);
        MainKit.Title(root, "Who is playing?", L.PickerTitlePosition);
        var avatars = Ui.Node(root, "Avatars", Vector2.Zero, new Vector2(1800, 1200));
        // The picker and its close button need each other: the button calls picker.Close and the
        // picker holds the button. Creating the picker first and assigning closeButton afterwards
        // resolves that.
        var picker = new ProfilesUI { avatars = avatars };
        picker.closeButton = MainKit.Button(root, "BtnClose", L.PickerClosePosition, MainLayout.CloseSize, picker.Close, "UI/btn_close").Owner;
        root.Add(picker);
        kit.Profiles = picker;
    }

    /// <summary>
    /// "ParentsUI": reached from the Share tab, which only a grown-up past the gate sees. A page of its own, like the
    /// dashboard, since six children's rows of finger-sized controls want the whole canvas.
    /// </summary>
    public static void BuildParents(MainKit kit)
    {
        var root = Ui.Screen(kit.Scene, P.Parents);
        Ui.Backdrop(root, "Background", Palette.Paper);
        var window = Ui.Fill(root, "Window");
        var parents = new ParentsUI();
        MainKit.Heading(window, "Heading", "Parents", L.ParentsHeadingPosition, 560);
        // kit.Dashboard is read when the button is tapped, not now, so the dashboard may be built
        // after this screen. Until then a tap does nothing.
        MainKit.Button(window, "BtnDashboard", L.DashboardButtonPosition, L.DashboardButtonSize, () => kit.Dashboard?.Open(), "UI/button",
            "Dashboard");
        // The rows node starts empty and the message blank; both are handed to the controller as
        // places to fill.
        parents.rows = Ui.Node(window, "Rows", Vector2.Zero, L.ParentsWindowSize);
        parents.message = Ui.Label(window, "Message", "", L.ParentsMessagePosition, L.ParentsMessageSize, MainLayout.BodySize * 0.85f,
            Palette.Berry, FontFace.Title);
        parents.addButton = MainKit.Button(window, "BtnAddChild", Vector2.Zero, L.AddChildSize, parents.AddChild, "UI/button",
            "Add a child", fontSize: L.RowFontSize).Owner;
        MainKit.CloseButton(window, parents.Close, L.ParentsClosePosition);

        // The question before a child's progress goes, over the whole window.
        var confirm = Ui.Fill(window, "Confirm");
        // The panel is smaller than the parents' window area by 120 across and 160 down, which
        // leaves a margin of 60 at each side and 80 above and below.
        Ui.Picture(confirm, "Panel", null, Vector2.Zero, L.ParentsWindowSize - new Vector2(120, 160), Palette.Paper, preserveAspect: false)
            .CornerRadius = 60;
        parents.confirmText = MainKit.Body(confirm, "Question", "", L.ConfirmTextPosition, L.ConfirmTextSize);
        // Both answers go to the same method, and only the flag tells them apart: true for yes,
        // false for no. The question's text is empty until the controller sets it through
        // confirmText.
        MainKit.RoundButton(confirm, "BtnYes", L.ConfirmYesPosition, MainLayout.RoundButtonSize, "UI/btn_yes", () => parents.ConfirmRemove(true), "Yes");
        MainKit.RoundButton(confirm, "BtnNo", L.ConfirmNoPosition, MainLayout.RoundButtonSize, "UI/btn_no", () => parents.ConfirmRemove(false), "No");
        parents.confirm = confirm;
        // The controller joins the root while the root is still active; hiding comes last.
        root.Add(parents);
        root.SetActive(false);
        kit.Parents = parents;
    }

    /// <summary>"ParentsDashboard": over the parents' corner, under the loading sign that shows while its charts are drawn.</summary>
    public static void BuildDashboard(MainKit kit)
    {
        var root = Ui.Screen(kit.Scene, P.Dashboard);
        Ui.Backdrop(root, "Background", Palette.Paper);
        var d = new ParentsDashboard();
        MainKit.Heading(root, "Title", "How they play", L.DashTitlePosition, 1200);
        d.avatar = Ui.Picture(root, "ChildAvatar", null, L.DashAvatarPosition, L.DashAvatarSize);
        d.childName = Ui.Label(root, "ChildName", "", L.DashNamePosition, L.DashNameSize, MainLayout.HeadingSize, Palette.Ink,
            FontFace.Title, TextAlign.Left);
        d.best = Ui.Label(root, "Best", "", L.DashBestPosition, L.DashBestSize, MainLayout.BodySize, Palette.Ink, FontFace.Body, TextAlign.Right);
        // The chart pictures take their sizes from PlayCharts, so changing the charts' dimensions
        // there resizes these frames too. The positions come from the layout and would need
        // checking by hand.
        d.minutesChart = Ui.Picture(root, "PlayTimeChart", null, L.MinutesChartPosition, new Vector2(PlayCharts.MinutesWidth, PlayCharts.MinutesHeight));
        d.scoresChart = Ui.Picture(root, "QuizChart", null, L.ScoresChartPosition, new Vector2(PlayCharts.ScoresWidth, PlayCharts.ScoresHeight));

        var panel = Ui.Picture(root, "Puzzles", null, L.PuzzlesPanelPosition, L.PuzzlesPanelSize, Color.White, preserveAspect: false);
        panel.CornerRadius = 30;
        MainKit.Heading(panel.Owner, "Heading", "Puzzles", L.PuzzlesHeadingPosition, L.PuzzlesPanelSize.X);
        d.puzzlesLine = Ui.Label(panel.Owner, "Line", "", L.PuzzlesLinePosition, L.PuzzlesLineSize, MainLayout.BodySize * 0.7f);
        var cells = new List<Image>();
        var numbers = new List<Text>();
        for (var i = 0; i < L.BadgeCells; i++)
        {
            // The remainder gives the column, and subtracting half of the last column's index
            // centres the row on the panel. With five columns, for example, cell 7 is in column 2
            // and gets x = 0, while cell 5 starts the next row two steps to the left. Neighbours
            // stand 4 units apart.
            var x = (i % L.BadgeColumns - (L.BadgeColumns - 1) / 2f) * (L.BadgeCellSize.X + 4);
            // Integer division gives the row, and it must happen before the multiplication: with
            // five columns, cells 0 to 4 stay at the top and cells 5 to 9 sit one gap lower.
            var y = L.BadgeCellTop - i / L.BadgeColumns * L.BadgeCellGapY;
            // The picture is a square as wide as the cell; the cell's greater or lesser height
            // only decides how far below the centre the number goes.
            var cell = Ui.Picture(panel.Owner, "Badge_" + i, null, new Vector2(x, y), new Vector2(L.BadgeCellSize.X, L.BadgeCellSize.X));
            numbers.Add(Ui.Label(cell.Owner, "Number", "", new Vector2(0, -L.BadgeCellSize.Y / 2 - 5), new Vector2(L.BadgeCellSize.X, 50), 40));
            cells.Add(cell);
        }
        // The two arrays run in step: index i is the picture and the number of the same badge, so
        // they must be filled together and in the same order.
        d.badgeCells = [.. cells];
        d.badgeNumbers = [.. numbers];

        // A node without size at the centre holds both arrows, so the controller can treat them as
        // one through d.arrows, and their positions still count from the screen's middle.
        var arrows = Ui.Node(root, "Arrows", Vector2.Zero, Vector2.Zero);
        // The arrows pass a step, not a child: -1 for the previous one and +1 for the next. Any
        // wrapping at the ends is up to NextChild.
        MainKit.Button(arrows, "BtnPrevChild", new Vector2(-L.DashArrowX, L.DashArrowY), L.DashArrowSize, () => d.NextChild(-1), "UI/arrow_left");
        MainKit.Button(arrows, "BtnNextChild", new Vector2(L.DashArrowX, L.DashArrowY), L.DashArrowSize, () => d.NextChild(+1), "UI/arrow_right");
        d.arrows = arrows;
        MainKit.Button(root, "BtnClose", L.DashClosePosition, MainLayout.CloseSize, d.Close, "UI/btn_close");
        root.Add(d);
        root.SetActive(false);
        kit.Dashboard = d;
    }
}
