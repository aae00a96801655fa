using Quillmere.Scenes.Main;
using L = Quillmere.Scenes.FamilyLayout;

namespace Quillmere.Family;

/// <summary>
/// "ParentsUI", the parents' corner behind the adult gate: a row per child with their picture (a tap gives the next
/// free one), their name (typed; 1 to 20 letters), the daily limit (off, or 15 to 180 minutes in steps of 15) and a
/// remove control with a question first; a control to add a child, and "BtnDashboard" to the parents' dashboard.
/// </summary>
public sealed class ParentsUI : Component
{
    public const string NameRule = "A name is 1 to 20 letters, and each child's is their own.";

    /// <summary>Set in the scene.</summary>
    public ScreenObject? rows;
    public Text? message;
    public ScreenObject? confirm;
    public Text? confirmText;
    public ScreenObject? addButton;

    private int _removing;

    private ProfileRegistry Registry => Engine.Profiles;

    protected override void OnEnable()
    {
        confirm?.SetActive(false);
        Say("");
        Fill();
    }

    public void Open() => Owner.SetActive(true);

    public void Close() => Owner.SetActive(false);

    /// <summary>A new row with an empty name to type; the child is added once the name is a good one.</summary>
    public void AddChild()
    {
        if (Registry.Profiles.Count >= ProfileRegistry.MaxProfiles) return;
        var row = Row("NewChild", Registry.Profiles.Count, Registry.FirstFreeAvatar());
        var input = NameField(row, "");
        input.OnEndEdit.Add(name =>
        {
            if (Registry.Add(name.Trim()) == null) Say(name.Length == 0 ? "" : NameRule);
            Fill();
        });
        input.Focus();
        addButton?.SetActive(false);
    }

    public void AskRemove(int id)
    {
        if (Registry.Find(id) is not { } p || id == ProfileRegistry.FirstId) return;
        _removing = id;
        confirmText?.Content = $"Remove {p.Name} and all of {p.Name}'s progress?";
        confirm?.SetActive(true);
    }

    public void ConfirmRemove(bool yes)
    {
        confirm?.SetActive(false);
        var wasPlaying = Registry.Current.Id == _removing;
        if (yes && Registry.Remove(_removing))
        {
            Log.Write($"A grown-up removed profile {_removing}.");
            // The menu was the removed child's: it starts again as the first child's.
            if (wasPlaying) SceneLoader.Load(Scenes.SceneCatalog.Main);
        }
        Fill();
    }

    private void Fill()
    {
        if (rows == null) return;
        foreach (var old in rows.Children.ToList()) old.Destroy();
        var list = Registry.Profiles;
        for (var i = 0; i < list.Count; i++) ChildRow(list[i], i);
        // The last row adds a child, while there is room for one.
        addButton?.SetActive(list.Count < ProfileRegistry.MaxProfiles);
        if (addButton != null) addButton.AnchoredPosition = new Vector2(L.AddChildX, L.RowTop - list.Count * L.RowGap);
    }

    private void ChildRow(Profile p, int index)
    {
        var id = p.Id;
        var row = Row("Child_" + id, index, p.Avatar, () =>
        {
            Registry.SetAvatar(id, NextFree(p));
            Fill();
        });
        var input = NameField(row, p.Name);
        input.OnEndEdit.Add(name =>
        {
            if (name == p.Name) return;
            if (!Registry.Rename(id, name.Trim())) Say(NameRule);
            Fill();
        });

        var day = new DailyPlay(Registry.PrefsOf(id));
        var limit = Ui.Label(row, "Limit", LimitText(day.LimitMinutes), new Vector2(L.RowLimitX, 0), L.RowLimitSize, L.RowFontSize,
            Palette.Ink, FontFace.Title);
        void Step(int direction)
        {
            day.SetLimit(DailyPlay.StepLimit(day.LimitMinutes, direction));
            day.Prefs.Save();
            limit.Content = LimitText(day.LimitMinutes);
        }
        MainKit.Button(row, "Less", new Vector2(L.RowLessX, 0), L.RowButtonSize, () => Step(-1), label: "-", face: Palette.Sunshine);
        MainKit.Button(row, "More", new Vector2(L.RowMoreX, 0), L.RowButtonSize, () => Step(+1), label: "+", face: Palette.Sunshine);
        if (id != ProfileRegistry.FirstId)
            MainKit.Button(row, "Remove", new Vector2(L.RowRemoveX, 0), L.RowButtonSize, () => AskRemove(id), "UI/btn_no");
    }

    /// <summary>The next picture after this child's that no other child has.</summary>
    private int NextFree(Profile p)
    {
        var taken = Registry.Profiles.Where(o => o.Id != p.Id).Select(o => o.Avatar).ToHashSet();
        for (var step = 1; step <= Avatars.Pictures.Length; step++)
        {
            var a = (p.Avatar + step) % Avatars.Pictures.Length;
            if (!taken.Contains(a)) return a;
        }
        return p.Avatar;
    }

    public static string LimitText(int minutes) => minutes <= 0 ? "No limit" : $"{minutes} min a day";

    private ScreenObject Row(string name, int index, int avatar, Action? onAvatar = null)
    {
        var row = Ui.Node(rows!, name, new Vector2(0, L.RowTop - index * L.RowGap), new Vector2(L.ParentsWindowSize.X - 100, L.RowGap));
        MainKit.Button(row, "Avatar", new Vector2(L.RowAvatarX, 0), L.RowButtonSize, onAvatar, Avatars.Picture(avatar));
        return row;
    }

    private static TextInput NameField(ScreenObject row, string name)
    {
        var frame = Ui.Picture(row, "Name", "UI/input_field", new Vector2(L.RowNameX, 0), L.RowNameSize, preserveAspect: false);
        var inner = L.RowNameSize - new Vector2(60, 10);
        var input = frame.Owner.Add(new TextInput
        {
            CharacterLimit = ProfileRegistry.MaxNameLength,
            TextComponent = Ui.Label(frame.Owner, "Text", "", Vector2.Zero, inner, L.RowFontSize, Palette.Ink, FontFace.Body, TextAlign.Left),
            Placeholder = Ui.Label(frame.Owner, "Placeholder", "Name", Vector2.Zero, inner, L.RowFontSize, Palette.Ink.WithAlpha(0.4f),
                FontFace.Body, TextAlign.Left),
        });
        input.Text = name;
        frame.Owner.Add<TapSound>();
        return input;
    }

    private void Say(string text)
    {
        if (message != null) message.Content = text;
    }
}
