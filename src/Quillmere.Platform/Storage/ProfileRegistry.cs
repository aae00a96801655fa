using System.Text.Json.Nodes;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Json;

namespace Quillmere.Platform.Storage;

/// <summary>
/// The children who play on this computer, kept in "profiles.json" in the config folder, and the one playing now.
/// Each child has a preferences store of their own: the first child's is "prefs.json" of the config folder itself, so
/// the folder of a single child's app is the first profile as it is (an older version started on it still finds that
/// child's progress); every other child's lies in "profiles/ID/prefs.json". Without a registry file there is one
/// child, named <see cref="DefaultName"/>. A registry kept in memory (<see cref="InMemory"/>) starts so and writes
/// nothing. Used from the main thread; <see cref="Current"/> may be read from any.
/// </summary>
public sealed class ProfileRegistry
{
    public const string FileName = "profiles.json";
    public const string FolderName = "profiles";
    public const int FirstId = 1;
    public const int MaxProfiles = 6;
    public const int MaxNameLength = 20;
    public const string DefaultName = "Friend";

    /// <summary>A registry this large is not one of ours.</summary>
    private const long MaxFileBytes = 64 * 1024;

    private readonly string? _configDir;
    private readonly Logger _log;
    private readonly List<Profile> _profiles = [];
    private readonly Dictionary<int, PreferencesStore> _stores = [];
    private volatile Profile _current;

    public ProfileRegistry(string configDir, Logger log)
    {
        _configDir = Path.GetFullPath(configDir);
        _log = log;
        FilePath = Path.Combine(_configDir, FileName);
        _current = Load();
        if (!File.Exists(FilePath)) Save();
    }

    private ProfileRegistry(Logger log)
    {
        _log = log;
        _profiles.Add(new Profile(FirstId, DefaultName, 0));
        _current = _profiles[0];
    }

    /// <summary>A registry of the first child alone, whose changes and preferences last for the run.</summary>
    public static ProfileRegistry InMemory(Logger log) => new(log);

    /// <summary>The registry's file; null for a registry kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Every child, in the order they were added; the first is always there.</summary>
    public IReadOnlyList<Profile> Profiles => _profiles;

    /// <summary>The child playing now.</summary>
    public Profile Current => _current;

    /// <summary>True while the first child plays: the one whose progress lies where a single child's always did.</summary>
    public bool IsFirst => Current.Id == FirstId;

    /// <summary>The preferences of the child playing now.</summary>
    public PreferencesStore Prefs => PrefsOf(Current.Id);

    /// <summary>Set once a child has been chosen in this run (on the picker or by a play script), so the picker shows once.</summary>
    public bool ChosenThisRun { get; set; }

    /// <summary>A name a parent may give: 1 to 20 letters.</summary>
    public static bool IsValidName(string? name) =>
        name is { Length: > 0 and <= MaxNameLength } && name.All(char.IsLetter);

    public Profile? Find(int id) => _profiles.FirstOrDefault(p => p.Id == id);

    /// <summary>The child of that name, whatever its letter case.</summary>
    public Profile? FindByName(string name) =>
        _profiles.FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.CurrentCultureIgnoreCase));

    /// <summary>The folder of a child's preferences store.</summary>
    public string FolderOf(int id)
    {
        var config = _configDir ?? throw new InvalidOperationException("The profiles are kept in memory, in no folder.");
        return id == FirstId ? config : Path.Combine(config, FolderName, id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A child's preferences, loaded on first use and kept; the current child's are <see cref="Prefs"/>.</summary>
    public PreferencesStore PrefsOf(int id)
    {
        if (_stores.TryGetValue(id, out var store)) return store;
        store = _configDir == null ? PreferencesStore.InMemory(_log) : new PreferencesStore(Path.Combine(FolderOf(id), PreferencesStore.FileName), _log);
        _stores[id] = store;
        return store;
    }

    /// <summary>Saves every store that changed (the current child's and any a parent edited).</summary>
    public void SaveChanged()
    {
        foreach (var store in _stores.Values)
            if (store.IsDirty) store.Save();
    }

    /// <summary>Makes the child with this id the one playing; an unknown id changes nothing and returns false.</summary>
    public bool Switch(int id)
    {
        var next = Find(id);
        if (next == null) return false;
        ChosenThisRun = true;
        if (next.Id == Current.Id) return true;
        SaveChanged();
        _current = next;
        Save();
        _log.Write($"Profile {next.Id} \"{next.Name}\" plays now.");
        return true;
    }

    /// <summary>A new child with the first picture no other child has; null when the name is not valid, taken, or six children are there.</summary>
    public Profile? Add(string name, int? avatar = null)
    {
        if (!IsValidName(name) || FindByName(name) != null || _profiles.Count >= MaxProfiles) return null;
        var profile = new Profile(_profiles.Max(p => p.Id) + 1, name, avatar ?? FirstFreeAvatar());
        _profiles.Add(profile);
        Save();
        return profile;
    }

    /// <summary>The smallest picture index no child has.</summary>
    public int FirstFreeAvatar(int? exceptId = null)
    {
        var taken = _profiles.Where(p => p.Id != exceptId).Select(p => p.Avatar).ToHashSet();
        var i = 0;
        while (taken.Contains(i)) i++;
        return i;
    }

    /// <summary>Gives a child another name; false when the name is not valid or another child has it.</summary>
    public bool Rename(int id, string name)
    {
        var p = Find(id);
        if (p == null || !IsValidName(name)) return false;
        if (FindByName(name) is { } other && other.Id != id) return false;
        Replace(p with { Name = name });
        return true;
    }

    public bool SetAvatar(int id, int avatar)
    {
        var p = Find(id);
        if (p == null || avatar < 0) return false;
        Replace(p with { Avatar = avatar });
        return true;
    }

    /// <summary>
    /// Removes a child and their preferences. The first child stays: their progress is the folder itself. The child
    /// playing is removed too; the first child then plays.
    /// </summary>
    public bool Remove(int id)
    {
        var p = Find(id);
        if (p == null || id == FirstId) return false;
        if (Current.Id == id) Switch(FirstId);
        _profiles.Remove(p);
        _stores.Remove(id);
        Save();
        if (_configDir == null) return true;
        var folder = FolderOf(id);
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"The preferences of the removed profile {id} could not be deleted from {folder} ({e.Message}).");
        }
        return true;
    }

    private void Replace(Profile p)
    {
        var i = _profiles.FindIndex(x => x.Id == p.Id);
        _profiles[i] = p;
        if (Current.Id == p.Id) _current = p;
        Save();
    }

    /// <summary>The registry's children and the current one; a damaged file is kept aside and the first child plays alone.</summary>
    private Profile Load()
    {
        var path = FilePath!;
        var first = new Profile(FirstId, DefaultName, 0);
        var damage = Read(out var currentId);
        if (damage != null)
        {
            _profiles.Clear();
            var moved = DamagedFile.MoveAside(path, out var failure);
            _log.Write(moved != null
                ? $"Profiles file {path} {damage}; moved it to {moved}. The first profile plays; the others' preferences are kept in {FolderName}/."
                : $"Profiles file {path} {damage} and could not be moved aside ({failure}); the first profile plays.");
        }
        if (_profiles.All(p => p.Id != FirstId)) _profiles.Insert(0, first);
        return Find(currentId) ?? _profiles[0];
    }

    /// <summary>Reads the file into the list; the damage found, or null (also when there is no file).</summary>
    private string? Read(out int currentId)
    {
        currentId = FirstId;
        var path = FilePath!;
        try
        {
            if (Directory.Exists(path)) return "has a folder in its place";
            if (!File.Exists(path)) return null;
            if (new FileInfo(path).Length > MaxFileBytes) return $"is larger than {MaxFileBytes} bytes";
            if (JsonText.Parse(File.ReadAllText(path)) is not JsonObject root || root["profiles"] is not JsonArray list)
                return "is not a profiles file";
            foreach (var entry in list)
            {
                var id = entry.Field("id").AsInt();
                var name = entry.Field("name").AsText();
                var avatar = entry.Field("avatar").AsInt();
                if (id is not > 0 || !IsValidName(name) || avatar is not >= 0 || Find(id.Value) != null || _profiles.Count >= MaxProfiles)
                    return $"has an entry that cannot be used ({JsonText.Write(entry)})";
                _profiles.Add(new Profile(id.Value, name!, avatar.Value));
            }
            currentId = root.Field("current").AsInt() ?? FirstId;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({e.Message})";
        }
    }

    private void Save()
    {
        if (FilePath == null) return;
        var list = new JsonArray();
        foreach (var p in _profiles) list.Add(new JsonObject { ["id"] = p.Id, ["name"] = p.Name, ["avatar"] = p.Avatar });
        var root = new JsonObject { ["current"] = Current?.Id ?? FirstId, ["profiles"] = list };
        try { AtomicFile.WriteAllText(FilePath, JsonText.Write(root)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Profiles file {FilePath} could not be written ({e.Message}); the change lasts until the app closes.");
        }
    }
}
