/*
 * Watches a bot-played level frame by frame, because the states of interest come and go before
 * Play returns. Each test passes Play a callback that finds its objects once they exist, notes
 * what it sees in captured variables, and leaves most of the judging until the level is over. The
 * first test follows the keypad's screen and lamps from the unlock to the success panel. The
 * second turns frame numbers into times for the fuse and compares the barrels before and after the
 * blast.
 */
using System.Numerics;
using Curbside.Bot;
using Curbside.Extras.Keypad;
using Curbside.Shell;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Extras.Keypad;

/// <summary>
/// What the unlock does, the keypad extras played by the bot with the mouse: the keypad holds its green screen until
/// the success panel, and the dynamite's timer counts the fuse down to the blast that throws the barrels.
/// </summary>
public class KeypadUnlockTests
{
    private static BotWorld World(string extra) =>
        BotWorld.ForExtra(extra, AutoplayStrategy.Perfect, 1234, new AutoplayOptions { Input = BotInput.Mouse });

    [Theory]
    [InlineData("keypad-1")]
    [InlineData("keypad-long")]
    public void After_the_unlock_the_keypad_stays_granted_until_the_success_panel(string extra)
    {
        using var w = World(extra);
        DecoderController? decoder = null;
        var afterUnlock = new HashSet<string>();
        bool unlocked = false, panelSeenGranted = false;
        w.Play(() =>
        {
            // The search repeats until the keypad exists and then stops. A destroyed decoder is
            // still a non-null reference, so it is kept, and the next line has to test for it.
            decoder ??= w.Runtime.FindObjectOfType<DecoderController>();
            if (decoder == null || decoder.IsDestroyed) return;
            // Latched on purpose: once true it stays true, so a keypad that locked itself again
            // would reach the assert below instead of being skipped by the return.
            unlocked |= decoder.isUnlocked;
            if (!unlocked) return;
            afterUnlock.Add(decoder.screenText!.Text);
            Assert.True(decoder.isUnlocked, "the keypad locked itself again before the panel");
            Assert.All(decoder.keypadLamp, l => Assert.Equal(decoder.LampTrue, l.Color));
            // Set only in a frame whose checks above have passed, so it means that the panel was
            // open over a keypad still showing as unlocked.
            if (w.Ui?.LevelOutcome == Curbside.UI.LevelOutcome.Success) panelSeenGranted = true;
        });
        Assert.True(panelSeenGranted, "the success panel never opened over the unlocked keypad");
        Assert.Equal([DecoderController.GrantedText], afterUnlock);
        Assert.Equal(DecoderController.GrantedText, decoder!.Tally.ScreenTexts[^1]);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void The_dynamite_timer_counts_the_fuse_down_from_the_code_and_at_zero_the_blast_throws_the_barrels()
    {
        using var w = World("keypad-long");
        DecoderController? decoder = null;
        HackObject? dynamite = null;
        DynamiteFuse? fuse = null;
        var readings = new List<(int Frame, string Text)>();
        // Frames are counted from the first callback, and -1 stands for an event not seen yet.
        int frame = 0, unlockedAt = -1, blownAt = -1;
        Vector3[] rest = [];
        w.Play(() =>
        {
            frame++;
            decoder ??= w.Runtime.FindObjectOfType<DecoderController>();
            dynamite ??= w.Runtime.FindObjectOfType<HackObject>();
            fuse ??= w.Runtime.FindObjectOfType<DynamiteFuse>();
            if (decoder == null || dynamite == null || fuse == null || dynamite.IsDestroyed) return;
            // Taken once, in the first frame where all three objects are there, so the barrels'
            // places are known before the blast moves them.
            if (rest.Length == 0) rest = Barrels(dynamite).Select(b => b.Position).ToArray();
            if (unlockedAt < 0 && decoder.isUnlocked) unlockedAt = frame;
            if (blownAt < 0 && dynamite.blowed) blownAt = frame;
            // Stores a reading only when the text changes, with the frame in which it first
            // showed: "00:03" held for a second gives one entry. The blast frame is left out,
            // because blownAt has just been set.
            if (blownAt < 0 && (readings.Count == 0 || readings[^1].Text != fuse.Reading)) readings.Add((frame, fuse.Reading));
        });

        // No time runs out before the code; from it, the whole seconds left, each for a second.
        Assert.Equal(DynamiteFuse.IdleText, readings[0].Text);
        Assert.True(readings.All(r => r.Frame < unlockedAt || r.Text != DynamiteFuse.IdleText));
        var counted = readings.Where(r => r.Frame >= unlockedAt).ToList();
        Assert.Equal(["00:03", "00:02", "00:01"], counted.Select(r => r.Text));
        // At 60 frames a second each reading lasts 60 frames, give or take one. The whole fuse
        // below is allowed two frames either way.
        for (int i = 1; i < counted.Count; i++) Assert.InRange(counted[i].Frame - counted[i - 1].Frame, 59, 61);
        Assert.InRange((blownAt - unlockedAt) / 60f, DynamiteFuse.FuseSeconds - 2f / 60f, DynamiteFuse.FuseSeconds + 2f / 60f);

        // Blown: the blast shown, the sticks and the timer gone, every barrel thrown well away and lying charred on its side.
        var blast = dynamite!.explosion!.GetComponent<DynamiteExplosion>()!;
        Assert.True(dynamite.explosion.ActiveSelf && blast.Settled);
        Assert.False(fuse!.timer!.GameObject.ActiveInHierarchy);
        var barrels = Barrels(dynamite);
        Assert.Equal(3, barrels.Length);
        for (int i = 0; i < barrels.Length; i++)
        {
            var b = barrels[i];
            Assert.True(Vector3.Distance(b.Position, rest[i]) > 1f, $"{b.GameObject.Name} stayed where it stood");
            Assert.Equal(blast.restHeight, b.Position.Y, 2);
            // The barrel's own up axis must be nearly level: a dot product under 0.05 puts it
            // within about 3 degrees of horizontal.
            Assert.True(MathF.Abs(Vector3.Dot(Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.UnitY)) < 0.05f, $"{b.GameObject.Name} is not lying on its side");
            Assert.All(b.Children, part => Assert.Equal(DynamiteExplosion.Charred, part.GameObject.GetComponent<Curbside.Engine.ShapeRenderer>()!.Color));
        }
        Assert.Empty(w.Log.Errors);
    }

    /// <summary>
    /// The space after "Barrel" is part of the match, so a child with a longer word there is passed
    /// over. The children's order is kept, which lets the caller compare barrel i with rest[i].
    /// </summary>
    private static Curbside.Engine.Transform[] Barrels(HackObject dynamite) =>
        dynamite.barrels!.Transform.Children.Where(c => c.GameObject.Name.StartsWith("Barrel ", StringComparison.Ordinal)).ToArray();
}
