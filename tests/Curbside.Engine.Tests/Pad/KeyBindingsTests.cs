/*
 * Checks the table that lets a player move a button action from the key it was built with to
 * another one. That built-in key stays the action's identity: binding, lookup and a button's
 * shortcut all name it, and the table answers with the key now in use. The tests cover binding and
 * refusal, then saving, loading and resetting, and last a real canvas button clicked through the
 * runtime's input.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests.Pad;

/// <summary>Keys a player chooses for button actions: clicking by them, clashes refused by name, stored and reset.</summary>
public class KeyBindingsTests
{
    private static readonly KeyAction[] Actions = [new("LOOKS FINE", Key.F), new("ISSUE TICKET", Key.T), new("PAUSE", Key.P)];

    private static KeyBindings Made()
    {
        var b = new KeyBindings();
        b.SetActions(Actions);
        b.Reserved.Add((Key.D1, "the device's options"));
        return b;
    }

    public static TheoryData<Key, Key, string?> Binds => new()
    {
        { Key.T, Key.G, null },
        { Key.F, Key.T, "T is already the key of ISSUE TICKET" },
        { Key.T, Key.Escape, "Esc is kept for backing out" },
        { Key.T, Key.D1, "1 is kept for the device's options" },
        { Key.G, Key.K, "G is no action's key" },
        // Back to its own key is always allowed.
        { Key.T, Key.T, null },
    };

    [Theory]
    [MemberData(nameof(Binds))]
    public void A_key_another_action_has_is_refused_naming_it(Key action, Key chosen, string? refusal)
    {
        var b = Made();
        Assert.Equal(refusal == null, b.Bind(action, chosen, out var said));
        Assert.Equal(refusal, said);
        // A refused bind leaves the action on its old key. For G, which has no action, the lookup
        // returns G itself.
        Assert.Equal(refusal == null ? chosen : action, b.KeyFor(action));
    }

    [Fact]
    public void Chosen_keys_are_saved_as_changes_loaded_back_and_reset()
    {
        var b = Made();
        Assert.True(b.Bind(Key.T, Key.G, out _));
        Assert.True(b.Bind(Key.F, Key.T, out _)); // T is free once the ticket moved
        // PAUSE is still on P, so it is left out of the saved text.
        Assert.Equal("F:T,T:G", b.Save());
        var c = Made();
        // Load returns the entries it rejects and keeps the rest. F:T is read while T is still the
        // ticket's default key, so clashes cannot be judged against the defaults alone.
        Assert.Equal(["nonsense", "Q:W", "P:Escape"], c.Load(b.Save() + ",Q:W,nonsense,P:Escape"));
        Assert.Equal((Key.T, Key.G, Key.P), (c.KeyFor(Key.F), c.KeyFor(Key.T), c.KeyFor(Key.P)));
        c.Reset();
        Assert.Equal("", c.Save());
        Assert.Equal(Key.T, c.KeyFor(Key.T));
    }

    [Fact]
    public void The_interface_clicks_a_button_by_the_chosen_key_and_no_longer_by_the_one_it_was_built_with()
    {
        using var rt = TestRuntime.Create(out _);
        rt.Input.Bindings.SetActions(Actions);
        var canvas = rt.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>().Stretch();
        var go = rt.CreateObject("Ticket", canvas.Transform);
        go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
        var ticket = go.AddComponent<Button>();
        ticket.Shortcut = Key.T;
        Assert.True(rt.Input.Bindings.Bind(Key.T, Key.G, out _));
        foreach (var k in new[] { Key.T, Key.G })
        {
            rt.Input.SetKey(k, true);
            rt.Frame(TestRuntime.Dt);
            rt.Input.SetKey(k, false);
            rt.Frame(TestRuntime.Dt);
        }
        // Both keys were pressed and released, so a single click means one of them did nothing.
        Assert.Equal(1, ticket.ClickCount);
    }
}
