/*
 * Starts zombies-1 for each test, takes zombies from the arena's list and moves or hits them
 * directly, then runs frames so their state, the group and the stage counters can follow. Hits and
 * blows are checked at once, while movement, group callbacks, hiding and thunder need frames to
 * pass. The tests on sighting push the stick first, because zombies stay idle until play has
 * begun. Counters come from the ZombieStages belonging to the GameManager and from the arena.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Extras.Zombies;
using Curbside.Audio;

namespace Curbside.Tests.Extras.Zombies;

/// <summary>Zombies in the arena of zombies-1, driven by the test: sighting, hits and armour, death, the group's end, thunder.</summary>
public class ZombieBehaviourTests
{
    /// <summary>
    /// Single throws unless the arena holds exactly one boss, so a change to the level's bosses
    /// breaks these tests here. The first zombie is taken by its place in the list.
    /// </summary>
    private static (ZombieController First, ZombieController Boss) Pick(ExtraWorld w)
    {
        var arena = w.Find<ZombieArena>();
        return (arena.Zombies[0], arena.Zombies.Single(z => z.boss));
    }

    [Fact]
    public void A_zombie_stands_still_before_the_first_input_however_near_and_comes_once_play_has_begun()
    {
        using var w = ZombiesExtra.Start();
        var officer = w.Find<OfficerController>();
        var (zombie, _) = Pick(w);
        // At 2.5 m the zombie is well within reach of sight, so only the missing input can explain
        // two seconds (120 frames) of idling.
        zombie.Transform.Position = officer.Transform.Position + new Vector3(0f, 0f, 2.5f);
        w.Frames(120);
        Assert.Equal(ZombieState.idle, zombie._zombieState);
        Assert.False(officer.stopCharacter);

        // A push of the stick away from it: play begins and the zombie, in sight, follows and reaches the officer.
        w.Device.KeyDown(Key.S);
        w.Frames(3);
        // The key is let go after three frames: one short push is enough to begin play, and the
        // officer then stands while the zombie closes in.
        w.Device.KeyUp(Key.S);
        w.Frames(240);
        // The sample after 240 frames may fall in any of these three states, so each counts as
        // having reached the officer.
        Assert.Contains(zombie._zombieState, new[] { ZombieState.Lunge, ZombieState.Attack, ZombieState.Dancing });
        Assert.True(officer.stopCharacter);
        Assert.Equal(ZombieArena.EatenBy, w.Find<ZombieArena>().failedBy);
    }

    [Fact]
    public void A_head_hit_swells_the_head_and_counts_half_again_so_forty_kills_a_zombie_of_fifty()
    {
        using var w = ZombiesExtra.Start();
        var (zombie, _) = Pick(w);
        Assert.Equal(50f, zombie._health);
        zombie.GetHitNew(40f, TargetBodyPart.Head);
        // A head hit weighs 1.5, so 40 takes 60 and 50 - 60 gives -10. Health is not clamped at
        // zero.
        Assert.Equal(-10f, zombie._health);
        Assert.True(zombie.IsDead);
        // The head came off after it had swollen: the loose head is the swollen size.
        var head = zombie._damageController!._headPart!;
        Assert.True(head.IsOff);
        // The scale is compared to three decimals, as it is a computed float.
        Assert.Equal(1.2f, head.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Each_hit_a_zombie_lives_through_drops_the_next_worn_piece_of_every_group_and_an_emptied_group_is_skipped()
    {
        using var w = ZombiesExtra.Start();
        var (_, boss) = Pick(w);
        var arena = w.Find<ZombieArena>();
        // A boss wears everything: two plates on the body, a helmet and its visor, one piece in each other place.
        Assert.All(boss.bodyArmorsSkinned, p => Assert.True(p.ActiveSelf));
        // This hit is aimed at the body, yet it takes one piece from every group. The first body
        // plate goes and the second stays, the helmet goes too, and a loose mesh of the plate
        // becomes active in place of the worn one.
        boss.GetHitNew(10f, TargetBodyPart.Body);
        Assert.Equal((false, true), (boss.bodyArmorsSkinned[0].ActiveSelf, boss.bodyArmorsSkinned[1].ActiveSelf));
        Assert.False(boss.headArmorsSkinned[0].ActiveSelf);
        Assert.True(boss.bodyArmorsMesh[0].ActiveSelf);
        // Six groups lose one piece each. The boss wears eight: two on the body, two on the head
        // and one in each of four other places.
        Assert.Equal(6, arena.armourDropped);
        boss.GetHitNew(10f, TargetBodyPart.Body);
        Assert.False(boss.bodyArmorsSkinned[1].ActiveSelf);
        // Only the body and the head had a second piece left, so this hit adds 2 to the 6.
        Assert.Equal(8, arena.armourDropped);
        boss.GetHitNew(10f, TargetBodyPart.Body);
        // With every group emptied, a further hit still costs health but drops nothing.
        Assert.Equal(8, arena.armourDropped);
        Assert.Equal(170f, boss._health);
    }

    [Fact]
    public void A_zombie_dies_once_and_a_second_blow_only_shows_its_burst()
    {
        using var w = ZombiesExtra.Start();
        var gm = w.Find<GameManager>();
        var arena = w.Find<ZombieArena>();
        var (zombie, _) = Pick(w);
        // The count is read before the blow, so the checks below hold for any number of zombies in
        // the level.
        int active = ZombieStages.Of(gm).activeZombies;
        zombie.Blow(player: true);
        Assert.True(zombie.IsDead);
        Assert.Equal((active - 1, 1, 1), (ZombieStages.Of(gm).activeZombies, arena.killed, ZombieStages.Of(gm).zombieSfxCounts[Sfx.Groan]));
        // Read after the first blow, so the rise by one further down belongs to the second blow
        // alone.
        int hits = ZombieStages.Of(gm).zombieSfxCounts[Sfx.Punch];
        // The blow pool is empty in this arena: the burst is skipped, its sound plays.
        zombie.Blow(player: true);
        // The same three numbers as after the first blow: a dead zombie is not taken off the
        // active count, added to the kills or given its groan a second time.
        Assert.Equal((active - 1, 1, 1), (ZombieStages.Of(gm).activeZombies, arena.killed, ZombieStages.Of(gm).zombieSfxCounts[Sfx.Groan]));
        Assert.Equal(hits + 1, ZombieStages.Of(gm).zombieSfxCounts[Sfx.Punch]);
        Assert.DoesNotContain(zombie, ZombieStages.Of(gm).standing);
        // Hidden three seconds after its death.
        w.Frames(200);
        // 200 frames are about 3.3 seconds, just past the three-second wait.
        Assert.False(zombie.GameObject.ActiveSelf);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void The_group_ends_the_level_only_after_its_last_zombie_dies_and_only_once()
    {
        using var w = ZombiesExtra.Start();
        var gm = w.Find<GameManager>();
        var group = w.Find<ZombiesDiedCallbackEvent>();
        var zombies = w.Find<ZombieArena>().Zombies.ToList();
        // All but the first zombie die here, leaving the group one short of its end.
        foreach (var z in zombies.Skip(1)) z.GetHitNew(1000f, TargetBodyPart.Body);
        w.Frames(10);
        Assert.Equal(0, group.Fired);
        Assert.False(gm.Flow.Succeeding);
        zombies[0].GetHitNew(1000f, TargetBodyPart.Body);
        // The group's callback is looked for after a few frames, not straight after the killing
        // hit.
        w.Frames(10);
        Assert.Equal(1, group.Fired);
        Assert.True(gm.Flow.Succeeding);
        Assert.Equal(1, w.Find<ZombieArena>().groupCallbacks);
        // Two more seconds with every zombie dead give a repeated callback time to show itself.
        w.Frames(120);
        Assert.Equal(1, group.Fired);
        Assert.Equal(0, ZombieStages.Of(gm).activeZombies);
    }

    [Fact]
    public void A_placement_whose_zombie_is_missing_counts_as_dead()
    {
        using var w = ZombiesExtra.Start();
        var group = w.Find<ZombiesDiedCallbackEvent>();
        var zombies = w.Find<ZombieArena>().Zombies.ToList();
        // The first zombie is never hit in this test. Clearing the reference in its placement is
        // what lets the group finish once the others are dead.
        group.zombies[0].staticZombie.zombieController = null;
        foreach (var z in zombies.Skip(1)) z.GetHitNew(1000f, TargetBodyPart.Body);
        w.Frames(5);
        Assert.Equal(1, group.Fired);
    }

    [Fact]
    public void A_zombie_that_runs_away_flees_on_sight_and_leaves_the_officer_free()
    {
        using var w = ZombiesExtra.Start();
        var officer = w.Find<OfficerController>();
        // Single needs exactly one runaway zombie in the level and throws otherwise.
        var runner = w.Find<ZombieArena>().Zombies.Single(z => z._zombieMechanismBehaviour == ZombieMechanismBehaviour.RunAway);
        runner.Transform.Position = officer.Transform.Position + new Vector3(0f, 0f, 3.5f);
        w.Device.KeyDown(Key.W);
        w.Frames(4);
        w.Device.KeyUp(Key.W);
        w.Frames(90);
        Assert.Equal(ZombieState.RunAway, runner._zombieState);
        // It started 3.5 m away, so more than 4 m shows that the gap has grown.
        Assert.True(Vector3.Distance(runner.Transform.Position, officer.Transform.Position) > 4f);
        Assert.False(officer.stopCharacter);
    }

    [Fact]
    public void Loading_the_zombies_again_makes_none_twice()
    {
        using var w = ZombiesExtra.Start();
        var gm = w.Find<GameManager>();
        // Inactive objects are included, so a duplicate that starts hidden would be counted too.
        int Count()
        {
            var all = new List<ZombieController>();
            w.Runtime.FindObjectsOfType(all, includeInactive: true);
            return all.Count;
        }
        int before = Count();
        ZombieStages.Of(gm).LoadZombies();
        ZombieStages.Of(gm).LoadZombies();
        Assert.Equal(before, Count());
        // The pool still has its set size after two more loads, so reloading does not add to it.
        Assert.Equal(ZombieStages.BloodPoolSize, ZombieStages.Of(gm).BloodPoolCount);
    }

    [Fact]
    public void Thunder_flashes_the_sun_rolls_with_its_sound_and_leaves_the_night_as_it_was()
    {
        using var w = ZombiesExtra.Start();
        var gm = w.Find<GameManager>();
        var sun = gm.sun!;
        float seen = 0f;
        // 2400 frames are 40 seconds of play. They run one at a time so that the brightest frame
        // of a short flash is not missed.
        for (int i = 0; i < 40 * 60; i++)
        {
            w.Frames(1);
            seen = MathF.Max(seen, sun.Intensity);
        }
        // Equality with the highest value seen means the flash reaches this intensity and never
        // goes beyond it.
        Assert.Equal(ZombieStages.ThunderFlashIntensity, seen);
        Assert.InRange(ZombieStages.Of(gm).thunderFlashes, 1, 9);
        Assert.InRange(ZombieStages.Of(gm).zombieSfxCounts[Sfx.Thunder], 1, 3);
        // Between the flashes the moonlight comes back.
        Assert.True(sun.Intensity < 2f, $"{sun.Intensity}");
    }
}
