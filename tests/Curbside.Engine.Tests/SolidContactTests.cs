/*
 * Checks when solid contacts are reported, using a Recorder component that writes each collision
 * or trigger message to a list in order. One test moves a head by code through a wall and a
 * trigger; the other drops a ball on a crate and then hides it. Both also read the physics
 * system's count of open contacts, which must return to zero.
 */
using System.Numerics;
using Curbside.Engine;
using static Curbside.Engine.Tests.BodyTests;

namespace Curbside.Engine.Tests;

public class SolidContactTests
{
    // Any layer but the default one; the engine names none of a game's.
    private const int WallLayer = 30;

    /// <summary>
    /// Collision entries carry the other object's layer number, so "enter Wall 30" also proves the
    /// layer can be read in the callback. Leaving a trigger is not recorded.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Seen = new();
        protected override void OnCollisionEnter(Collider other) => Seen.Add($"enter {other.Name} {other.GameObject.Layer}");
        protected override void OnCollisionExit(Collider other) => Seen.Add($"exit {other.Name}");
        protected override void OnTriggerEnter(Collider other) => Seen.Add($"trigger {other.Name}");
    }

    private static GameObject Solid(Runtime rt, string name, Vector3 at, Vector3 size, int layer = Layers.Default, bool trigger = false)
    {
        var go = rt.CreateObject(name);
        go.Transform.LocalPosition = at;
        go.Layer = layer;
        go.Attach(new BoxCollider { Size = size, IsTrigger = trigger });
        return go;
    }

    [Fact]
    public void A_moving_head_meets_a_solid_once_on_entering_and_once_on_leaving_and_both_sides_hear_it()
    {
        using var rt = TestRuntime.Create(out _);
        var wall = Solid(rt, "Wall", new Vector3(0, 1, 5), new Vector3(4, 2, 1), WallLayer);
        var wallHears = wall.AddComponent<Recorder>();
        var sign = Solid(rt, "Sign", new Vector3(0, 1, 10), new Vector3(4, 2, 1), trigger: true);
        var head = Solid(rt, "Head", new Vector3(0, 1, 0), new Vector3(0.3f, 0.3f, 0.3f));
        head.AddComponent<Rigidbody>();   // kinematic: moved by code
        var heard = head.AddComponent<Recorder>();

        // The head goes 75 × 0.2 = 15 along z, past both volumes. Each is 1 thick, so steps of 0.2
        // cannot jump over it, and the several frames spent inside must still give one message.
        for (int i = 0; i < 75; i++)
        {
            head.Transform.LocalPosition += new Vector3(0, 0, 0.2f);
            rt.Frame(Step);
        }
        Assert.Equal(new[] { "enter Wall 30", "exit Wall", "trigger Sign" }, heard.Seen);
        Assert.Equal(new[] { "enter Head 0", "exit Head" }, wallHears.Seen);
        Assert.Equal(0, rt.GetSystem<PhysicsSystem>()!.SolidContactCount);
    }

    [Fact]
    public void A_body_at_rest_on_a_box_stays_in_touch_and_a_hidden_one_leaves_without_a_word()
    {
        using var rt = TestRuntime.Create(out _);
        var crate = Solid(rt, "Crate", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        var ball = Body(rt, new Vector3(0, 3, 0), new SphereCollider { Radius = 0.25f }, gravity: true);
        var heard = ball.GameObject.AddComponent<Recorder>();
        // The ball drops from 3 onto the crate's top at 1, and 3 s are enough for its bounces to
        // end.
        Steps(rt, 150);
        // It lands (and leaves again on each bounce that lifts it clear), then rests touching.
        Assert.Equal("enter Crate 0", heard.Seen[^1]);
        int settled = heard.Seen.Count;
        Steps(rt, 100);
        Assert.Equal(settled, heard.Seen.Count);
        Assert.Equal(1, rt.GetSystem<PhysicsSystem>()!.SolidContactCount);

        // Hiding the ball closes the contact without an exit message, so the list must stay as
        // long as it was while the count falls to zero.
        ball.GameObject.SetActive(false);
        Steps(rt, 5);
        Assert.Equal(settled, heard.Seen.Count);
        Assert.Equal(0, rt.GetSystem<PhysicsSystem>()!.SolidContactCount);
        _ = crate;
    }
}
