/*
 * Walks to the first car, gives one verdict, then tries the other keys and buttons before the
 * officer walks on. The theory's case picks a wrong ticket option or LOOKS FINE as that verdict.
 * Afterwards the test looks at whether the device was seen printing, which haptics were requested
 * and what the fines add up to. The haptic list is emptied right after the verdict, so that the
 * verdict's own requests do not count.
 */
using Curbside.Content;
using Curbside.Engine;

namespace Curbside.Tests.Input;

/// <summary>One verdict per car: in the pause before walking on, the revealed right option, LOOKS FINE and the rest decide nothing.</summary>
public class OneVerdictTests
{
    public enum First { WrongOption, LooksFine }

    private static readonly Key[] OptionKeys = { Key.D1, Key.D2, Key.D3 };

    [Theory]
    [InlineData(First.WrongOption)]
    [InlineData(First.LooksFine)]
    public void After_the_first_verdict_no_key_or_click_prints_pays_or_starts_a_haptic(First first)
    {
        using var w = new PlayWorld();
        w.WalkToCarPanel();
        var officer = w.Officer;
        int right = officer.zoomedCarTrueOption;
        if (first == First.WrongOption)
        {
            w.Press(Key.T);
            w.RunUntil(() => officer.ticketIssueDevice.ticketIssueDeviceAnimatior.CurrentStateName == AnimStates.Open, 3f, "the device did not open");
            // Takes the option after the right one and wraps round: for right = 2, (2 + 1) % 3 =
            // 0, which is D1. When right is outside 0 to 2, none of the three keys is the right
            // one and D1 serves.
            w.Press(OptionKeys[right is >= 0 and <= 2 ? (right + 1) % 3 : 0]);
        }
        else w.Press(Key.F);
        Assert.False(officer.awaitingDecision);
        var haptics = w.Root.vibrationController!.Requests;
        haptics.Clear();

        // Everything a hurried player might press before the officer walks on, keys and clicks, with the right option first.
        bool printed = false;
        // Adds to the flag with |=, so one sighting of Printing is kept even if the animator has
        // moved on by the next look.
        void Watch() => printed |= officer.ticketIssueDevice.ticketIssueDeviceAnimatior.CurrentStateName == AnimStates.Printing;
        var keys = new List<Key>();
        if (right is >= 0 and <= 2) keys.Add(OptionKeys[right]);
        keys.AddRange([Key.F, Key.T, Key.D, Key.H, Key.D1, Key.D2, Key.D3]);
        foreach (var k in keys)
        {
            w.Press(k);
            Watch();
        }
        foreach (var b in officer.ticketIssueDevice.buttonImages)
            if (b.GameObject.ActiveInHierarchy) w.Click(b);
        if (w.Hud.looksFineButton.GameObject.ActiveInHierarchy) w.Click(w.Hud.looksFineButton);
        Watch();

        w.RunUntil(() => w.Walking, 5f, "the officer did not walk on");
        Assert.False(printed);
        // Only requests whose names begin with these two words are ruled out; others may still
        // occur.
        Assert.DoesNotContain(haptics, h => h.StartsWith("continuous", StringComparison.Ordinal) || h.StartsWith("preset", StringComparison.Ordinal));
        Assert.Equal(0, officer.totalFineAmount);
        Assert.Empty(w.Log.Errors);
    }
}
