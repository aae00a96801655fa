using System.Runtime.CompilerServices;
using Quillmere.Platform.UI;
using Quillmere.Scenes;

namespace Quillmere.Tests.Performance;

/// <summary>
/// Leaving a scene lets go of every texture it loaded: each is marked released (the window drops its copy)
/// and, once nothing of the old scene is left, the texture itself is collected, so rounds of play do not grow.
/// </summary>
public class SceneTextureReleaseTests
{
    public static TheoryData<string, string> SceneChanges()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in SceneCatalog.Names)
            data.Add(scene, scene == "Main" ? "Memory" : "Main");
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneChanges))]
    public void Every_texture_a_scene_loaded_is_released_when_it_unloads(string scene, string next)
    {
        using var game = new TestGame();
        // As in the window, pictures asked for ahead are decoded ahead: those must be let go as well.
        game.Engine.Pictures.Enabled = true;
        game.Load(scene);
        game.Wait(1);
        var (loaded, names) = Loaded(game);

        game.Load(next);
        game.Wait(0.5);

        Assert.All(loaded, w => Assert.True(!w.TryGetTarget(out var t) || t.IsReleased));
        Collect();
        var kept = names.Where((_, i) => loaded[i].TryGetTarget(out Texture? _)).ToList();
        Assert.True(kept.Count == 0, $"still held after leaving {scene}: {string.Join(", ", kept)}");
    }

    // Not inlined, so that no local of the test keeps a texture alive through the collection.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Texture>[] Refs, string[] Names) Loaded(TestGame game) =>
        (game.Engine.Assets.LoadedTextures.Select(t => new WeakReference<Texture>(t)).ToArray(),
            game.Engine.Assets.LoadedTextures.Select(t => t.Name).ToArray());

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
