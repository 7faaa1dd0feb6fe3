using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

/// <summary>Layers told not to meet: their volumes report no contact, while each still meets every other layer.</summary>
public class LayerCollisionTests
{
    // Three of a game's layers; the engine names none but the default one, and layers need no name to be told apart.
    private const int Pickup = 2, Crate = 1, Spike = 3;

    private sealed class Recorder : Component
    {
        public readonly List<string> Seen = new();
        protected override void OnTriggerEnter(Collider other) => Seen.Add("enter " + other.Name);
        protected override void OnTriggerExit(Collider other) => Seen.Add("exit " + other.Name);
        protected override void OnCollisionEnter(Collider other) => Seen.Add("touch " + other.Name);
    }

    private static Recorder Body(Runtime rt, string name, int layer, bool trigger = true)
    {
        var go = rt.CreateObject(name);
        go.Layer = layer;
        go.AddComponent<Rigidbody>();
        go.Attach(new BoxCollider { Size = Vector3.One, IsTrigger = trigger });
        return go.AddComponent<Recorder>();
    }

    public static TheoryData<int, int, bool, string> Pairs => new()
    {
        // layer of the second body (the first is a pickup), trigger?, what the first hears
        { Pickup, Pickup, true, "" },
        { Pickup, Layers.Default, true, "enter B" },
        { Layers.Default, Layers.Default, true, "" },
        { Crate, Spike, true, "enter B" },    // only the pair told
        { Pickup, Pickup, false, "" },     // solid volumes as well
        { Pickup, Layers.Default, false, "touch B" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Volumes_on_layers_that_do_not_meet_report_nothing(int ignoredWith, int layer, bool trigger, string heard)
    {
        using var rt = TestRuntime.Create(out _);
        var physics = rt.GetSystem<PhysicsSystem>()!;
        physics.IgnoreLayerCollision(Pickup, ignoredWith);
        var a = Body(rt, "A", Pickup, trigger);
        Body(rt, "B", layer, trigger);
        rt.Frame(0.02f);
        Assert.Equal(heard, string.Join(", ", a.Seen));
    }

    [Fact]
    public void Layers_told_to_meet_again_open_their_contact_and_told_apart_close_it()
    {
        using var rt = TestRuntime.Create(out _);
        var physics = rt.GetSystem<PhysicsSystem>()!;
        physics.IgnoreLayerCollision(Pickup, Pickup);
        var a = Body(rt, "A", Pickup);
        Body(rt, "B", Pickup);
        Body(rt, "Officer", Layers.Default);
        rt.Frame(0.02f);
        Assert.Equal(new[] { "enter Officer" }, a.Seen);
        Assert.True(physics.IsLayerCollisionIgnored(Pickup, Pickup));

        physics.IgnoreLayerCollision(Pickup, Pickup, ignore: false);
        rt.Frame(0.02f);
        physics.IgnoreLayerCollision(Pickup, Pickup);
        rt.Frame(0.02f);
        Assert.Equal(new[] { "enter Officer", "enter B", "exit B" }, a.Seen);
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.IgnoreLayerCollision(32, 0));
    }
}
