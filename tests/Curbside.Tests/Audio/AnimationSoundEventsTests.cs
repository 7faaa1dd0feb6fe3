/*
 * Checks that animation events reach the right sound player: footsteps go to the effects and the
 * drop line goes to the voice. One test lets the running animation raise its events; the other
 * calls the event methods directly in a level.
 */
using Curbside.Audio;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Officer;
using Curbside.Tests.Level.Fixtures;

namespace Curbside.Tests.Audio;

public sealed class AnimationSoundEventsTests
{
    [Fact]
    public void The_officers_walk_plays_a_footstep_twice_per_step_cycle()
    {
        using var w = new SoundWorld();
        var fx = w.Effects(Sfx.Footstep);
        var officer = OfficerBuilder.Build(w.Rt);
        officer.GetComponentInChildren<Animator>()!.Play(AnimStates.Run);
        fx.Played.Clear();

        // Three cycles of 0.62 s with two steps each give the six footsteps expected below.
        w.Seconds(0.62f * 3);

        Assert.Equal(Enumerable.Repeat(Sfx.Footstep, 6), fx.Played);
        Assert.True(fx._sources[0].IsPlaying);
    }

    [Fact]
    public void The_drop_event_asks_the_voice_for_line_3()
    {
        using var f = LevelFixture.Start(new LevelOptions());
        var events = f.Officer.GameObject.AddComponent<AnimationSoundEvents>();

        events.Drop();
        events.FootStep();

        Assert.Equal(new[] { AnimationSoundEvents.DropVoice }, f.Gm._PlayerVoice!.Spoken);
        Assert.Equal(Sfx.Footstep, f.Noise.Played[^1]);
        Assert.Same(f.Officer, events._officerController);
    }
}
