/*
 * Checks the trigger messages a moving body gets from a volume, and how gravity acts on bodies.
 * Setup builds a scene with a capsule-shaped officer at the origin, who carries the body and the
 * recorder, and a tagged volume five metres ahead. A test moves the officer by hand and steps the
 * runtime, and the recorder turns the callbacks into a list of words whose order and number are
 * then compared.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class TriggerTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Log = new();
        protected override void OnTriggerEnter(Collider other) => Log.Add("enter:" + other.Tag);
        protected override void OnTriggerStay(Collider other) => Log.Add("stay:" + other.Tag);
        protected override void OnTriggerExit(Collider other) => Log.Add("exit:" + other.Tag);
    }

    /// <summary>
    /// The caller owns the runtime and has to dispose it, which the tests do through a using
    /// declaration of their own.
    /// </summary>
    private static (Runtime, GameObject mover, Recorder rec) Setup(Collider volume)
    {
        var rt = TestRuntime.Create(out _);
        var mover = rt.CreateObject("officer");
        mover.AddComponent<Rigidbody>();
        mover.Attach(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
        var rec = mover.AddComponent<Recorder>();
        var car = rt.CreateObject("car");
        car.Tag = "Car";
        car.Transform.LocalPosition = new Vector3(0, 0, 5);
        car.Attach(volume);
        mover.Transform.LocalPosition = new Vector3(0, 0, 0);
        return (rt, mover, rec);
    }

    public static TheoryData<Collider> Volumes => new()
    {
        new BoxCollider { Size = new Vector3(2, 2, 2) },
        new SphereCollider { Radius = 1f },
        new CapsuleCollider { Radius = 1f, Height = 2f },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void Walking_through_a_volume_reports_enter_then_stays_then_exit(Collider volume)
    {
        var (rt, mover, rec) = Setup(volume);
        using var _ = rt;
        // 120 steps of 0.1 m go from 0 to 12 m. With the sphere, contact lasts while the centres
        // are within 1 + 0.4 m, from about 3.6 to 6.4 m, some 28 frames and far more than the five
        // stays asked for.
        for (int i = 0; i < 120; i++)
        {
            mover.Transform.LocalPosition += new Vector3(0, 0, 0.1f);
            rt.Frame(0.02f);
        }
        Assert.Equal("enter:Car", rec.Log[0]);
        Assert.Equal("exit:Car", rec.Log[^1]);
        Assert.Equal(1, rec.Log.Count(x => x.StartsWith("enter")));
        Assert.True(rec.Log.Count(x => x.StartsWith("stay")) > 5);
    }

    [Fact]
    public void A_volume_hidden_while_inside_drops_out_without_an_exit()
    {
        var (rt, mover, rec) = Setup(new BoxCollider { Size = new Vector3(2, 2, 2) });
        using var _ = rt;
        // Put straight into the middle of the volume, so a single frame is enough for the enter.
        mover.Transform.LocalPosition = new Vector3(0, 0, 5);
        rt.Frame(0.02f);
        var car = rt.Find("car")!;
        car.SetActive(false);
        rt.Frame(0.02f);
        rt.Frame(0.02f);
        // Two frames have passed since hiding, so neither a late exit nor another stay was sent.
        Assert.Equal(new[] { "enter:Car" }, rec.Log);
        Assert.Equal(0, rt.GetSystem<PhysicsSystem>()!.ContactCount);
    }

    [Fact]
    public void A_body_with_gravity_falls_and_a_kinematic_one_does_not()
    {
        using var rt = TestRuntime.Create(out _);
        var a = rt.CreateObject("a");
        var body = a.AddComponent<Rigidbody>();
        body.IsKinematic = false; body.UseGravity = true;
        var b = rt.CreateObject("b");
        // Left with the settings of a new body, which the test expects to be kinematic; the other
        // body has to switch that off to fall.
        b.AddComponent<Rigidbody>();
        rt.Run(1f);
        // With g at 9.81 that is about 4.9 m after one second. The range leaves room for the error
        // of moving in steps.
        Assert.InRange(a.Transform.Position.Y, -5.5f, -4.5f); // ½·g·t²
        Assert.Equal(0f, b.Transform.Position.Y);
    }
}
