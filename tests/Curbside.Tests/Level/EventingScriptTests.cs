/*
 * Drives EventingScript.ExecuteEvents, and the components that act on cue beside it, in a whole
 * level scene from LevelFixture. A test fills the script's eventing data with flags, arrays or
 * references, executes it, and reads the result from the officer, the cameras, the interface and
 * the logs kept by sounds, voice, haptics and animators. Later tests cover the timeline that fires
 * child scripts in turn and the activators that hold back animations or objects. Game time moves
 * only when a test runs frames, so waits are checked by running just short of them and then past
 * them.
 */
using System.Numerics;
using Curbside.Audio;
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Extras.Runner;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.Level;

/// <summary>
/// The logs keep growing from the start of the level. Tests therefore clear them before acting, or
/// compare just the last entries, so that only the action under test is judged.
/// </summary>
public class EventingScriptTests
{
    /// <summary>
    /// Starts a level and adds one script to it. The author callback runs before SetupE; tests that
    /// pass none fill in eventing afterwards, just before executing. The fixture belongs to the
    /// caller, who must dispose it.
    /// </summary>
    private static (LevelFixture, EventingScript) WithScript(Action<EventingScript>? author = null)
    {
        var f = LevelFixture.Start();
        var script = f.Rt.CreateObject("Marker").AddComponent<EventingScript>();
        author?.Invoke(script);
        script.SetupE(f.Gm);
        return (f, script);
    }

    [Fact]
    public void An_object_both_shown_and_hidden_by_a_script_ends_hidden_and_animations_are_driven()
    {
        var (f, script) = WithScript();
        // The fixture arrives in a tuple, which cannot be declared with using, so this second
        // variable is what disposes it when the test ends.
        using var _ = f;
        var door = f.Rt.CreateObject("Door");
        var animated = f.Rt.CreateObject("Sign").AddComponent<Animator>();
        // The same door is in both lists, so the outcome depends on the order: it ends hidden only
        // if hiding is done after showing.
        script.eventing.activateObjects = new[] { door };
        script.eventing.deactivateObjects = new[] { door };
        script.eventing.playAnimators = new[] { new PlayAnimator { animator = animated, animTrigger = "Swing" } };
        script.eventing.setAnimatorSpeeds = new[] { new SetAnimatorSpeed { animator = animated, speed = 0.5f } };

        script.ExecuteEvents();
        Assert.False(door.ActiveSelf);
        Assert.Equal(new[] { "Swing" }, animated.TriggerLog);
        Assert.Equal(0.5f, animated.Speed);
    }

    [Fact]
    public void The_stage_end_flag_stops_and_dances_the_officer_and_slow_motion_stretches_the_wait_that_follows()
    {
        var (f, script) = WithScript(s => { s.eventing.endStage = true; s.eventing.slowMotionEffect = 2f; });
        using var _ = f;
        // Both follow settings are given a value first; otherwise the asserts that they are
        // cleared could pass without the script doing anything.
        f.Officer.splineFollower.Follow = true;
        f.Lm.gameCam.Follow = f.Officer.Transform;
        f.Noise.Played.Clear();

        script.ExecuteEvents();

        Assert.False(f.Officer.splineFollower.Follow);
        Assert.Null(f.Lm.gameCam.Follow);
        Assert.Equal(2f, f.Officer._ANIMATOR.GetFloat(OfficerAnim.DancingInd));
        Assert.Equal(new[] { OfficerAnim.DancingTrigger }, f.Officer._ANIMATOR.TriggerLog);
        Assert.True(f.Lm.rutbeCam.GameObject.ActiveSelf);
        Assert.False(f.Lm.gameCam.GameObject.ActiveSelf);
        Assert.True(f.Gm._finishConfettiFX[0].ActiveSelf); // the stage end began before the slow motion
        // The whole list is compared, so the order counts and an extra sound fails the test.
        Assert.Equal(new[] { 11, 65 }, f.Noise.Played);
        Assert.Equal(CamSlowMotionDelay.SlowMotionScale, f.Rt.Clock.TimeScale);

        // 2 real seconds at 0.3 give 0.6 game seconds; the remaining 0.2 follow at full speed.
        f.Run(2.1f);
        // After 2.1 real seconds the game clock has gained 0.6 + 0.1 = 0.7 s, short of the 0.8 s
        // wait. The next 0.2 s brings it to 0.9 s, past the end.
        Assert.False(f.Gm.Flow.Finished);
        f.Run(0.2f);
        Assert.Equal(LevelOutcome.Success, f.Ui.LevelOutcome);
    }

    [Fact]
    public void Officer_flags_stop_and_fail_the_officer()
    {
        var (f, script) = WithScript(s => { s.eventing.stopPlayer = true; s.eventing.fallPlayer = true; });
        using var _ = f;
        script.ExecuteEvents();
        Assert.True(f.Officer.stopCharacter);
        Assert.True(f.Officer.gameWillEnd);
        Assert.True(f.Officer.gameWillFail);
    }

    [Fact]
    public void The_bonus_section_arms_the_spear_and_its_release_sends_it_flying_from_where_it_was()
    {
        var (f, arm) = WithScript(s => s.eventing.startBonusSection = true);
        using var _ = f;
        // No SetupE call is made on this second script, so its release has to work without one.
        var release = f.Rt.CreateObject("Release").AddComponent<EventingScript>();
        release.eventing.releaseBonusSpear = true;
        // Moved away from the origin so that the spear's world position differs from its local
        // one, (0.5, 1.5, 0).
        f.Officer.Transform.Position = new Vector3(0f, 0f, 20f);
        var spear = f.Officer.x1X2Spear!;

        arm.ExecuteEvents();
        Assert.Equal(GameSection.X1X2, f.Gm._gameSection);
        Assert.True(f.Ui.taptaptap.ActiveSelf);
        Assert.True(spear.ActiveSelf);

        // A count other than zero, so that its copy in _taptapCountFinish can be told from an
        // untouched field.
        f.Gm._taptapCount = 17;
        release.ExecuteEvents();
        Assert.Equal(GameSection.ArrowReleased, f.Gm._gameSection);
        Assert.False(f.Ui.taptaptap.ActiveSelf);
        Assert.False(f.Ui.levelProgressHolder.ActiveSelf);
        Assert.Equal(17, f.Gm._taptapCountFinish);
        Assert.True(f.Officer.stopCharacter);
        // The spear leaves the officer but keeps its world place: officer at z = 20 plus the local
        // offset gives (0.5, 1.5, 20). Had the local position been kept instead, it would have
        // jumped to z = 0.
        Assert.Null(spear.Transform.Parent);
        Assert.Equal(new Vector3(0.5f, 1.5f, 20f), spear.Transform.Position);

        f.Run(1f);
        // From 20 to 35 in one second, so it flies at 15 units a second along Z, compared to one
        // decimal.
        Assert.Equal(35f, spear.Transform.Position.Z, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slide_starts_and_ends_with_its_particles_haptic_voice_and_sound(bool finishSlide)
    {
        var (f, start) = WithScript();
        using var _ = f;
        var particles = new GameObject("SlideFX");
        particles.SetActive(false);
        var slideObject = f.Rt.CreateObject("Slide");
        var end = f.Rt.CreateObject("SlideEnd").AddComponent<EventingScript>();
        // The two slide managers are separate types, each declared inside its own branch; this
        // delegate lets the shared asserts below read isSliding from whichever was made.
        Func<bool> sliding;
        if (finishSlide)
        {
            var slide = slideObject.AddComponent<SliderManagerFinish>();
            slide.slidingParticleFX = particles;
            // Set by hand so that the end script has something to clear.
            slide.isSliding = true;
            start.eventing.startSlidingFinish = true; start.eventing.sliderManagerFinish = slide;
            end.eventing.endSlidingFinish = true; end.eventing.sliderManagerFinish = slide;
            sliding = () => slide.isSliding;
        }
        else
        {
            var slide = slideObject.AddComponent<SliderManager>();
            slide.slidingParticleFX = particles;
            slide.isSliding = true;
            start.eventing.startSliding = true; start.eventing.sliderManager = slide;
            end.eventing.endSliding = true; end.eventing.sliderManager = slide;
            sliding = () => slide.isSliding;
        }

        start.ExecuteEvents();
        Assert.True(particles.ActiveSelf);
        Assert.Equal("continuous:0.4/0.4/15", f.Haptics.Requests[^1]);
        Assert.Equal(new[] { 1 }, f.Gm._PlayerVoice!.Spoken);
        Assert.Equal(new[] { 1 }, f.Gm._slideNoise!.Played);

        end.ExecuteEvents();
        Assert.False(particles.ActiveSelf);
        Assert.False(sliding());
        Assert.Equal("stop", f.Haptics.Requests[^1]);
        // The lists hold the whole history: the end adds 2 to the voice and -1 to the slide noise,
        // after the 1 that the start put in each.
        Assert.Equal(new[] { 1, 2 }, f.Gm._PlayerVoice.Spoken);
        Assert.Equal(new[] { 1, -1 }, f.Gm._slideNoise.Played);
    }

    [Fact]
    public void The_scripts_own_shake_haptic_sound_and_cut_scene_follow_its_actions()
    {
        var (f, script) = WithScript(s => s.eventing.startWalkingOnBridge = true);
        using var _ = f;
        // These components join the script's own object after SetupE has run, and no reference to
        // them is handed over, so the script must find them on its object later than that.
        var shake = script.GameObject.AddComponent<ShakeCamera>();
        var vibrate = script.GameObject.AddComponent<Vibrate>();
        vibrate.myHapticType = HapticTypes.RigidImpact;
        vibrate.vibrationController = f.Haptics;
        var sound = script.GameObject.AddComponent<PlaySound>();
        sound.soundInd = 7;
        var cut = script.GameObject.AddComponent<CutSceneScript>();
        cut.SetupCS(f.Gm);
        f.Gm._cameraFollow = f.Rt.FindObjectOfType<CameraFollow>();
        f.Noise.Played.Clear();

        script.ExecuteEvents();
        Assert.Equal(shake.myValue, shake.LastRequest);
        // The order is fixed, the continuous request before the preset of the Vibrate component;
        // TakeLast leaves out requests made earlier.
        Assert.Equal(new[] { "continuous:0.3/0.3/15", "preset:RigidImpact" }, f.Haptics.Requests.TakeLast(2));
        Assert.Equal(new[] { 7 }, f.Noise.Played);
        Assert.Same(cut.camSetup, f.Gm._cameraFollow!._currentCamSetup);

        // Leaving a cut scene hands the camera nothing.
        f.Gm._cameraFollow._currentCamSetup = null;
        cut.exitCutScene = true;
        script.ExecuteEvents();
        // The setup was set to null just before, so one handed over by the second run would show
        // here.
        Assert.Null(f.Gm._cameraFollow._currentCamSetup);
    }

    [Fact]
    public void A_timeline_fires_its_childrens_scripts_once_each_in_order()
    {
        using var f = LevelFixture.Start();
        var timelineObject = f.Rt.CreateObject("Timeline");
        // Kept inactive while it is put together, so that the timeline component first becomes
        // active with its three children in place.
        timelineObject.SetActive(false);
        for (int i = 1; i <= 3; i++)
        {
            var child = f.Rt.CreateObject($"Event {i}", timelineObject.Transform);
            child.AddComponent<EventingScript>();
            // Each child gets its own sound number, 101 to 103, so the log shows which script
            // fired and in what order.
            child.AddComponent<PlaySound>().soundInd = 100 + i;
        }
        var timeline = timelineObject.AddComponent<TimeLineEvents>();
        timelineObject.SetActive(true);
        f.Noise.Played.Clear();

        // One call more than there are children: the fourth must play nothing and leave the index
        // at 3.
        for (int i = 0; i < 4; i++) timeline.ExecuteNextEvent();

        Assert.Equal(new[] { 101, 102, 103 }, f.Noise.Played);
        Assert.Equal(3, timeline.currentEventInd);
    }

    [Fact]
    public void A_timed_activator_releases_its_animation_on_the_first_frame_past_its_seconds_after_the_first_input()
    {
        const float dt = 1f / 16; // exact in binary: 48 frames are exactly 3 s
        using var f = LevelFixture.Start();
        var go = f.Rt.CreateObject("Crane");
        var animator = go.AddComponent<Animator>();
        var activator = go.AddComponent<ObjectActivatorWithTimer>();
        activator.activationSecond = 3;
        f.Rt.Frame(dt);
        // The first frame already holds the animation still, before play begins.
        Assert.Equal(0f, animator.Speed);

        // 80 frames are 5 s, longer than the 3 s limit, so time before the first input must not be
        // counted.
        for (int i = 0; i < 80; i++) f.Rt.Frame(dt);
        Assert.False(activator.activated); // no input yet

        f.Gm.Flow.BeginPlay();
        // 48 frames bring the timer to exactly 3 s, which is not yet enough; the 49th takes it to
        // 3.0625 s and releases the animation. A test for "at least 3" would fire one frame early.
        for (int i = 0; i < 48; i++) f.Rt.Frame(dt);
        Assert.False(activator.activated);
        f.Rt.Frame(dt);
        Assert.True(activator.activated);
        Assert.Equal(1f, animator.Speed);
        Assert.Equal(0f, activator.timer);
    }

    [Fact]
    public void A_timed_activator_stays_frozen_once_the_level_is_over()
    {
        using var f = LevelFixture.Start();
        var go = f.Rt.CreateObject("Crane");
        var animator = go.AddComponent<Animator>();
        var activator = go.AddComponent<ObjectActivatorWithTimer>();
        activator.activationSecond = 1;
        f.Gm.Flow.BeginPlay();
        // Play begins and finishes with no frame between, so the timer gains nothing beforehand;
        // the 2 s run after it would otherwise be well past the 1 s limit.
        f.Gm.Flow.TryFinish();
        f.Run(2f);
        Assert.False(activator.activated);
        Assert.Equal(0f, animator.Speed);
    }

    [Fact]
    public void An_object_activator_hides_its_objects_when_created_and_shows_them_on_request()
    {
        using var f = LevelFixture.Start();
        var board = f.Rt.CreateObject("Board");
        var holder = f.Rt.CreateObject("Holder");
        // Inactive until its fields are filled, so that the hiding done on creation finds the
        // board in the list.
        holder.SetActive(false);
        var activate = holder.AddComponent<ActivateObject>();
        activate.objects = new[] { board };
        activate.animator = holder.AddComponent<Animator>();
        holder.SetActive(true);
        Assert.False(board.ActiveSelf);

        activate.ActivateObjects();
        Assert.True(board.ActiveSelf);
        Assert.Equal(new[] { AnimParams.Anim }, activate.animator.TriggerLog);
    }
}
