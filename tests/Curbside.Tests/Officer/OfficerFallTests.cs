/*
 * Calls the officer's fall, smash, water, win and dollar-chain methods directly on a level without
 * cars, and checks the body, the animator, the camera, the haptics and the sounds. No walk is
 * needed; frames are run only where a check has to wait for an effect.
 */
using Curbside.Engine;
using Curbside.Officer;
using Curbside.Tests.Officer.Fixtures;
using Curbside.Extras.Duel;
using Curbside.Audio;
using Curbside.Level;

namespace Curbside.Tests.Officer;

/// <summary>Falls, the win pose and the dollar chain's guards.</summary>
public class OfficerFallTests
{
    [Fact]
    public void A_fall_drops_the_body_and_stores_the_divider_after_0_15_s()
    {
        using var fx = new EncounterFixture();
        // The checks at 0.1 s and 0.2 s enclose the 0.15 s delay: by the first the body is
        // released while the divider is still 1, and by the second the divider is the 10 passed
        // in.
        fx.Officer.PlayerFall(10f);
        fx.Run(0.1f);
        Assert.False(fx.Officer._rigidbody.IsKinematic);
        Assert.True(fx.Officer._rigidbody.UseGravity);
        Assert.Equal(new[] { Sfx.Bump }, fx.Gm._makeNoise!.Played);
        Assert.Equal(1f, fx.Officer.moveForwardSpeedDivider);
        fx.Run(0.1f);
        Assert.Equal(10f, fx.Officer.moveForwardSpeedDivider);
        Assert.False(fx.Officer.stopCharacter);
    }

    [Fact]
    public void A_smash_kills_even_after_another_fall_but_opens_the_fail_camera_once()
    {
        using var fx = new EncounterFixture();
        fx.Gm.Duel().opponentSelection = 2;
        // Begins a fall, so the smash comes second: it still sets the defeat pose and stops the
        // officer, but only one warning haptic is requested in all.
        fx.Officer.OnUnpinned();
        fx.Officer.PlayerSmash();
        Assert.True(fx.OfficerAnimator.GetBool(OfficerAnim.DefeatedHair));
        Assert.Equal(9f, fx.OfficerAnimator.GetFloat(OfficerAnim.DefeatedInd));
        Assert.True(fx.Officer.stopCharacter);
        Assert.Same(fx.Level.gameCam, fx.LiveCameraAfterFrame()); // the earlier fall had begun
        Assert.Equal(new[] { "preset:Warning" }, fx.Haptics.Requests);
    }

    [Fact]
    public void Water_acts_once()
    {
        using var fx = new EncounterFixture();
        fx.Officer.WaterTouched();
        fx.Officer.WaterTouched();
        fx.Run(0.1f);
        Assert.True(fx.Officer.ragdollController!.IsLimp);
        Assert.Single(fx.Haptics.Requests);
    }

    [Fact]
    public void The_win_pose_stops_the_officer_and_dances()
    {
        using var fx = new EncounterFixture();
        fx.Officer.PlayerEndedSuccess();
        Assert.True(fx.Officer.stopCharacter);
        Assert.True(fx.OfficerAnimator.GetBool(OfficerAnim.Dancing));
        Assert.InRange(fx.OfficerAnimator.GetFloat(OfficerAnim.DancingInd), 0f, 1f);
        Assert.Equal(0f, fx.OfficerAnimator.GetLayerWeight(OfficerAnim.CarryLayer));
        Assert.Equal(new[] { "continuous:1/0.5/1" }, fx.Haptics.Requests);
    }

    [Fact]
    public void The_dollar_chain_guards_a_missing_resource_and_clamps_its_index()
    {
        using var fx = new EncounterFixture();
        // The resource is not registered yet, so no entry is added and an error names its path.
        fx.Officer.AddBodyPart();
        Assert.Empty(fx.Officer.dollarChildObjects);
        Assert.Contains(fx.Log.Errors, e => e.Contains(ResourcePaths.DollarChild));

        fx.Rt.Resources.Register(ResourcePaths.DollarChild, rt => rt.CreateObject("Dollar"));
        for (int i = 0; i < 22; i++) fx.Officer.AddBodyPart();
        Assert.All(fx.Officer.dollarChildObjects, d => Assert.True(d.ActiveSelf));
        // 22 parts have the indexes 0 to 21, so 25 is out of range. The call then switches off
        // index 20, keeps 21 on and leaves the id at 19.
        fx.Officer.activeBodyPartId = 25;
        fx.Officer.DeactivateBodyPart();
        Assert.False(fx.Officer.dollarChildObjects[20].ActiveSelf);
        Assert.True(fx.Officer.dollarChildObjects[21].ActiveSelf);
        Assert.Equal(19, fx.Officer.activeBodyPartId);
        fx.Officer.DetachBodyPart();
        Assert.Equal(21, fx.Officer.dollarChildObjects.Count);
    }
}
