using Quillmere.Models;
using Quillmere.Models.Trivia;

namespace Quillmere.Harness.Tests.Support;

/// <summary>The trivia question cache: three questions of four answers; its damages hit the third.</summary>
public sealed class TriviaQuestionsSubject : DamageSubject
{
    public override string Name => "trivia question cache";

    public override string PathIn(HarnessFolder folder) => folder.DataFile(FileName.TRIVIA_QUESTION);

    public override byte[] Sound => RecordBytes.Of(Questions());

    public override byte[] Truncated => RecordBytes.CutAfter(Questions(), kept: 2);

    public override byte[] WrongShape => """{"results": [{"question": "Who?"}]}"""u8.ToArray();

    /// <summary>The third question's answers as a text where a list belongs.</summary>
    public override byte[] WrongField
    {
        get
        {
            var forms = Questions().Select(q => RecordBytes.Form(q)).ToList();
            forms[2]["answers"] = "A, B, C or D";
            return RecordBytes.Of(forms);
        }
    }

    public override void CheckAfterPlay(HarnessFolder folder, bool partlyReadable)
    {
        var path = PathIn(folder);
        // Nothing readable: the file is gone and the built-in questions play; otherwise the readable two stay.
        if (!partlyReadable)
        {
            Assert.False(File.Exists(path));
            return;
        }
        Assert.Equal(["Question 1", "Question 2"], RecordBytes.ReadStrictly<QuestionObj>(path).Select(q => q.question));
    }

    private static List<QuestionObj> Questions() => RecordBytes.Questions("Question", 3);
}

/// <summary>The trivia settings cache: one record, a game of five minutes.</summary>
public sealed class TriviaSettingsSubject : DamageSubject
{
    public override string Name => "trivia settings cache";

    public override string PathIn(HarnessFolder folder) => folder.DataFile(FileName.TRIVIA_SETTING);

    private static readonly TriviaSetting[] Settings = [new() { timer = 5 }];

    public override byte[] Sound => RecordBytes.Of(Settings);

    public override byte[] Truncated => RecordBytes.CutAfter(Settings, kept: 0);

    public override byte[] WrongShape => """[5]"""u8.ToArray();

    public override byte[] WrongField
    {
        get
        {
            var form = RecordBytes.Form(new TriviaSetting { timer = 5 });
            form["timer"] = "five";
            return RecordBytes.Of([form]);
        }
    }

    /// <summary>Its one record is the whole file: no damage leaves a part of it.</summary>
    public override bool PartlyReadable(Damage damage) => false;

    public override void CheckAfterPlay(HarnessFolder folder, bool partlyReadable) =>
        Assert.False(File.Exists(PathIn(folder)), "the damaged settings are still in place; the game should use its default length");
}
