using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

/// <summary>Layers told not to meet: their volumes report no contact, while each still meets every other layer.</summary>
public class LayerCollisionTests
{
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
        // layer of the second body (the first is a collectible), trigger?, what the first hears
        { Layers.Collectible, Layers.Collectible, true, "" },
        { Layers.Collectible, Layers.Default, true, "enter B" },
        { Layers.Default, Layers.Default, true, "" },
        { Layers.Breakable, Layers.Obstacle, true, "enter B" },    // only the pair told
        { Layers.Collectible, Layers.Collectible, false, "" },     // solid volumes as well
        { Layers.Collectible, Layers.Default, false, "touch B" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Volumes_on_layers_that_do_not_meet_report_nothing(int ignoredWith, int layer, bool trigger, string heard)
    {
        using var rt = TestRuntime.Create(out _);
        var physics = rt.GetSystem<PhysicsSystem>()!;
        physics.IgnoreLayerCollision(Layers.Collectible, ignoredWith);
        var a = Body(rt, "A", Layers.Collectible, trigger);
        Body(rt, "B", layer, trigger);
        rt.Frame(0.02f);
        Assert.Equal(heard, string.Join(", ", a.Seen));
    }

    [Fact]
    public void Layers_told_to_meet_again_open_their_contact_and_told_apart_close_it()
    {
        using var rt = TestRuntime.Create(out _);
        var physics = rt.GetSystem<PhysicsSystem>()!;
        physics.IgnoreLayerCollision(Layers.Collectible, Layers.Collectible);
        var a = Body(rt, "A", Layers.Collectible);
        Body(rt, "B", Layers.Collectible);
        Body(rt, "Officer", Layers.Default);
        rt.Frame(0.02f);
        Assert.Equal(new[] { "enter Officer" }, a.Seen);
        Assert.True(physics.IsLayerCollisionIgnored(Layers.Collectible, Layers.Collectible));

        physics.IgnoreLayerCollision(Layers.Collectible, Layers.Collectible, ignore: false);
        rt.Frame(0.02f);
        physics.IgnoreLayerCollision(Layers.Collectible, Layers.Collectible);
        rt.Frame(0.02f);
        Assert.Equal(new[] { "enter Officer", "enter B", "exit B" }, a.Seen);
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.IgnoreLayerCollision(32, 0));
    }
}
