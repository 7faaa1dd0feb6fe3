/*
 * Plays a two-stage level with direct hits instead of aimed shots, checking the order in which
 * groups finish. The constructor-time temporary folder receives the level file, the extra is
 * started from that folder, and Dispose deletes it after the test. KillShown clears whatever
 * stands at that moment, and the frames run after it let the group and stage logic react before
 * the counts are read.
 */
using Curbside.Level;
using Curbside.Extras.Zombies;

namespace Curbside.Tests.Extras.Zombies;

/// <summary>A zombies extra of two stages, the first with a zombie that starts hidden.</summary>
public sealed class StageTests : IDisposable
{
    private const string TwoStages = """
        { "extra": "zombies-2", "kind": "zombies", "title": "Two Waves",
          "stages": [
            { "zombies": [ { "x": 3, "z": 14 }, { "x": -3, "z": 20, "deactiveOnStart": true } ] },
            { "zombies": [ { "x": 0, "z": 24 }, { "x": 5, "z": 30, "boss": true } ] } ] }
        """;

    private readonly string _dir = Directory.CreateTempSubdirectory("zombies-stages").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static void KillShown(ExtraWorld w)
    {
        // ToList takes a copy, so a death cannot disturb the loop. Hidden zombies are passed over
        // because the level itself must bring them out, and dead ones because a body stays shown
        // for a while.
        foreach (var z in w.Find<ZombieArena>().Zombies.ToList())
            if (z.GameObject.ActiveInHierarchy && !z.IsDead) z.GetHitNew(5000f, TargetBodyPart.Body);
    }

    [Fact]
    public void A_hidden_zombie_rises_after_the_shown_ones_then_the_next_stage_opens_and_its_end_wins_the_level()
    {
        File.WriteAllText(Path.Combine(_dir, "zombies-2.json"), TwoStages);
        using var w = ZombiesExtra.Start("zombies-2", _dir);
        var gm = w.Find<GameManager>();
        var arena = w.Find<ZombieArena>();
        Assert.Equal((1, 0), (ZombieStages.Of(gm).activeZombies, gm._levelManager.stageIndex));

        KillShown(w);
        // One kill and one arrival leave the count at 1 again, so the callback count of 0 is what
        // shows the group is still open.
        w.Frames(5);
        // The hidden one of the first group has come out; the group waits for it.
        Assert.Equal(1, ZombieStages.Of(gm).activeZombies);
        Assert.Equal(0, arena.groupCallbacks);
        KillShown(w);
        w.Frames(5);
        Assert.Equal(1, arena.groupCallbacks);
        // The first group is done, but a second stage remains, so its end must not win the level.
        Assert.False(gm.Flow.Succeeding);
        w.Frames(150);
        Assert.Equal((1, 2), (gm._levelManager.stageIndex, ZombieStages.Of(gm).activeZombies));
        Assert.Contains(arena.Zombies, z => z.boss && z.GameObject.ActiveInHierarchy);

        KillShown(w);
        w.Frames(5);
        Assert.Equal(2, arena.groupCallbacks);
        Assert.True(gm.Flow.Succeeding);
        // Four kills are one shown and one hidden zombie from the first stage and two from the
        // second.
        Assert.Equal((4, 0), (arena.killed, ZombieStages.Of(gm).activeZombies));
        Assert.Empty(w.Log.Errors);
    }
}
