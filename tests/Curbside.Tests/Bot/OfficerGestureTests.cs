using Curbside.Audio;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Officer;
using Curbside.Shell;

namespace Curbside.Tests.Bot;

/// <summary>What the officer does beyond the encounter, seen over a whole level played through the keys.</summary>
public class OfficerGestureTests
{
    [Fact]
    public void The_officer_signs_with_his_hand_while_walking_takes_the_success_pose_at_the_end_and_still_spins_at_a_new_rank()
    {
        using var world = new BotWorld(AutoplayStrategy.Perfect, level: 1, options: new AutoplayOptions { Input = BotInput.Keys });
        var states = new List<string>();
        int signsAtCars = 0;
        bool ranked = false;
        OfficerController? officer = null;
        var record = world.Play(() =>
        {
            var prefab = world.Runtime.FindObjectOfType<RootObject>(includeInactive: true);
            if (prefab != null && !ranked)
            {
                // One star short of the second rank: the success panel's first star is a rank-up.
                prefab.gameData.starCount = 9;
                ranked = true;
            }
            officer ??= world.Runtime.FindObjectOfType<OfficerController>();
            if (officer == null) return;
            string state = officer._ANIMATOR.CurrentStateName;
            if (states.Count == 0 || states[^1] != state) states.Add(state);
            if (officer.zoomedCar != null && officer.awaitingDecision && state is AnimStates.SignClose or AnimStates.SignOpen) signsAtCars++;
        });

        Assert.Equal(LevelRecord.Success, record.Outcome);
        Assert.Contains(AnimStates.SignClose, states);
        Assert.Contains(AnimStates.SignOpen, states);
        Assert.Equal(0, signsAtCars);
        // The success pose plays the end's sound once and holds the dance, which the new rank's spin interrupts.
        var noise = world.Runtime.FindObjectOfType<EffectSounds>()!;
        Assert.Single(noise.Played, id => id == Sfx.Bump);
        Assert.True(officer!._ANIMATOR.GetBool(OfficerAnim.Dancing));
        int dance = states.IndexOf(AnimStates.Dance);
        Assert.True(dance >= 0 && states.IndexOf(AnimStates.Spin, dance) > dance, string.Join(" ", states));
        Assert.Equal(AnimStates.Dance, states[^1]);
    }
}
