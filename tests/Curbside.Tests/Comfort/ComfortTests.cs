/*
 * Plays whole levels or single frames and checks the comfort settings by their effect: sampled
 * light and camera positions, the captions that come up, the stored values. PlayThunder plays the
 * zombie level with a sampler on the sun and boils the samples down to three numbers, which the
 * flashing test compares with the setting on and then off. The other tests set a value through
 * ComfortSettings, the store or key presses, run the game on and read the result. A setting has to
 * be in place before the frames it should affect, so it is written first.
 */
using Curbside.Bot;
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Tests.Bot;
using Curbside.Tests.Shell;
using Curbside.Tests.Input;
using Curbside.Extras.Zombies;

namespace Curbside.Tests.Comfort;

/// <summary>Reduce flashing (the zombies' thunder) and reduce motion (camera shakes), checked on what the player would see.</summary>
public class ComfortTests
{
    /// <summary>The most changes of the light by 10 % or more inside any one second of the level, and the brightest it got over its light between flashes.</summary>
    private static (int MostChangesInASecond, float Brightest, int Flashes) PlayThunder(bool reduceFlashing)
    {
        // The same level, strategy and seed serve both runs, so the setting is what differs
        // between them.
        using var w = BotWorld.ForExtra("zombies-1", AutoplayStrategy.Perfect, 11, AutoplayOptions.OneLevel);
        ComfortSettings.SetReduceFlashing(w.Runtime, reduceFlashing);
        var changes = new List<double>();
        float last = float.NaN, least = float.MaxValue, most = 0f;
        var level = w.Play(() =>
        {
            var sun = w.Runtime.FindObjectOfType<GameManager>()?.sun;
            if (sun == null) return;
            // Samples are skipped while there is no GameManager or no sun, so the extremes and the
            // change list come from real light readings.
            float now = sun.Intensity;
            // The renderer draws no light brighter than 2.
            float seen = Math.Min(now, 2f);
            // A change is a jump between two neighbouring samples, measured against the earlier
            // one: from 1.0, a step to 1.2 counts and a step to 1.05 does not. The floor of 0.05
            // keeps near-darkness from turning tiny steps into changes, since at least 0.005 is
            // needed. NaN marks that there is no earlier sample yet.
            if (!float.IsNaN(last) && MathF.Abs(seen - last) >= 0.1f * Math.Max(last, 0.05f)) changes.Add(w.Runtime.Clock.Time);
            last = seen;
            least = Math.Min(least, seen);
            most = Math.Max(most, seen);
        });
        Assert.Equal(LevelRecord.Success, level.Outcome);
        int worst = 0;
        for (int i = 0; i < changes.Count; i++)
        {
            int inSecond = 0;
            // The window opens at change i and is half open: changes at 0, 0.4, 0.9 and 1.0 s give
            // three for the first, as the last is a full second away.
            for (int j = i; j < changes.Count && changes[j] - changes[i] < 1.0; j++) inSecond++;
            worst = Math.Max(worst, inSecond);
        }
        int flashes = w.Runtime.FindObjectOfType<ZombieStages>(includeInactive: true)?.thunderFlashes ?? 0;
        // The ratio sets the brightest capped sample against the dimmest of the whole level, so
        // 1.2 over 0.8 gives 1.5.
        return (worst, most / least, flashes);
    }

    [Fact]
    public void With_reduce_flashing_no_second_of_the_thunder_has_more_than_three_changes_and_a_flash_is_soft()
    {
        var calm = PlayThunder(reduceFlashing: true);
        Assert.True(calm.Flashes > 0, "the thunder never flashed");
        // The lower bound of 1 makes the run fail if the sampler saw no change at all, which would
        // otherwise pass as perfectly calm.
        Assert.InRange(calm.MostChangesInASecond, 1, 3);
        Assert.True(calm.Brightest <= ComfortSettings.SoftFlashGain + 0.01f, $"a flash {calm.Brightest:F2} times the light between");

        // The check catches the full flashes: without the setting the same storm flickers faster and brighter.
        var full = PlayThunder(reduceFlashing: false);
        Assert.True(full.MostChangesInASecond > 3 || full.Brightest > ComfortSettings.SoftFlashGain * 1.2f, $"{full}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduce_motion_keeps_a_camera_shake_from_moving_the_view(bool reduceMotion)
    {
        using var rt = TestRuntime.Create(out _);
        ComfortSettings.SetReduceMotion(rt, reduceMotion);
        rt.Camera.Position = new System.Numerics.Vector3(0, 2, -4);
        rt.Camera.Target = new System.Numerics.Vector3(0, 1, 0);
        var shaker = rt.CreateObject("Shaker").AddComponent<CameraShaker>();
        var rotation = rt.CreateObject("Rotation").AddComponent<CameraRotationShake>();
        rt.Frame(TestRuntime.Dt);
        // The resting view is read after one frame has run, so what that frame does to the camera
        // is not mistaken for a shake.
        var (position, target) = (rt.Camera.Position, rt.Camera.Target);
        shaker.ShakeRequest(1f, false, 1f);
        rotation.Shake(1f, 5f);
        bool moved = false;
        for (int i = 0; i < 30; i++)
        {
            // The view is put back before the frame, so a difference afterwards comes from that
            // frame alone and offsets cannot add up.
            rt.Camera.Position = position;
            rt.Camera.Target = target;
            rt.Frame(TestRuntime.Dt);
            moved |= rt.Camera.Position != position || rt.Camera.Target != target;
        }
        // The run without the setting must see movement; otherwise a shake that never started
        // would pass as reduced motion.
        Assert.Equal(!reduceMotion, moved);
        Assert.Equal(reduceMotion ? 1 : 0, rt.Store.GetInt(ComfortSettings.ReduceMotionKey));
    }

    [Fact]
    public void The_comfort_panel_switches_both_and_keeps_them_beside_the_player_record()
    {
        using var w = new ShellWorld().BootToLevel();
        w.Press(Key.P);
        w.Press(Key.M);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Menu, 900);
        w.FramesUntil(() => w.Black.blackAnimator!.CurrentStateName == FaderAnimations.ClearState, 900);
        // The record is read once the menu is up and the fade has cleared, so saves made on the
        // way there do not count as changes by the panel.
        string record = w.Store.GetString("GameDatas");
        w.Press(Key.S);
        w.Press(Key.C);
        w.Press(Key.D1);
        w.Press(Key.D2);
        Assert.Equal((1, 1), (w.Store.GetInt(ComfortSettings.ReduceFlashingKey), w.Store.GetInt(ComfortSettings.ReduceMotionKey)));
        Assert.True(w.Runtime.GetSystem<CameraSystem>()!.ReduceMotion);
        // A second press of the same key turns the setting off again, and the camera system must
        // follow at once.
        w.Press(Key.D2);
        Assert.False(w.Runtime.GetSystem<CameraSystem>()!.ReduceMotion);
        Assert.Equal(record, w.Store.GetString("GameDatas"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_captions_on_the_ticket_printing_and_the_fine_paid_show_a_caption_for_a_moment(bool on)
    {
        using var w = new PlayWorld();
        ComfortSettings.SetCaptions(w.Rt, on);
        var captions = Curbside.UI.Captions.Start(w.Rt);
        w.WalkToCarPanel();
        var shown = new HashSet<string>();
        w.Press(Key.T);
        w.Press(Key.D1 + w.Officer.zoomedCarTrueOption);
        for (int i = 0; i < 240; i++)
        {
            w.Frames(1);
            if (captions.Shown is { } text) shown.Add(text);
        }
        // A caption stays up over many frames, so the set keeps one copy of it. Order() sorts by
        // text, so the expected list is alphabetical and says nothing of which came first.
        if (on) Assert.Equal(["[fine paid]", "[ticket printing]"], shown.Order());
        else Assert.Empty(shown);
        w.Run(Curbside.UI.Captions.ShownSeconds + 1f);
        Assert.Null(captions.Shown);
    }

    [Theory]
    // kind, stored speed, factor
    [InlineData("duel", 50, 0.5f)]
    [InlineData("runner", 75, 0.75f)]
    [InlineData("zombies", 50, 0.5f)]
    // Extras without a clock, and the career, play at full speed whatever is chosen.
    [InlineData("keypad", 50, 1f)]
    [InlineData(null, 50, 1f)]
    // A stored speed that is none of the choices is full speed.
    [InlineData("duel", 33, 1f)]
    public void The_game_speed_slows_only_the_extras_against_a_clock(string? kind, int stored, float factor)
    {
        using var rt = TestRuntime.Create(out _);
        // The speed is a percentage written straight to the store, so 75 reads back as 0.75 and an
        // unlisted 33 still reaches Factor.
        rt.Store.SetInt(GameSpeed.StoreKey, stored);
        Assert.Equal(factor, GameSpeed.Factor(rt, kind));
    }
}
