/*
 * Tests the black fade between scenes by running a headless ShellWorld frame by frame and reading
 * the animator state, the overlay and the scene generation. Each test builds and disposes its own
 * world, so no state passes between them. BlackIn is expected to play the IN state, then load,
 * then let the new scene play OUT, while OpenScene loads without the IN trigger. Several tests
 * detect a load by a change in Scenes.Generation, because reloading the running scene leaves
 * ActiveScene as it was.
 */
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;

namespace Curbside.Tests.Shell;

public class FaderTests
{
    [Fact]
    public void The_level_starts_black_and_fades_in()
    {
        // Boot is used instead of BootToLevel, which returns only when the fader is clear, after
        // the frames checked here have passed.
        using var w = new ShellWorld().Boot();
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level);
        var overlay = w.Black.blackAnimator!.GameObject.GetComponent<FadeOverlay>()!;
        // Covered from the frame the level appears, before its start has run.
        Assert.True(overlay.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, overlay.Alpha);

        w.Frames(1);
        Assert.Equal(Black.OutTrigger, w.Black.blackAnimator.CurrentStateName);
        // Turns the fade length into frames at 60 a second; the two extra cover the rounding down
        // of the cast. A fade of 0.5 s would give 32 frames.
        w.Frames((int)(FaderAnimations.FadeSeconds * 60) + 2);
        Assert.Equal(0f, overlay.Alpha);
        Assert.False(overlay.GameObject.ActiveSelf); // a clear overlay never covers the buttons
    }

    [Fact]
    public void BlackIn_loads_the_level_only_after_the_fade_and_the_next_level_fades_back_in()
    {
        using var w = new ShellWorld().BootToLevel();
        var prefab = w.Prefab;
        var manager = w.Find<GameManager>();
        int generation = w.Runtime.Scenes.Generation;

        prefab.black!.BlackIn(GameScenes.Level);
        Assert.Equal(GameScenes.Level, prefab.black.sceneName);
        // Stops two frames short of the fade's length, where the old generation must still stand.
        w.Frames((int)(FaderAnimations.FadeSeconds * 60) - 2);
        Assert.Equal(generation, w.Runtime.Scenes.Generation);
        Assert.True(w.Black.blackAnimator!.IsInState(Black.InTrigger));

        w.FramesUntil(() => w.Runtime.Scenes.Generation != generation, 60);
        // The reload must replace the level's manager but keep the same root object, without
        // adding a second one.
        Assert.NotSame(manager, w.Find<GameManager>());
        Assert.Same(prefab, Assert.Single(w.FindAll<RootObject>()));
        Assert.Single(w.FindAll<StartOperations>());
        Assert.Single(w.FindAll<Black>());

        w.Frames(1);
        Assert.Equal(Black.OutTrigger, w.Black.blackAnimator.CurrentStateName);
    }

    [Fact]
    public void The_fade_and_the_load_run_in_real_time_while_the_game_is_paused()
    {
        using var w = new ShellWorld().BootToLevel();
        int generation = w.Runtime.Scenes.Generation;
        w.Runtime.Clock.TimeScale = 0f;
        w.Black.BlackIn(GameScenes.Level);
        // FramesUntil is the assertion: a fade driven by scaled time would stand still at scale 0
        // and fail after 90 frames.
        w.FramesUntil(() => w.Runtime.Scenes.Generation != generation, 90);
    }

    [Fact]
    public void The_loading_indicator_shows_at_the_end_of_IN_and_goes_when_OUT_starts()
    {
        using var w = new ShellWorld().BootToLevel();
        var black = w.Black;
        Assert.False(black.loading!.ActiveSelf);
        int generation = w.Runtime.Scenes.Generation;
        black.BlackIn(GameScenes.Level);
        w.FramesUntil(() => black.loading.ActiveSelf, 60);
        Assert.Equal(generation, w.Runtime.Scenes.Generation);
        w.FramesUntil(() => black.blackAnimator!.IsInState(Black.OutTrigger), 60);
        w.Frames(1);
        Assert.False(black.loading.ActiveSelf);
    }

    [Fact]
    public void OpenScene_loads_at_once_without_a_fade()
    {
        using var w = new ShellWorld().BootToLevel();
        var black = w.Black;
        // Remembers the length of the log so that Skip leaves only the triggers fired after this
        // point.
        int triggers = black.blackAnimator!.TriggerLog.Count;
        black.OpenScene(GameScenes.Menu);
        w.Frames(1);
        Assert.Equal(GameScenes.Menu, w.Runtime.Scenes.ActiveScene);
        Assert.Equal(GameScenes.Menu, black.sceneName);
        Assert.DoesNotContain(Black.InTrigger, black.blackAnimator.TriggerLog.Skip(triggers));
    }

    [Fact]
    public void The_menu_fades_in_with_its_title()
    {
        using var w = new ShellWorld().BootToLevel();
        w.Black.BlackIn(GameScenes.Menu);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Menu, 90);
        Assert.Equal("Curbside", w.Runtime.Find("Title")!.GetComponent<TextLabel>()!.Text);
        w.FramesUntil(() => !w.Black.blackAnimator!.GameObject.ActiveSelf, 60);
        Assert.Single(w.FindAll<RootObject>());
    }

    [Fact]
    public void An_unknown_scene_name_is_reported_and_nothing_loads()
    {
        using var w = new ShellWorld().BootToLevel();
        int generation = w.Runtime.Scenes.Generation;
        w.Black.OpenScene("Nowhere");
        w.Black.BlackIn("Nowhere");
        // Long enough for a load delayed by the fade to show itself; the two errors expected below
        // match the two calls.
        w.Frames(60);
        Assert.Equal(generation, w.Runtime.Scenes.Generation);
        Assert.Equal(2, w.Log.Errors.Count(e => e.Contains("\"Nowhere\"")));
    }

    [Fact]
    public void BlackDef_covers_the_screen()
    {
        using var w = new ShellWorld().BootToLevel();
        var overlay = w.Black.blackAnimator!.GameObject;
        Assert.False(overlay.ActiveSelf);
        w.Black.BlackDef();
        Assert.True(overlay.ActiveSelf);
    }
}
