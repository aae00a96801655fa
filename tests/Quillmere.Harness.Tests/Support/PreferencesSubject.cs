using System.Text;

namespace Quillmere.Harness.Tests.Support;

/// <summary>prefs.json: a best score, the mute setting and the menu's counters.</summary>
public sealed class PreferencesSubject : DamageSubject
{
    private const string SoundJson =
        """{"ints":{"reviewCtr":2,"toShowScreen":0},"floats":{"volume":0.5},"texts":{"appVersion":"1.3.33","memoryBestScore":"4200","mute":"True"}}""";

    public override string Name => "preferences";

    public override string PathIn(HarnessFolder folder) => folder.PrefsFile;

    public override byte[] Sound => Encoding.UTF8.GetBytes(SoundJson);

    public override byte[] Truncated => Sound[..(SoundJson.IndexOf("memoryBest", StringComparison.Ordinal) + 4)];

    public override byte[] WrongShape => """[{"memoryBestScore":"4200"}]"""u8.ToArray();

    public override byte[] WrongField => Encoding.UTF8.GetBytes(SoundJson.Replace("\"volume\":0.5", "\"volume\":\"loud\""));

    /// <summary>A JSON file cut anywhere is no JSON at all; only a bad value leaves the rest readable.</summary>
    public override bool PartlyReadable(Damage damage) => damage == Damage.WrongTypeInOneField;

    public override void CheckAfterPlay(HarnessFolder folder, bool partlyReadable)
    {
        var prefs = PrefsSnapshot.Read(folder.PrefsFile);
        Assert.Equal(1, prefs.Int("harness_played"));
        if (!partlyReadable) return;
        Assert.Equal("4200", prefs.Texts["memoryBestScore"]);
        Assert.Equal("True", prefs.Texts["mute"]);
        Assert.False(prefs.Floats.ContainsKey("volume"));
    }
}
