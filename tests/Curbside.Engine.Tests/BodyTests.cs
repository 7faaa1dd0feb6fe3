using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

/// <summary>Dynamic bodies: forces, spin, drag and the guards; each physics step is one frame of 0.02 s here.</summary>
public class BodyTests
{
    internal const float Step = Clock.FixedDeltaTime;

    internal static Rigidbody Body(Runtime rt, Vector3 at, Collider? volume = null, float mass = 1f, bool gravity = false)
    {
        var go = rt.CreateObject("body");
        go.Transform.LocalPosition = at;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.UseGravity = gravity;
        body.Mass = mass;
        if (volume != null) { volume.IsTrigger = false; go.Attach(volume); }
        return body;
    }

    internal static void Steps(Runtime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Step);
    }

    [Fact]
    public void A_force_acts_for_one_step_an_impulse_at_once_and_both_divide_by_the_mass()
    {
        using var rt = TestRuntime.Create(out _);
        var limb = Body(rt, Vector3.Zero, mass: 10f);
        limb.AddForce(new Vector3(0, 1500, 2500)); // a thrown limb: 3 u/s up, 5 u/s forward
        Assert.Equal(new Vector3(0, 3, 5), limb.Velocity);
        limb.AddImpulse(new Vector3(-10, 0, 0));
        Assert.Equal(new Vector3(-1, 3, 5), limb.Velocity);
        Steps(rt, 50);
        Assert.Equal(new Vector3(-1, 3, 5), limb.Transform.Position, new Near(1e-3f));

        // The speed guard: one unit per step at the most.
        limb.AddForce(new Vector3(0, 0, 1e7f));
        Steps(rt, 1);
        Assert.Equal(50f, limb.Velocity.Length(), 3);
    }

    [Fact]
    public void Torque_and_off_centre_forces_spin_a_body_by_its_inertia_and_the_spin_turns_it()
    {
        using var rt = TestRuntime.Create(out _);
        // A unit cube of 6 kg has an inertia of 1 about every axis through its middle.
        var cube = Body(rt, new Vector3(0, 10, 0), new BoxCollider(), mass: 6f);
        cube.AngularDrag = 0f;
        cube.AddTorque(new Vector3(0, 50, 0));
        Assert.Equal(new Vector3(0, 1, 0), cube.AngularVelocity, new Near(1e-4f));

        // A spin is about world axes whatever the body's own turn: rolled on its side, a quarter turn a second
        // about world up for a second still takes forward (+z) to the right (+x).
        cube.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        cube.AngularVelocity = new Vector3(0, MathF.PI / 2f, 0);
        Steps(rt, 50);
        Assert.Equal(Vector3.UnitX, cube.Transform.Forward, new Near(1e-3f));
        Assert.Equal(new Vector3(0, 10, 0), cube.Transform.Position, new Near(1e-4f));

        // Pushing +z at the middle of the cube's top spins it forward about +x (lever 0.5 × impulse 6), and moves it
        // as the same push at the centre would.
        cube.AngularVelocity = Vector3.Zero;
        var top = cube.WorldCenterOfMass + new Vector3(0, 0.5f, 0);
        cube.AddForceAtPosition(new Vector3(0, 0, 300), top);
        Assert.Equal(new Vector3(0, 0, 1), cube.Velocity, new Near(1e-4f));
        Assert.Equal(new Vector3(3, 0, 0), cube.AngularVelocity, new Near(1e-3f));
    }

    [Fact]
    public void A_body_under_a_turned_parent_spins_about_world_axes_as_it_is_drawn()
    {
        using var rt = TestRuntime.Create(out _);
        var holder = rt.CreateObject("holder");
        holder.Transform.LocalEulerAngles = new Vector3(30, 40, 50);
        var prop = rt.CreateObject("prop", holder.Transform);
        prop.Transform.LocalEulerAngles = new Vector3(10, 20, 70);
        var body = prop.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.AngularDrag = 0f;
        prop.Attach(new BoxCollider { IsTrigger = false });
        Vector3 Drawn(Vector3 axis) => Vector3.Normalize(Vector3.TransformNormal(axis, prop.Transform.LocalToWorld));
        var forward = Drawn(Vector3.UnitZ);
        body.AngularVelocity = new Vector3(0, MathF.PI / 2f, 0);
        Steps(rt, 50);
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Assert.Equal(Vector3.Transform(forward, quarter), Drawn(Vector3.UnitZ), new Near(2e-3f));
    }

    [Fact]
    public void The_centre_of_mass_is_the_middle_of_the_solid_volumes_and_the_body_turns_about_it()
    {
        using var rt = TestRuntime.Create(out _);
        // A pivot at the feet and a box from 0 to 2 above it: the centre is 1 up.
        var post = Body(rt, Vector3.Zero, new BoxCollider { Size = new Vector3(0.5f, 2f, 0.5f), Center = new Vector3(0, 1, 0) });
        Assert.Equal(new Vector3(0, 1, 0), post.WorldCenterOfMass, new Near(1e-5f));
        post.AddForceAtPosition(new Vector3(100, 0, 0), post.WorldCenterOfMass);
        Assert.Equal(Vector3.Zero, post.AngularVelocity);

        post.Velocity = Vector3.Zero;
        post.AngularDrag = 0f;
        post.AngularVelocity = new Vector3(0, 0, MathF.PI); // half a turn about the centre
        Steps(rt, 50);
        Assert.Equal(new Vector3(0, 1, 0), post.WorldCenterOfMass, new Near(1e-3f));
        Assert.Equal(new Vector3(0, 2, 0), post.Transform.Position, new Near(1e-3f)); // feet now on top
    }

    [Fact]
    public void Drags_slow_the_body_each_step_and_frozen_axes_stay_still()
    {
        using var rt = TestRuntime.Create(out _);
        var puck = Body(rt, Vector3.Zero, new SphereCollider());
        puck.Drag = 2f;
        puck.AngularDrag = 1f;
        puck.Velocity = new Vector3(10, 0, 0);
        puck.AngularVelocity = new Vector3(0, 10, 0);
        Steps(rt, 10);
        Assert.Equal(10f * MathF.Pow(1f / (1f + 2f * Step), 10), puck.Velocity.X, 4);
        Assert.Equal(10f * MathF.Pow(1f / (1f + 1f * Step), 10), puck.AngularVelocity.Y, 4);

        var rail = Body(rt, Vector3.Zero, new BoxCollider(), gravity: true);
        rail.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        rail.AddForceAtPosition(new Vector3(50, 50, 0), new Vector3(0, 0.5f, 0.5f));
        Steps(rt, 10);
        Assert.Equal(0f, rail.Transform.Position.Y);
        Assert.Equal(0.2f, rail.Transform.Position.X, 4); // 1 u/s for 0.2 s
        Assert.Equal(Quaternion.Identity, rail.Transform.Rotation);
    }

    [Fact]
    public void A_body_without_solid_volumes_falls_through_the_ground_as_before()
    {
        using var rt = TestRuntime.Create(out _);
        rt.GetSystem<PhysicsSystem>()!.GroundHeight = 0f;
        var officer = Body(rt, new Vector3(0, 1, 0), gravity: true);
        officer.GameObject.Attach(new CapsuleCollider { IsTrigger = true });
        Steps(rt, 50);
        Assert.True(officer.Transform.Position.Y < -3f);
    }

    /// <summary>Compares vectors to a tolerance.</summary>
    internal sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
