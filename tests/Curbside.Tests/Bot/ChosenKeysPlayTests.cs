using Curbside.Bot;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Tests.Bot;

/// <summary>Keys the player chose, kept beside the player record: the keys bot plays by them and the caps show them.</summary>
public class ChosenKeysPlayTests
{
    [Fact]
    public void With_the_ticket_on_G_the_keys_bot_still_wins_level_1_by_G_and_T_tickets_nothing()
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level: 1, options: new AutoplayOptions { Input = BotInput.Keys });
        KeySettings.Apply(w.Runtime);
        Assert.True(KeySettings.Bind(w.Runtime, Key.T, Key.G, out _));
        Assert.False(KeySettings.Bind(w.Runtime, Key.F, Key.G, out var refusal));
        Assert.Equal("G is already the key of ISSUE TICKET", refusal);
        Assert.Equal("T:G", w.Store.GetString(KeySettings.StoreKey));

        string? capAtTicket = null;
        var level = w.Play(() =>
        {
            var ticket = w.Ui?.issueATicketButton;
            // Read a frame after it came up, once its cap has had a frame of its own.
            if (ticket is { IsClickable: true } && ticket.VisualState != ButtonVisualState.Unresponsive)
                capAtTicket = ticket.Transform.Find("KeyCap")!.Find("Key")!.GameObject.GetComponent<TextLabel>()!.Text;
        });
        Assert.Equal(LevelRecord.Success, level.Outcome);
        Assert.Contains(level.Cars, c => c.Decision.StartsWith("ticket", StringComparison.Ordinal));
        Assert.Equal("G", capAtTicket);
        RealInputPlayTests.AssertCleanRun(w);
        // The player record holds no keys: they are a store entry of their own.
        Assert.DoesNotContain(KeySettings.StoreKey, w.Store.GetString("GameDatas"));
    }

    [Fact]
    public void Stored_keys_that_no_longer_fit_are_left_at_their_defaults_with_a_warning()
    {
        var log = new MemoryLogSink();
        var store = new KeyValueStore(null, log);
        store.SetString(KeySettings.StoreKey, "T:G,F:G,H:Escape,Z:Q");
        using var rt = new Runtime(log, store);
        KeySettings.Apply(rt);
        Assert.Equal((Key.G, Key.F, Key.H), (rt.Input.Bindings.KeyFor(Key.T), rt.Input.Bindings.KeyFor(Key.F), rt.Input.Bindings.KeyFor(Key.H)));
        Assert.Equal(3, log.Warnings.Count(m => m.Contains(KeySettings.StoreKey, StringComparison.Ordinal)));
        KeySettings.Reset(rt);
        Assert.Equal(Key.T, rt.Input.Bindings.KeyFor(Key.T));
        Assert.Equal("", store.GetString(KeySettings.StoreKey));
    }
}
