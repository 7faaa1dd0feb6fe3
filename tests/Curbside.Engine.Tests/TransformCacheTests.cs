/*
 * Checks that placements and lookups stay right when they are asked for, something changes, and
 * they are asked for again. The transform tests read a world position first and then move, scale,
 * turn or change the parent of an ancestor, so a result kept from the earlier read would show as a
 * wrong number. The lookup test does the same with lists of components, asking before and after
 * more are added. The last test loops over children while counting allocated bytes.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class TransformCacheTests
{
    [Fact]
    public void A_world_placement_read_once_follows_later_moves_of_the_object_and_of_every_ancestor()
    {
        using var rt = TestRuntime.Create(out _);
        var root = rt.CreateObject("root");
        var mid = rt.CreateObject("mid", root.Transform);
        var leaf = rt.CreateObject("leaf", mid.Transform);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Read before any ancestor moves. Without this first read, nothing would exist that could
        // go stale.
        Assert.Equal(new Vector3(1, 0, 0), leaf.Transform.Position);

        root.Transform.LocalPosition = new Vector3(0, 0, 10);
        Assert.Equal(new Vector3(1, 0, 10), leaf.Transform.Position);
        mid.Transform.LocalScale = new Vector3(2);
        // The scale of mid doubles the leaf's offset of 1 to 2, while the 10 along z comes from
        // root above it and is not scaled.
        Assert.Equal(new Vector3(2, 0, 10), leaf.Transform.Position);
        mid.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Half a turn about y takes x from 2 to -2. The tolerance is there because the float value
        // of pi does not give an exact half turn.
        Assert.Equal(-2f, leaf.Transform.Position.X, 1e-4f);
        leaf.Transform.LocalPosition = Vector3.Zero;
        // With no offset of its own the leaf sits on mid's origin, so mid's scale and turn no
        // longer matter and only root's move is left.
        Assert.Equal(new Vector3(0, 0, 10), leaf.Transform.LocalToWorld.Translation);
    }

    [Fact]
    public void A_new_parent_moves_the_world_placement_of_the_child_and_its_children()
    {
        using var rt = TestRuntime.Create(out _);
        var a = rt.CreateObject("a");
        var b = rt.CreateObject("b");
        b.Transform.LocalPosition = new Vector3(0, 5, 0);
        var child = rt.CreateObject("child", a.Transform);
        var grandchild = rt.CreateObject("grandchild", child.Transform);
        Assert.Equal(Vector3.Zero, grandchild.Transform.Position);

        // The local position is kept, not the world one: child has a local zero, so it lands on b
        // at (0, 5, 0) and takes its own child along.
        child.Transform.SetParent(b.Transform);
        Assert.Equal(new Vector3(0, 5, 0), grandchild.Transform.Position);
        b.Transform.LocalPosition = new Vector3(0, 7, 0);
        Assert.Equal(new Vector3(0, 7, 0), grandchild.Transform.Position);
    }

    [Fact]
    public void A_world_position_set_again_and_again_lands_right_as_the_parent_moves_turns_and_changes()
    {
        using var rt = TestRuntime.Create(out _);
        var a = rt.CreateObject("a");
        var b = rt.CreateObject("b");
        var child = rt.CreateObject("child", a.Transform);
        var want = new Vector3(3, 1, -2);
        // Asks for the same world position after each change, so the local position has to be
        // worked out anew from the parent as it is now. With a moved to (10, 0, 0), for example,
        // child needs the local position (-7, 1, -2).
        void Check()
        {
            child.Transform.Position = want;
            Assert.True(Vector3.Distance(want, child.Transform.Position) < 1e-4f, $"{child.Transform.Position}");
        }
        Check();
        a.Transform.LocalPosition = new Vector3(10, 0, 0);
        Check();
        a.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        Check();
        a.Transform.LocalScale = new Vector3(2);
        Check();
        b.Transform.LocalPosition = new Vector3(0, 5, 0);
        child.Transform.SetParent(b.Transform);
        Check();
        // Back under a, which still has its move, turn and scale, so what was worked out under b
        // must not be used here.
        child.Transform.SetParent(a.Transform);
        Check();
    }

    [Fact]
    public void Objects_found_by_type_take_in_every_component_of_that_type_or_a_derived_one_whenever_it_is_added()
    {
        using var rt = TestRuntime.Create(out _);
        var a = rt.CreateObject("a");
        var box = a.AddComponent<BoxCollider>();
        var colliders = new List<Collider>();
        rt.FindObjectsOfType(colliders);
        Assert.Equal(new Collider[] { box }, colliders);
        // A box joins the lists already asked for; a sphere is a type none of them has seen yet.
        var box2 = rt.CreateObject("b").AddComponent<BoxCollider>();
        var sphere = rt.CreateObject("c").AddComponent<SphereCollider>();
        var spheres = new List<SphereCollider>();
        rt.FindObjectsOfType(spheres);
        var sphere2 = rt.CreateObject("d").AddComponent<SphereCollider>();
        var box3 = rt.CreateObject("e").AddComponent<BoxCollider>();
        colliders.Clear();
        spheres.Clear();
        rt.FindObjectsOfType(colliders);
        rt.FindObjectsOfType(spheres);
        // The order is that of adding, across the derived types: the spheres stand between the
        // boxes and are not grouped by type. sphere2 and box3 were added after both types had been
        // asked for.
        Assert.Equal(new Collider[] { box, box2, sphere, sphere2, box3 }, colliders);
        Assert.Equal(new[] { sphere, sphere2 }, spheres);
    }

    [Fact]
    public void Looping_over_children_allocates_nothing_and_sees_them_in_the_order_they_were_added()
    {
        using var rt = TestRuntime.Create(out _);
        var parent = rt.CreateObject("parent").Transform;
        for (int i = 0; i < 5; i++) rt.CreateObject("child " + i, parent);
        var names = new List<string>();
        // A first pass outside the measurement. It also grows the list of names, and Clear keeps
        // that room for the second pass.
        foreach (var child in parent.Children) names.Add(child.GameObject.Name);
        names.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var child in parent.Children) names.Add(child.GameObject.Name);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "child 0", "child 1", "child 2", "child 3", "child 4" }, names);
        // Goes through the children by way of LINQ, which must give the same order. It comes after
        // the byte count because Select allocates.
        Assert.Equal(names, parent.Children.Select(c => c.GameObject.Name));
    }
}
