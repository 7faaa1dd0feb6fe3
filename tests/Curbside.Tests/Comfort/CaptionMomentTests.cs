using System.Numerics;
using Curbside.Bot;
using Curbside.Engine;
using Curbside.Extras.Duel;
using Curbside.Extras.Zombies;
using Curbside.Officer;
using Curbside.Shell;
using Curbside.Tests.Bot;
using Curbside.Tests.Shell;
using Curbside.UI;

namespace Curbside.Tests.Comfort;

/// <summary>
/// The moments whose sound is shared with others say their caption themselves: the police catching the runner, the
/// duel's countdown running out, a zombie starting after the officer from off the screen. Each is played headless;
/// its caption shows while it sounds and nothing of it is left once the level is over.
/// </summary>
public class CaptionMomentTests
{
    private static readonly string[] ZombieSides = { Captions.ZombieLeft, Captions.ZombieRight, Captions.ZombieAhead, Captions.ZombieBehind };

    /// <summary>A world with the captions made and switched on, and every caption it shows, with when it first showed.</summary>
    private sealed class Heard : IDisposable
    {
        public readonly BotWorld World;
        public readonly Captions Captions;
        public readonly List<(string Text, double At)> Shown = new();

        public Heard(string extra, AutoplayStrategy strategy)
        {
            World = new BotWorld(strategy, null, 1234, AutoplayOptions.OneLevel);
            World.Runtime.SetService(new RunOptions { Extra = extra, DebugKeys = Autoplay.FailsLevels(strategy, AutoplayOptions.OneLevel) });
            ComfortSettings.SetCaptions(World.Runtime, true);
            Captions = Captions.Start(World.Runtime);
        }

        public void Listen()
        {
            if (Captions.Shown is { } text && (Shown.Count == 0 || Shown[^1].Text != text)) Shown.Add((text, World.Runtime.Clock.UnscaledTime));
        }

        /// <summary>Plays on for a little longer than a caption shows, and says whether one is on screen then.</summary>
        public bool AnyLeftAfterAWhile()
        {
            for (int i = 0; i < (Captions.ShownSeconds + 0.2f) * 60; i++) World.Runtime.Frame(TestRuntime.Dt);
            return Captions.Shown != null;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_police_catching_the_runner_blow_their_whistle()
    {
        using var h = new Heard("runner-1", AutoplayStrategy.Fail);
        var level = h.World.Play(h.Listen);
        Assert.Equal(LevelRecord.Failure, level.Outcome);
        Assert.Contains(h.Shown, s => s.Text == Captions.PoliceWhistle);
        Assert.False(h.AnyLeftAfterAWhile());
    }

    [Fact]
    public void The_duel_s_countdown_running_out_sounds_time_up()
    {
        using var h = new Heard("duel-1", AutoplayStrategy.Perfect);
        DuelMatch? match = null;
        for (int i = 0; i < 60 * 20 && match == null; i++)
        {
            h.World.Runtime.Frame(TestRuntime.Dt);
            match = h.World.Runtime.FindObjectOfType<DuelMatch>();
        }
        Assert.NotNull(match);
        // Nobody picks: the countdown runs out.
        h.World.Runtime.FindObjectOfType<Autoplay>()!.Enabled = false;
        for (int i = 0; i < 60 * 12 && match!.TimeUps == 0; i++)
        {
            h.World.Runtime.Frame(TestRuntime.Dt);
            h.Listen();
        }
        Assert.Equal(1, match!.TimeUps);
        Assert.Equal(Captions.TimeUp, Assert.Single(h.Shown).Text);
        Assert.False(h.AnyLeftAfterAWhile());
    }

    [Fact]
    public void A_zombie_that_starts_after_the_officer_in_view_is_not_captioned()
    {
        // In the shipped night every zombie sees the officer where the player sees it.
        using var h = new Heard("zombies-1", AutoplayStrategy.Perfect);
        var level = h.World.Play(h.Listen);
        Assert.Equal(LevelRecord.Success, level.Outcome);
        Assert.True(h.World.Runtime.FindObjectOfType<ZombieArena>(includeInactive: true)!.sightings >= 3);
        Assert.DoesNotContain(h.Shown, s => ZombieSides.Contains(s.Text));
    }

    [Theory]
    // Where on the screen (0..1 across and up, at the officer's depth) the zombie is put, and the caption it gets.
    [InlineData(-0.25f, 0.5f, Captions.ZombieLeft)]
    [InlineData(1.25f, 0.5f, Captions.ZombieRight)]
    [InlineData(0.5f, -0.6f, Captions.ZombieBehind)]
    public void A_zombie_coming_from_off_the_screen_is_captioned_with_the_side_it_comes_from(float x, float y, string caption)
    {
        using var h = new Heard("zombies-1", AutoplayStrategy.Perfect);
        var rt = h.World.Runtime;
        ZombieArena? arena = null;
        for (int i = 0; i < BotWorld.MaxFrames && (arena = rt.FindObjectOfType<ZombieArena>()) is not { sightings: > 0 }; i++) rt.Frame(TestRuntime.Dt);
        var officer = rt.FindObjectOfType<OfficerController>()!;
        var zombies = new List<ZombieController>();
        rt.FindObjectsOfType(zombies);
        var zombie = zombies.Where(z => z._zombieState == ZombieState.idle).MaxBy(z => Vector3.Distance(z.Transform.Position, officer.Transform.Position))!;
        var depth = ViewportProjection.WorldToViewport(rt.Camera, rt.ScreenSize, officer.Transform.Position).Z;
        var at = ViewportProjection.ViewportToWorld(rt.Camera, rt.ScreenSize, new Vector3(x, y, depth));
        zombie.Transform.Position = new Vector3(at.X, zombie.Transform.Position.Y, at.Z);
        h.Shown.Clear();
        // It sees the officer from there, as an event script or a long sight would have it.
        zombie.ZombieSawFollow();
        rt.Frame(TestRuntime.Dt);
        h.Listen();

        Assert.NotEqual(ZombieState.idle, zombie._zombieState);
        Assert.Contains(h.Shown, s => s.Text == caption);
        h.AnyLeftAfterAWhile();
        Assert.NotEqual(caption, h.Captions.Shown);
    }

    [Fact]
    public void A_caption_shown_in_a_level_is_gone_as_soon_as_the_next_scene_opens()
    {
        using var w = new ShellWorld().BootToLevel();
        ComfortSettings.SetCaptions(w.Runtime, true);
        var captions = Captions.Start(w.Runtime);
        w.Runtime.Frame(TestRuntime.Dt);
        Captions.Say(w.Runtime, Captions.PoliceWhistle);
        Assert.Equal(Captions.PoliceWhistle, captions.Shown);
        double said = w.Runtime.Clock.UnscaledTime;
        w.Press(Key.P);
        w.Press(Key.M);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Menu, 900);
        w.Runtime.Frame(TestRuntime.Dt);
        Assert.True(w.Runtime.Clock.UnscaledTime - said < Captions.ShownSeconds, "the menu came after the caption would have gone anyway");
        Assert.Null(captions.Shown);
    }
}
