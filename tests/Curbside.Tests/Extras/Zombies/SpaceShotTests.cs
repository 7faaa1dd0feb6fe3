using System.Numerics;
using Curbside.Bot;
using Curbside.Engine;
using Curbside.Extras.Zombies;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Extras.Zombies;

/// <summary>
/// Space fires at the nearest zombie the player can see and the officer can hit: one hidden behind a dumpster or off
/// the screen is left alone, so pressing Space alone never clears the lot.
/// </summary>
public class SpaceShotTests
{
    /// <summary>The lot with one zombie left standing, the others gone, and the officer not yet started.</summary>
    private static (ExtraWorld W, ZombieArena Arena, ZombieController Zombie) OneZombie()
    {
        var w = ZombiesExtra.Start();
        var arena = w.Find<ZombieArena>();
        var zombies = arena.Zombies;
        for (int i = 1; i < zombies.Count; i++) zombies[i].GameObject.SetActive(false);
        return (w, arena, zombies[0]);
    }

    private static bool OnScreen(ExtraWorld w, Vector3 world)
    {
        var v = ViewportProjection.WorldToViewport(w.Runtime.Camera, w.Runtime.ScreenSize, world + new Vector3(0f, TapToShoot.ChestHeight, 0f));
        return v.Z > 0f && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }

    /// <summary>Where the case puts the zombie, seen from the officer at <paramref name="officer"/>.</summary>
    private static Vector3 Place(ExtraWorld w, string where, Vector3 officer)
    {
        var lot = w.Find<ZombieArena>();
        switch (where)
        {
            case "in the open":
                return officer + new Vector3(0f, 0f, 6f);
            case "behind a dumpster":
                // Just beyond the first obstacle on the line from the officer: its top is above a zombie's chest.
                var box = w.Runtime.Find("Obstacle 1")!.Transform.Position;
                box.Y = 0f;
                var away = Vector3.Normalize(box - officer with { Y = 0f });
                return box + away * 1.6f;
            default:
                // The nearest spot of the lot (on its grid, clear of walls and bins) that the camera does not show.
                Vector3? best = null;
                var origin = lot.Transform.Position;
                for (float x = -lot.Width / 2f + 1f; x <= lot.Width / 2f - 1f; x += 0.5f)
                    for (float z = 1f; z <= lot.Depth - 1f; z += 0.5f)
                    {
                        var p = origin + new Vector3(x, 0f, z);
                        if (OnScreen(w, p) || !TapToShoot.LineOfFire(w.Runtime, officer + new Vector3(0f, TapToShoot.ChestHeight, 0f), p + new Vector3(0f, TapToShoot.ChestHeight, 0f))) continue;
                        if (best == null || Vector3.DistanceSquared(p, officer) < Vector3.DistanceSquared(best.Value, officer)) best = p;
                    }
                Assert.NotNull(best);
                return best.Value;
        }
    }

    [Theory]
    [InlineData("in the open", true)]
    [InlineData("behind a dumpster", false)]
    [InlineData("off the screen", false)]
    public void Space_fires_only_at_a_zombie_on_the_screen_in_a_clear_line_of_fire(string where, bool fires)
    {
        var (w, arena, zombie) = OneZombie();
        using var _ = w;
        var officer = w.Gm._officerController!.Transform.Position;
        var at = Place(w, where, officer);
        zombie.Transform.Position = at;
        w.Frames(2);
        Assert.Equal(where != "off the screen", OnScreen(w, zombie.Transform.Position));
        float health = zombie._health;
        w.Key(Key.Space);
        Assert.Equal(fires ? 1 : 0, arena.shotsFired);
        Assert.Equal(fires, zombie._health < health);
    }

    [Fact]
    public void Space_passes_over_a_hidden_zombie_to_the_nearest_one_it_can_hit()
    {
        var w = ZombiesExtra.Start();
        using var _ = w;
        var arena = w.Find<ZombieArena>();
        var zombies = arena.Zombies;
        for (int i = 2; i < zombies.Count; i++) zombies[i].GameObject.SetActive(false);
        var officer = w.Gm._officerController!.Transform.Position;
        var hidden = Place(w, "behind a dumpster", officer);
        zombies[0].Transform.Position = hidden;
        // Farther than the hidden one, in the open.
        zombies[1].Transform.Position = officer + Vector3.Normalize(new Vector3(2f, 0f, 5f)) * (Vector3.Distance(hidden, officer) + 2f);
        w.Frames(2);
        float h0 = zombies[0]._health, h1 = zombies[1]._health;
        w.Key(Key.Space);
        Assert.Equal((h0, true), (zombies[0]._health, zombies[1]._health < h1));
    }

    [Theory]
    [InlineData("held")]
    [InlineData("tapped")]
    public void Pressing_only_Space_does_not_clear_the_lot_sooner_than_the_perfect_bot(string how)
    {
        double perfect;
        using (var bot = BotWorld.ForExtra("zombies-1", AutoplayStrategy.Perfect, 1234, new AutoplayOptions { Input = BotInput.Keys }))
        {
            var r = bot.Play();
            Assert.Equal(LevelRecord.Success, r.Outcome);
            perfect = r.GameSeconds;
        }

        using var w = ZombiesExtra.Start();
        var flow = w.Gm.Flow;
        var arena = w.Find<ZombieArena>();
        // Twice the bot's time, Space held down the whole time or pressed as fast as the gun fires; nothing else.
        int frames = (int)(2 * perfect / TestRuntime.Dt), gap = (int)MathF.Ceiling(0.2f / TestRuntime.Dt);
        if (how == "held") w.Device.KeyDown(Key.Space);
        int played = 0;
        for (; played < frames && !flow.Finished; played++)
        {
            if (how == "tapped" && played % gap == 0) w.Device.KeyDown(Key.Space);
            if (how == "tapped" && played % gap == 2) w.Device.KeyUp(Key.Space);
            w.Frames(1);
        }
        double seconds = played * TestRuntime.Dt;
        bool cleared = flow.Finished && flow.Succeeding;
        Assert.False(cleared && seconds < perfect, $"Space alone cleared the lot in {seconds:0.0} s, the perfect bot in {perfect:0.0} s");
        // It did fire at what came into sight, and left standing what did not.
        if (how == "tapped") Assert.True(arena.shotsFired > 0);
        Assert.True(arena.killed < arena.Total, $"{arena.killed} of {arena.Total} down by Space alone");
    }
}
