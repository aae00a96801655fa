using Quillmere.Scenes;

namespace Quillmere.Tests.Assets;

/// <summary>
/// Every scene provides each object its controllers look up by path: a miss would only write a log line and leave a
/// control that does nothing, so any such line fails here, for every scene of the catalogue.
/// </summary>
public class SceneObjectsTests
{
    public static TheoryData<string> SceneNames => new(SceneCatalog.Names);

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void A_scene_that_loads_and_plays_its_first_seconds_finds_every_object_it_looks_up(string scene)
    {
        using var game = new TestGame().Load(scene);
        game.Wait(5);
        Assert.DoesNotContain(game.NewLogLines(), l => l.Contains("has no object", StringComparison.Ordinal)
                                                      || l.Contains("has no shown object", StringComparison.Ordinal));
    }
}
