namespace Quillmere.Tests.Layout;

/// <summary>
/// Every journey of <see cref="LayoutJourneys"/> at the default window and at a wide one: no state it reaches
/// may show colliding words or controls, words out of their panels, controls too small for a child's finger,
/// hidden feedback, or effects over a verdict for long.
/// </summary>
public class LayoutTests
{
    public static readonly TheoryData<string, int, int> Journeys = Rows();

    private static TheoryData<string, int, int> Rows()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var (name, _) in LayoutJourneys.All)
        {
            rows.Add(name, 1024, 768);
            rows.Add(name, 1920, 1080);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Journeys))]
    public void Every_state_of_a_journey_reads_cleanly(string journey, int width, int height)
    {
        using var meter = new TextInkMeter(Path.Combine(AppContext.BaseDirectory, "assets"));
        var session = new LayoutSession((width, height), meter);
        LayoutJourneys.All.Single(j => j.Name == journey).Play(session);
        Assert.NotEmpty(session.StatesChecked);
        Assert.True(session.Findings.Count == 0,
            $"{session.Findings.Count} findings in {session.StatesChecked.Count} states:\n" + string.Join("\n", session.Findings));
    }
}
