/*
 * Puts the officer into staged situations and checks the state, animation triggers and cameras
 * that result. Every test builds its own EncounterFixture and disposes it at the end. The trigger
 * tests lay tagged boxes along z with Volume, then use PlaceOfficer to jump him into or out of
 * them. The car tests walk him to parked cars and call the panel's and device's handlers directly.
 * Many checks read a TriggerLog, where index [^1] is the latest trigger, so time has to be run
 * before the log is read.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Shell;
using Curbside.Tests.Officer.Fixtures;
using Curbside.Audio;

namespace Curbside.Tests.Officer;

/// <summary>Walls, camera zones, markers, the fine total and the keyboard shortcuts.</summary>
public class OfficerTriggerTests
{
    /// <summary>
    /// The box is 2 units deep and centred on z, so a volume at 50 covers 49 to 51. Test positions
    /// are chosen from these extents.
    /// </summary>
    private static GameObject Volume(EncounterFixture fx, string tag, float z)
    {
        var go = fx.Rt.CreateObject(tag + "Volume");
        go.Tag = tag;
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        go.Attach(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        return go;
    }

    /// <summary>
    /// The officer jumps to z without crossing what lies between. The 0.05 s run then gives the
    /// runtime time to notice volumes entered or left, and it counts towards any delay measured
    /// afterwards.
    /// </summary>
    private static void PlaceOfficer(EncounterFixture fx, float z)
    {
        fx.Officer.Transform.LocalPosition = new Vector3(0, 0, z);
        fx.Rt.Run(0.05f);
    }

    [Fact]
    public void The_first_wall_hit_hurts_and_the_second_ends_the_level()
    {
        using var fx = new EncounterFixture();
        Volume(fx, Tags.WallCollider, 50f);
        Volume(fx, Tags.WallCollider, 60f);
        Volume(fx, Tags.WallCollider, 70f);

        PlaceOfficer(fx, 50f);
        Assert.Equal(OfficerAnim.Injured, fx.OfficerAnimator.TriggerLog[^1]);
        // PlaceOfficer has already run 0.05 s, so this reaches 3.45 s after the move and the next
        // run 3.55 s. The return to Run is thus pinned to a narrow window around 3.5 s.
        fx.Rt.Run(3.5f - 0.1f);
        Assert.Equal(OfficerAnim.Injured, fx.OfficerAnimator.TriggerLog[^1]);
        fx.Rt.Run(0.1f);
        Assert.Equal(OfficerAnim.Run, fx.OfficerAnimator.TriggerLog[^1]);
        Assert.False(fx.Officer.gameEnded);

        PlaceOfficer(fx, 60f);
        Assert.Equal(2, fx.Officer.hitCount);
        Assert.True(fx.Officer.gameEnded);
        Assert.True(fx.Officer.unpinned);
        Assert.True(fx.Officer.ragdollController!.IsLimp);
        Assert.Same(fx.Level.onFailCam, fx.LiveCameraAfterFrame());
        fx.Rt.Run(0.1f);
        Assert.True(fx.OfficerAnimator.GetBool(OfficerAnim.Fall));
        Assert.Contains("transient:0.75/0.2", fx.Haptics.Requests);

        // The log ended in Run before the second hit, so Injured as its last entry was added
        // since, and the third wall has not set off a recovery.
        PlaceOfficer(fx, 70f);
        Assert.Equal(OfficerAnim.Injured, fx.OfficerAnimator.TriggerLog[^1]);
    }

    [Fact]
    public void A_fallen_officer_no_longer_walks_into_cars()
    {
        using var fx = new EncounterFixture(new ParkedCar());
        fx.Drag(30f);
        fx.Officer.WaterTouched();
        // Three seconds leave room for a late change, so the zero carId and follow speed show that
        // the stop lasts.
        fx.Rt.Run(3f);
        Assert.Equal(0, fx.Officer.carId);
        Assert.Equal(0f, fx.Officer.splineFollower.FollowSpeed);
    }

    [Fact]
    public void A_camera_zone_is_applied_once_however_long_the_officer_stays()
    {
        using var fx = new EncounterFixture();
        var zone = Volume(fx, Tags.CameraZone, 50f);
        var setup = zone.AddComponent<CamControlTrigger>().camSetup;
        setup.setDefaultOnExit = true;
        setup.overWriteDefaultCamDamp = 0.9f;
        // This box covers 50.6 to 52.6 and the first 49 to 51. So 50.8 lies in both, 52 only in
        // this one and 80 in neither.
        var other = Volume(fx, Tags.CameraZone, 51.6f);
        var otherSetup = other.AddComponent<CamControlTrigger>().camSetup;
        otherSetup.setDefaultOnExit = true;

        PlaceOfficer(fx, 50f);
        Assert.Same(setup, fx.Follow._currentCamSetup);
        fx.Follow._currentCamSetup = null; // a second application would show up here
        fx.Rt.Run(1f);
        Assert.Null(fx.Follow._currentCamSetup);
        Assert.Same(zone, fx.Officer._camControllerTrigger);

        // Into the overlap of both zones (the later one wins), then out of the one that is not current.
        PlaceOfficer(fx, 50.8f);
        Assert.Same(other, fx.Officer._camControllerTrigger);
        PlaceOfficer(fx, 52f);
        Assert.Same(other, fx.Officer._camControllerTrigger);
        Assert.Same(otherSetup, fx.Follow._currentCamSetup);
        // The first zone was no longer current when he left it, so its damping of 0.9 must not
        // reach the defaults.
        Assert.Equal(0.3f, fx.Follow._defaultCamSetup.camDamp);

        // Leaving the current zone clears the officer's reference, and setDefaultOnExit brings the
        // default setup back.
        PlaceOfficer(fx, 80f);
        Assert.Null(fx.Officer._camControllerTrigger);
        Assert.Same(fx.Follow._defaultCamSetup, fx.Follow._currentCamSetup);
    }

    /// <summary>
    /// Counterpart of the overlap case: the zone is still current when left, so its 0.9 is written
    /// into the default setup, which then becomes the current one.
    /// </summary>
    [Fact]
    public void Leaving_the_current_zone_restores_the_defaults_with_its_damping()
    {
        using var fx = new EncounterFixture();
        var zone = Volume(fx, Tags.CameraZone, 50f);
        var setup = zone.AddComponent<CamControlTrigger>().camSetup;
        setup.setDefaultOnExit = true;
        setup.overWriteDefaultCamDamp = 0.9f;
        PlaceOfficer(fx, 50f);
        PlaceOfficer(fx, 80f);
        Assert.Equal(0.9f, fx.Follow._defaultCamSetup.camDamp);
        Assert.Same(fx.Follow._defaultCamSetup, fx.Follow._currentCamSetup);
    }

    [Fact]
    public void Checkpoint_stage_and_event_markers_act_once_and_hide()
    {
        using var fx = new EncounterFixture();
        // All three volumes share one place, so a single move enters them together.
        var cp = Volume(fx, Tags.Checkpoint, 50f);
        var st = Volume(fx, Tags.StageMarker, 50f);
        var ao = Volume(fx, Tags.EventMarker, 50f);
        ao.AddComponent<EventingScript>();
        PlaceOfficer(fx, 50f);
        fx.Rt.Run(0.5f);
        Assert.False(cp.ActiveSelf);
        Assert.False(st.ActiveSelf);
        Assert.False(ao.ActiveSelf);
        // The whole list is compared, so a chime repeated during the half second he stays, or a
        // sound from another marker, would fail.
        Assert.Equal(new[] { Sfx.StageChime }, fx.Gm._makeNoise!.Played);
    }

    [Fact]
    public void Fines_add_up_in_the_total_label()
    {
        // The three cars are decided in this order: a ticket brings the total to 600, a pass adds
        // nothing, and a second ticket adds 200 to make 800.
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 0), new ParkedCar(TrueOption: 10), new ParkedCar(TrueOption: 1));
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        fx.Device.Option1Selected();
        fx.Device.PrintTicketFinished();
        Assert.Equal("$600", fx.Ui.totalFineAmountText.Text);

        fx.ReachCarAndDecide();
        fx.Ui.LooksFineClicked();
        // Time must pass here before he can be sent to the third car; no ticket is printed on this
        // path.
        fx.Run(1.3f);

        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        fx.Device.Option2Selected();
        fx.Device.PrintTicketFinished();
        Assert.Equal(800, fx.Officer.totalFineAmount);
        Assert.Equal("$800", fx.Ui.totalFineAmountText.Text);
        // Three decisions but two tickets: the star bar is scaled twice.
        Assert.Equal(2, fx.Ui.starLevelBar!.TriggerLog.Count(t => t == "Scale"));
    }

    [Fact]
    public void Arrival_stops_the_officer_and_the_panel_opens_1_s_later()
    {
        using var fx = new EncounterFixture(new ParkedCar(Moonwalk: true));
        fx.WalkToNextCar();
        Assert.Equal(OfficerAnim.Idle, fx.OfficerAnimator.TriggerLog[^1]);
        Assert.Equal(0f, fx.Officer.splineFollower.FollowSpeed);
        Assert.Equal("Moonwalk", fx.Cars[0].driverAnimator.TriggerLog[0]);
        Assert.Same(fx.Level.gameCamSlide, fx.LiveCameraAfterFrame());
        Assert.Same(fx.Cars[0].Transform, fx.Level.gameCamSlide.Follow);
        Assert.Equal(fx.Level.someCustomBlend, fx.Level.myBrain.DefaultBlend);

        // Brackets the delay: three frames short of 1 s the panel must still be closed, and those
        // three frames later it must have opened.
        fx.Rt.Run(1f - 3 * TestRuntime.Dt);
        Assert.DoesNotContain("Open", fx.Ui.carHUDAnimation.TriggerLog);
        fx.Rt.Run(3 * TestRuntime.Dt);
        Assert.Equal("Open", fx.Ui.carHUDAnimation.TriggerLog[^1]);
        Assert.True(fx.Ui.issueATicketButton.GameObject.ActiveSelf);
        Assert.False(fx.Ui.callDetectiveButton.GameObject.ActiveSelf);
        Assert.False(fx.Ui.HideDeviceButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Shortcuts_work_only_outside_cut_scenes()
    {
        using var fx = new EncounterFixture();
        // The testing keys are on only when the run asks for them.
        fx.Rt.SetService(new RunOptions { DebugKeys = true });
        // Setup runs after the options are registered, so it can see DebugKeys switched on.
        fx.Officer.Setup();
        fx.Officer.CutSceneEnter();
        fx.Rt.Input.TapKey(Key.T);
        fx.Rt.Input.TapKey(Key.J);
        fx.Rt.Frame(TestRuntime.Dt);
        Assert.False(fx.Officer.gameWillEnd);
        Assert.False(fx.Officer.ragdollController!.IsLimp);
        Assert.True(fx.Officer._rigidbody.IsKinematic);

        fx.Officer.CutSceneExit();
        // The same two keys are tapped again in the other order, and one frame must act on both.
        // What they left untouched in the cut scene now changes: the end is announced, the ragdoll
        // goes limp, and the spline follower and limb IK are switched off.
        fx.Rt.Input.TapKey(Key.J);
        fx.Rt.Input.TapKey(Key.T);
        fx.Rt.Frame(TestRuntime.Dt);
        Assert.True(fx.Officer.gameWillEnd);
        Assert.True(fx.Officer.stopCharacter);
        Assert.True(fx.Officer.ragdollController.IsLimp);
        Assert.False(fx.Officer.splineFollower.Enabled);
        Assert.False(fx.Officer.limbIK!.Enabled);
    }
}
