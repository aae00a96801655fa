using System.Text.Json.Nodes;
using Quillmere.Models;
using Quillmere.Models.Puzzles;
using Quillmere.Platform.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Harness.Tests.Support;

/// <summary>
/// The puzzle cache: the two built-in puzzles and two fetched ones (ids 5 and 7, both locked, so the selection
/// screen asks the server for nothing). Its damages hit the last record; what comes before it must be kept.
/// </summary>
public sealed class PuzzleCacheSubject : DamageSubject
{
    public override string Name => "puzzle cache";

    public override string PathIn(HarnessFolder folder) => folder.DataFile(FileName.PUZZLE_QUESTIONS);

    public override byte[] Sound => RecordBytes.Of(Forms());

    /// <summary>Cut in the middle of the last record.</summary>
    public override byte[] Truncated => RecordBytes.CutAfter(Forms(), kept: 3);

    public override byte[] WrongShape => """[{"id": 0, "is_unlock": true}]"""u8.ToArray();

    /// <summary>The last record's row count as a number where a text belongs.</summary>
    public override byte[] WrongField
    {
        get
        {
            var forms = Forms();
            forms[3]["row"] = 4;
            return RecordBytes.Of(forms);
        }
    }

    public override void CheckAfterPlay(HarnessFolder folder, bool partlyReadable)
    {
        using var stream = File.OpenRead(PathIn(folder));
        var ids = RecordFile.ReadAll<JsonObject>(stream).Select(f => new Question(f).GetId()).ToList();
        // What could be read stays; a cache with nothing readable starts again from the two built-in puzzles.
        Assert.Equal(partlyReadable ? [0f, 0f, 5f] : [0f, 0f], ids);
    }

    private static List<JsonObject> Forms()
    {
        var forms = PuzzleCache.BuiltInForms().Select(f => f.DeepClone().AsObject()).ToList();
        foreach (var id in new[] { 5, 7 })
        {
            var fetched = forms[1].DeepClone().AsObject();
            fetched["id"] = id;
            fetched["question"] = $"Fetched puzzle {id}";
            forms.Add(fetched);
        }
        return forms;
    }
}
