/*
 * Checks how scenes replace one another: a load held back before activation, objects that outlive
 * a load, and errors for unknown names. Each test starts from WithScenes, which leaves scene A
 * active, and runs frames to let a load finish.
 */
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class SceneLoadingTests
{
    private static Runtime WithScenes(out List<string> built)
    {
        var rt = TestRuntime.Create(out _);
        // The scene builders add to a local because a lambda cannot capture an out parameter; both
        // names refer to the same list.
        var list = built = new List<string>();
        rt.Scenes.Register("A", r => { list.Add("A"); r.CreateObject("a-root"); });
        rt.Scenes.Register("B", r => { list.Add("B"); r.CreateObject("b-root"); });
        rt.Scenes.Activate("A");
        return rt;
    }

    [Fact]
    public void Held_activation_stops_at_nine_tenths_until_released()
    {
        using var rt = WithScenes(out var built);
        var op = rt.Scenes.LoadSceneAsync("B");
        op.AllowSceneActivation = false;
        // Two seconds of frames change nothing more while activation is held; after the release a
        // single frame builds B and removes A's objects.
        rt.Run(2f);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("A", rt.Scenes.ActiveScene);
        op.AllowSceneActivation = true;
        rt.Frame(TestRuntime.Dt);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(new[] { "A", "B" }, built);
        Assert.Null(rt.Find("a-root"));
        Assert.NotNull(rt.Find("b-root"));
    }

    [Fact]
    public void Persistent_objects_and_their_children_survive_a_load()
    {
        using var rt = WithScenes(out _);
        var keep = rt.CreateObject("keep");
        var child = rt.CreateObject("child", keep.Transform);
        rt.DontDestroyOnLoad(child); // marks the root
        rt.Scenes.LoadScene("B");
        rt.Frame(TestRuntime.Dt);
        Assert.False(keep.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Equal("B", rt.Scenes.ActiveScene);
    }

    [Fact]
    public void Unknown_scene_and_resource_names_are_clear_errors()
    {
        using var rt = WithScenes(out _);
        // The error comes from the call itself, before any frame, and must quote the name asked
        // for.
        var ex = Assert.Throws<ArgumentException>(() => rt.Scenes.LoadSceneAsync("Nope"));
        Assert.Contains("\"Nope\"", ex.Message);
        var rex = Assert.Throws<ResourceNotFoundException>(() => rt.Resources.Instantiate("Levels/Missing"));
        Assert.Contains("\"Levels/Missing\"", rex.Message);
    }
}
