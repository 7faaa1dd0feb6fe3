/*
 * Lets the bot play zombies-1 from start to end and judges the run by the record it returns, not
 * by watching frames. The strategy decides the outcome, Perfect to win and Fail to be caught, and
 * each is run through all three listed kinds of input. The numbers special to this extra sit in
 * the record's template.
 */
using Curbside.Bot;
using Curbside.Shell;
using Curbside.Tests.Bot;
using Curbside.UI;
using Curbside.Extras.Zombies;

namespace Curbside.Tests.Extras.Zombies;

/// <summary>The zombies extra played whole by the bot: shot down zombie by zombie, or walked into and eaten.</summary>
public class ZombiesPlayTests
{
    /// <summary>
    /// The seed is fixed by default, so the random draws do not differ from one run to the next.
    /// </summary>
    private static BotWorld World(AutoplayStrategy strategy, BotInput input = BotInput.Entries, int seed = 1234) =>
        BotWorld.ForExtra("zombies-1", strategy, seed, new AutoplayOptions { Input = input });

    /// <summary>
    /// A record of another kind stops the test with a clear message here, not with a null further
    /// on.
    /// </summary>
    private static ZombiesTemplateRecord Template(LevelRecord r) =>
        r.Template as ZombiesTemplateRecord ?? throw new InvalidOperationException("no zombies record");

    [Theory]
    [InlineData(BotInput.Entries)]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Mouse)]
    public void Every_zombie_is_shot_down_and_the_group_ends_the_level(BotInput input)
    {
        using var w = World(AutoplayStrategy.Perfect, input);
        var r = w.Play();
        var t = Template(r);
        Assert.Equal(("success", "zombies", "zombies-1"), (r.Outcome, r.Kind, r.Extra));
        // Every zombie is killed, none is left active, the group calls back exactly once and the
        // officer is not eaten.
        Assert.Equal((t.Zombies, 0, 1, false), (t.Killed, t.ActiveZombiesAtEnd, t.GroupCallbacks, t.Eaten));
        Assert.True(t.JoystickFrames > 0 && t.Moved > 1, $"{t.JoystickFrames} frames, {t.Moved} m");
        Assert.True(t.ArmourDropped >= 1 && t.LimbsBroken >= 1, $"armour {t.ArmourDropped}, limbs {t.LimbsBroken}");
        // By keys the gun fires at the nearest zombie's chest; clicks aim at heads and arms.
        if (input != BotInput.Keys) Assert.True(t.HeadShots >= 1);
        // The sound counted under this key is played once for each kill.
        Assert.Equal(t.Killed, t.Sfx["101"]);
        Assert.Empty(w.Log.Errors);
    }

    [Theory]
    [InlineData(BotInput.Entries)]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Mouse)]
    public void Walking_into_a_zombie_gets_the_officer_eaten(BotInput input)
    {
        using var w = World(AutoplayStrategy.Fail, input);
        var r = w.Play();
        var t = Template(r);
        // No shots fired shows that the officer was lost by walking, not in a fight that went
        // wrong.
        Assert.Equal(("failure", "Zombie", true, 0), (r.Outcome, t.FailedBy, t.Eaten, t.ShotsFired));
        Assert.Empty(w.Log.Errors);
        Assert.Empty(w.Log.Warnings);
    }
}
