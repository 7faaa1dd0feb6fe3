/*
 * Finds solids that pass through a person by comparing boxes in world space. LookAtSolids empties
 * _props and _bodies, has Props and Bodies refill them from the cars within reach and the officer,
 * then tests every prop against every body, so a driver is also tested against a neighbouring car.
 * No screen size enters into it, so one call serves all views.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.Layout;

public sealed partial class LayoutCheck
{
    private readonly List<(Matrix4x4 Box, string Owner)> _props = new(), _bodies = new();

    // Nothing standing at the cars near the officer (a car, its signs, meters, hydrants) passes through the officer
    // or a driver, as they stand at this moment.
    private void LookAtSolids(string at)
    {
        var officer = _officer!;
        _props.Clear();
        _bodies.Clear();
        foreach (var car in _cars)
        {
            if (Vector3.Distance(car.Transform.Position, officer.Transform.Position) > CameraClearance.Reach) continue;
            // The driver and bubble are left out of the props, or the driver's shapes would be
            // reported as passing through themselves.
            Props(car.Transform, car.driver?.Transform, car.speechBubble?.Transform);
            if (car.driver is { } d && d.ActiveInHierarchy) Bodies(d.Transform, $"the driver of {car.GameObject.Name}");
        }
        if (officer.Transform.Find("Figure") is { } figure) Bodies(figure, "the officer");
        foreach (var (prop, owner) in _props)
            foreach (var (body, who) in _bodies)
                if (SolidBoxes.Intersect(prop, body, TouchSlack)) Report($"{at}: {owner} passes through {who}");
    }

    private void Props(Transform t, Transform? driver, Transform? bubble)
    {
        if (t == driver || t == bubble || !t.GameObject.ActiveSelf) return;
        if (t.GameObject.GetComponent<ShapeRenderer>() is { Enabled: true } s)
        {
            var world = t.LocalToWorld;
            // The summed Y parts of the three axes give a unit box's vertical extent at any
            // rotation: a level 2 x 0.03 x 1 slab gives 0.03 and is skipped, but stood on end it
            // gives 2.
            float height = MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32);
            if (height >= FlatHeight) _props.Add((world, OwnerName(t)));
        }
        for (int i = 0; i < t.ChildCount; i++) Props(t.GetChild(i), driver, bubble);
    }

    private void Bodies(Transform figure, string who)
    {
        _shapes.Clear();
        figure.GameObject.GetComponentsInChildren(_shapes);
        foreach (var s in _shapes)
            if (s.Enabled) _bodies.Add((s.Transform.LocalToWorld, who));
    }
}
