/*
 * Builds small runtimes by hand, without the shell or a level file, and steps them for fixed times
 * to check flight, crash and pickup rules. The fleet tests share the Fleet helper, which lines up
 * saucers and crates and returns the running BonusFlight whose counters they read. The pickup
 * tests need no fleet: one runs a Collector through its wait, flight and credit, the other calls
 * PickupFlight.Step directly at several frame rates. Input is set between runs, so a key stays
 * held until the test clears it.
 */
using Curbside.Level;
using System.Numerics;
using Curbside.Engine;
using Curbside.Extras.Ufo;

namespace Curbside.Tests.Extras;

/// <summary>Rules of the fleet and of flying pickups, on small scenes of their own.</summary>
public class FleetRulesTests
{
    /// <summary>
    /// The saucers are made under the holder before BonusFlight is attached, so the fleet has its
    /// children from the start. Crates get both the tag and the layer of a breakable; a test that
    /// wants half of that pair changes the crate afterwards.
    /// </summary>
    private static (Runtime Rt, BonusFlight Fleet) Fleet(int ufos, params Vector3[] crates)
    {
        var rt = TestRuntime.Create(out _);
        var holder = rt.CreateObject("UFOS");
        for (int i = 0; i < ufos; i++)
        {
            var ufo = rt.CreateObject("UFO " + i, holder.Transform);
            ufo.Attach(new Rigidbody());
            ufo.Attach(new BoxCollider { Size = new Vector3(2.4f, 0.9f, 2.4f) });
            ufo.AddComponent<UFOCollisionChecker>();
        }
        foreach (var at in crates)
        {
            var crate = rt.CreateObject("Crate");
            crate.Tag = UFOCollisionChecker.BreakableTag;
            crate.Layer = GameLayers.Breakable;
            crate.Transform.Position = at;
            crate.Attach(new BoxCollider { Size = new Vector3(3f) });
            crate.Attach(new UfoBreakable { breaks = false });
        }
        var fleet = rt.CreateObject("Fleet").Attach(new BonusFlight { run = true, _UFOSHolder = holder.Transform });
        return (rt, fleet);
    }

    /// <summary>
    /// The crates are 3 wide, so at x -1 and 1 they span -2.5 to 0.5 and -0.5 to 2.5. A saucer 2.4
    /// wide at x 0 spans -1.2 to 1.2 and overlaps both, and their front faces share z 118.5. A
    /// crash handled twice would show as a second banner.
    /// </summary>
    [Fact]
    public void A_saucer_meeting_two_breakables_at_once_crashes_once_and_the_stage_ends_once()
    {
        // Two crates side by side across the line: the saucer enters both in the same step.
        var (rt, fleet) = Fleet(1, new Vector3(-1f, 0f, 120f), new Vector3(1f, 0f, 120f));
        rt.Run(3f);
        Assert.Equal(["X1"], fleet.Banners);
        Assert.Equal(2, fleet.order);
        Assert.True(fleet.Finished);
        Assert.Equal(0, fleet.UfosLeft);
    }

    [Fact]
    public void A_volume_needs_both_the_breakable_tag_and_layer_and_the_fleet_stays_in_its_box()
    {
        var (rt, fleet) = Fleet(1, new Vector3(0f, 0f, 120f));
        var onlyTagged = rt.Find("Crate")!;
        // The crate keeps its tag and loses its layer, so a check on the tag alone would still
        // count it as a breakable.
        onlyTagged.Layer = Layers.Default;
        rt.Input.SetKey(Key.D, true);
        rt.Input.SetKey(Key.W, true);
        rt.Run(1.5f);
        Assert.Empty(fleet.Banners);
        Assert.True(fleet.MaxAbsX < BonusFlight.HalfWidth && fleet.MaxAbsY < BonusFlight.HalfHeight);
        // The lower bound proves that the fleet really was pushed to the edge; without it, a fleet
        // that never moved would pass the check above.
        Assert.True(fleet.MaxAbsX > BonusFlight.HalfWidth - 1.5f, $"held right, the fleet reached only x {fleet.MaxAbsX}");
        // Held right and up, the roll and pitch targets pass 25 degrees and the tilt stops there.
        var tilt = MathUtil.ToEulerDegrees(fleet.UFOS[0].Rotation);
        // DeltaAngle turns the Euler angle into a signed one, so a roll read as 335 degrees
        // becomes -25. Steering right rolls to the negative side.
        Assert.InRange(MathUtil.DeltaAngle(0f, tilt.Z), -25f, 0f);
    }

    [Theory]
    // A tap nudges the fleet by centimetres; held, the steering eases in and sweeps it to the edge of the box;
    // let go, it stops where it is. The pad's stick steers the same way.
    [InlineData("keys", 0.05f, 0f, 0.3f)]
    [InlineData("keys", 0.2f, 1.5f, 3.5f)]
    [InlineData("keys", 0.6f, BonusFlight.HalfWidth - 0.5f, BonusFlight.HalfWidth)]
    [InlineData("pad", 0.05f, 0f, 0.3f)]
    [InlineData("pad", 0.6f, BonusFlight.HalfWidth - 0.5f, BonusFlight.HalfWidth)]
    public void Steering_eases_in_so_a_tap_nudges_and_a_hold_sweeps_and_letting_go_stops_the_fleet(string device, float held, float least, float most)
    {
        var (rt, fleet) = Fleet(1);
        var pad = new VirtualPad();
        rt.AddInputDevice(pad);
        // Lets the fleet run for a moment before its starting x is read, so that the distance
        // measured belongs to the steering.
        rt.Run(0.2f);
        float before = fleet.UFOS[0].Position.X;
        if (device == "keys") rt.Input.SetKey(Key.D, true); else pad.LeftStick(Vector2.UnitX);
        rt.Run(held);
        if (device == "keys") rt.Input.SetKey(Key.D, false); else pad.LeftStick(Vector2.Zero);
        // Two frames let the release reach the fleet before the resting position is read. The
        // second that follows must not change x to three decimals, and moved is taken after it, so
        // any drift would count there too.
        rt.Frames(2);
        float atRelease = fleet.UFOS[0].Position.X;
        rt.Run(1f);
        float moved = fleet.UFOS[0].Position.X - before;
        Assert.InRange(moved, least, most);
        Assert.Equal(atRelease, fleet.UFOS[0].Position.X, 3);
    }

    [Fact]
    public void A_pickup_freed_by_its_breakable_waits_a_moment_then_flies_to_its_keeper_and_is_credited_once()
    {
        var rt = TestRuntime.Create(out _);
        var tally = rt.CreateObject("Level").AddComponent<PickupTally>();
        var keeper = rt.CreateObject(Collector.GemKeeperName);
        keeper.Tag = PickupFlight.DollarCollectorTag;
        keeper.Transform.Position = new Vector3(0, 8, 20);
        keeper.Attach(new BoxCollider { Size = new Vector3(1.6f) });
        var gem = rt.CreateObject("Gem");
        gem.Attach(new Rigidbody());
        gem.Attach(new BoxCollider { Size = Vector3.One });
        var collector = gem.Attach(new Collector { _collectType = CollectType.Automatic, _collectibleType = CollectibleType.Gem, amount = 2 });
        rt.Run(0.5f);
        Assert.False(collector.fly);
        // Nothing flies in the half second before this flag is set. After it the pickup is still
        // waiting at 0.05 s and flying by 0.15 s, which brackets the delay.
        collector.canCollectible = true;
        rt.Run(0.05f);
        Assert.False(collector.fly);
        rt.Run(0.1f);
        Assert.True(collector.fly);
        rt.Run(3f);
        Assert.True(collector.isTriggeredWithDollarCollector);
        Assert.False(gem.ActiveSelf);
        // The tally counts pickups, not their worth: this one has an amount of 2 and still gives
        // one touch and one credit.
        Assert.Equal((1, 1), (tally.TouchedOf(CollectibleType.Gem), tally.CreditedOf(CollectibleType.Gem)));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_flying_pickup_reaches_its_keeper_at_the_same_time_at_any_frame_rate(int fps)
    {
        var rt = TestRuntime.Create(out _);
        var keeper = rt.CreateObject("Keeper").Transform;
        keeper.Position = new Vector3(0, 10, 20);
        var gem = rt.CreateObject("Gem").Transform;
        // Step returns the new acceleration and keeps none itself, so the caller must hand the
        // value back in on the next frame.
        float acceleration = 0f, dt = 1f / fps, t = 0f;
        // The flight starts about 22.4 units away, the root of 10² + 20², and counts as done
        // within 0.5. The 5 second limit makes a pickup that never arrives fail the range check
        // instead of looping for ever.
        while (Vector3.Distance(gem.Position, keeper.Position) > 0.5f && t < 5f)
        {
            acceleration = PickupFlight.Step(gem, keeper, acceleration, dt);
            t += dt;
        }
        // At 60 frames a second the flight takes about 0.85 s; other rates agree within a frame or two.
        Assert.InRange(t, 0.7f, 0.95f);
    }
}
