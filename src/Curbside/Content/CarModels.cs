/*
 * Assembles a parked vehicle from coloured boxes, cylinders, spheres and cones, chosen by model
 * name. Build makes the root object, passes it to one of the private shape methods and adds a
 * number plate; the taxi, the hatchback and unknown names share Sedan with different sizes.
 * LengthOf, WidthOf and SideHeightOf hold sizes as plain tables, which CarBuilder uses to place
 * the shadow, the driver and the mud without measuring any part. A shape method and its table
 * entries therefore have to change together.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>Low-poly vehicles, built facing +z with their wheels on y = 0. Each is a dozen or two boxes and cylinders.</summary>
public static class CarModels
{
    /// <summary>
    /// These colours stay the same whatever paint is passed in; lighter and darker shades of the
    /// paint are made with Scale in the shape methods.
    /// </summary>
    private static readonly Color Glass = Color.FromHex("#2F3F5C");
    private static readonly Color Tyre = Color.FromHex("#262626");
    private static readonly Color Hub = Color.FromHex("#BFC4C9");
    private static readonly Color Lamp = Color.FromHex("#FFF3C4");
    private static readonly Color Tail = Color.FromHex("#D93030");
    private static readonly Color Trim = Color.FromHex("#30343A");

    /// <summary>Builds the model under <paramref name="parent"/>; returns the body colour parts so mud can be added.</summary>
    public static GameObject Build(Runtime rt, Transform parent, string model, Color paint, string plate)
    {
        var go = rt.CreateObject("Body", parent);
        var t = go.Transform;
        // Names are matched exactly, capitals included, and a name without a case becomes a plain
        // sedan instead of an error. A new model needs a case here, and its own entries in the
        // size tables where the fallback sizes don't fit.
        switch (model)
        {
            case "truck": Truck(rt, t, paint); break;
            case "bus": Bus(rt, t, paint); break;
            case "racecar": RaceCar(rt, t, paint); break;
            case "spacecraft": Spacecraft(rt, t, paint); break;
            case "jet": Jet(rt, t, paint); break;
            // The taxi ignores the paint it is given and takes this yellow; its sign is placed for
            // the roof that Sedan builds.
            case "taxi": Sedan(rt, t, Color.FromHex("#F5C518"), 4.2f, 1.0f); TaxiSign(rt, t); break;
            case "hatchback": Sedan(rt, t, paint, 3.6f, 1.15f); break;
            case "tolvaring": Tolvaring(rt, t, paint); break;
            default: Sedan(rt, t, paint, 4.3f, 1.0f); break;
        }
        // The plate sits 0.05 behind the back end given by LengthOf: a bus is 9 long, so its plate
        // is at z = -4.55, just clear of the body that ends at -4.5. An empty plate text adds no
        // label.
        if (plate.Length > 0 && model is not ("spacecraft" or "jet"))
            SignBuilder.Label(rt, t, new Vector3(0, 0.55f, -LengthOf(model) / 2f - 0.05f), plate, Color.FromHex("#222222"), 0.11f, Color.FromHex("#F4F4F4"));
        // The whole vehicle hangs under this root, so CarBuilder can turn it round, lean it on the
        // kerb or add mud to it as one piece.
        return go;
    }

    /// <summary>
    /// Length along z. Besides the plate, it sizes the blob shadow and, for a car up on the kerb,
    /// tells how far ahead the driver stands: half the length plus 0.7, so 2.85 for the 4.3 sedan.
    /// Names without an arm of their own get that 4.3.
    /// </summary>
    public static float LengthOf(string model) => model switch
    {
        "truck" => 7f, "bus" => 9f, "racecar" => 4.6f, "spacecraft" => 5f, "jet" => 8f, "hatchback" => 3.6f, _ => 4.3f,
    };

    /// <summary>Width of the body's sides, where mud is splashed.</summary>
    public static float WidthOf(string model) => model switch
    {
        "truck" or "bus" => 2.4f, "racecar" => 1.7f, "tolvaring" => 1.9f, "spacecraft" => 3.2f, "jet" => 1.4f, _ => 1.8f,
    };

    /// <summary>Height of the body's sides, where mud is splashed.</summary>
    public static float SideHeightOf(string model) => model switch
    {
        "truck" or "bus" => 1.6f, "racecar" or "spacecraft" or "jet" => 0.7f, _ => 0.9f,
    };

    /// <summary>
    /// The position is the box's centre, not its foot: the sedan's chassis, at 0.62 and 0.6 high,
    /// has its underside at 0.32. The renderer is returned so that a caller can still set Unlit on
    /// it.
    /// </summary>
    private static ShapeRenderer Box(Runtime rt, Transform t, string n, Vector3 at, Vector3 size, Color c) => ShapeFactory.Scenery(rt, n, t, ShapeKind.Box, at, size, c);

    /// <summary>
    /// Makes four wheels, one for each pairing of side and axle. The axles are given as z positions
    /// and need not be symmetric: the race car has 1.6 and -1.4.
    /// </summary>
    private static void Wheels(Runtime rt, Transform t, float halfWidth, float front, float back, float radius = 0.34f)
    {
        foreach (float x in new[] { -halfWidth, halfWidth })
            foreach (float z in new[] { front, back })
            {
                // The radius doubles as the height of the centre, which puts the tyre's lowest
                // point on y = 0. The sizes are diameters, so 0.34 gives a tyre 0.68 high and 0.26
                // wide.
                var w = ShapeFactory.Scenery(rt, "Wheel", t, ShapeKind.Cylinder, new Vector3(x, radius, z), new Vector3(radius * 2, 0.26f, radius * 2), Tyre);
                w.Segments = 8;
                // The cylinder stands along y when made; a quarter turn about z lays it along x,
                // the way an axle runs.
                w.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                var hub = ShapeFactory.Scenery(rt, "Hub", t, ShapeKind.Box, new Vector3(x * 1.08f, radius, z), new Vector3(0.04f, 0.28f, 0.28f), Hub);
                hub.Static = true;
            }
    }

    /// <summary>
    /// Takes half the body's width and length, and sets each lamp 0.25 in from the side. Lamp
    /// centres lie 0.01 beyond the body's end; being 0.04 deep, a lamp stands out by 0.03 and is
    /// sunk in by 0.01.
    /// </summary>
    private static void Lights(Runtime rt, Transform t, float halfWidth, float halfLength, float y)
    {
        foreach (float x in new[] { -halfWidth + 0.25f, halfWidth - 0.25f })
        {
            Box(rt, t, "Headlight", new Vector3(x, y, halfLength + 0.01f), new Vector3(0.3f, 0.14f, 0.04f), Lamp).Unlit = true;
            Box(rt, t, "Taillight", new Vector3(x, y, -halfLength - 0.01f), new Vector3(0.3f, 0.12f, 0.04f), Tail).Unlit = true;
        }
    }

    /// <summary>
    /// The cabin argument scales a cabin of half the car's length: 1.0 on 4.3 gives 2.15, while the
    /// hatchback's 1.15 on 3.6 gives 2.07, a larger share of a shorter car.
    /// </summary>
    private static void Sedan(Runtime rt, Transform t, Color paint, float length, float cabin)
    {
        float hl = length / 2f;
        Box(rt, t, "Chassis", new Vector3(0, 0.62f, 0), new Vector3(1.8f, 0.6f, length), paint);
        Box(rt, t, "Cabin", new Vector3(0, 1.2f, -0.15f), new Vector3(1.6f, 0.58f, length * 0.5f * cabin), paint.Scale(0.95f));
        // The panes follow the cabin's ends. With 4.3 and 1.0 the cabin's front face is at -0.15 +
        // 1.075 = 0.925 and the glass is centred at 0.935, so it shows in front of the paint
        // instead of sharing its plane.
        Box(rt, t, "Windscreen", new Vector3(0, 1.2f, -0.15f + length * 0.25f * cabin + 0.01f), new Vector3(1.45f, 0.46f, 0.04f), Glass);
        Box(rt, t, "RearWindow", new Vector3(0, 1.2f, -0.15f - length * 0.25f * cabin - 0.01f), new Vector3(1.45f, 0.44f, 0.04f), Glass);
        foreach (float x in new[] { -0.81f, 0.81f })
            Box(rt, t, "SideWindow", new Vector3(x, 1.22f, -0.15f), new Vector3(0.03f, 0.4f, length * 0.44f * cabin), Glass);
        Box(rt, t, "BumperF", new Vector3(0, 0.4f, hl + 0.05f), new Vector3(1.84f, 0.18f, 0.12f), Trim);
        Box(rt, t, "BumperR", new Vector3(0, 0.4f, -hl - 0.05f), new Vector3(1.84f, 0.18f, 0.12f), Trim);
        Lights(rt, t, 0.9f, hl, 0.7f);
        // The axles keep 0.8 from each end and so move with the length: 1.35 either way for 4.3,
        // 1.0 for 3.6.
        Wheels(rt, t, 0.86f, hl - 0.8f, -hl + 0.8f);
    }

    private static void TaxiSign(Runtime rt, Transform t)
    {
        // Sedan's roof is at 1.49 (1.2 plus half of 0.58) and this sign's underside at 1.5. If
        // Sedan's cabin height changes, the sign must follow; if its chassis width changes, so
        // must the checker strips.
        Box(rt, t, "TaxiSign", new Vector3(0, 1.6f, -0.2f), new Vector3(0.7f, 0.2f, 0.3f), Color.FromHex("#FFF6D0")).Unlit = true;
        SignBuilder.Label(rt, t, new Vector3(0, 1.82f, -0.2f), "TAXI", Color.FromHex("#1E1E1E"), 0.14f, Color.FromHex("#FFF6D0"));
        foreach (float x in new[] { -0.91f, 0.91f })
            Box(rt, t, "Checker", new Vector3(x, 0.7f, 0), new Vector3(0.02f, 0.12f, 3f), Color.FromHex("#1E1E1E"));
    }

    private static void Tolvaring(Runtime rt, Transform t, Color paint)
    {
        // A long, low grand tourer with a tall chrome grille and a round badge: nobody mistakes it.
        Box(rt, t, "Chassis", new Vector3(0, 0.6f, 0), new Vector3(1.9f, 0.55f, 4.6f), paint);
        Box(rt, t, "Bonnet", new Vector3(0, 0.92f, 1.3f), new Vector3(1.7f, 0.12f, 1.9f), paint.Scale(1.05f));
        // The sizes here are fixed numbers that lean on each other: this cabin ends at -0.6 + 0.95
        // = 0.35, which is why the windscreen is at 0.36.
        Box(rt, t, "Cabin", new Vector3(0, 1.15f, -0.6f), new Vector3(1.6f, 0.5f, 1.9f), paint.Scale(0.9f));
        Box(rt, t, "Windscreen", new Vector3(0, 1.15f, 0.36f), new Vector3(1.45f, 0.4f, 0.04f), Glass);
        Box(rt, t, "Grille", new Vector3(0, 0.7f, 2.32f), new Vector3(0.9f, 0.5f, 0.06f), Color.FromHex("#D9DDE1"));
        var badge = ShapeFactory.Scenery(rt, "Badge", t, ShapeKind.Cylinder, new Vector3(0, 1.05f, 2.3f), new Vector3(0.34f, 0.05f, 0.34f), Color.FromHex("#E8C24A"));
        // The quarter turn about x points the badge's flat round side along z, out over the
        // grille.
        badge.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        SignBuilder.Label(rt, t, new Vector3(0, 1.0f, -2.36f), "TOLVARING", Color.FromHex("#E8C24A"), 0.13f, Color.FromHex("#2A2140"));
        Lights(rt, t, 0.95f, 2.3f, 0.68f);
        Wheels(rt, t, 0.9f, 1.5f, -1.5f, 0.38f);
    }

    private static void Truck(Runtime rt, Transform t, Color paint)
    {
        Box(rt, t, "Cab", new Vector3(0, 1.3f, 2.6f), new Vector3(2.2f, 1.9f, 1.8f), paint);
        Box(rt, t, "Windscreen", new Vector3(0, 1.75f, 3.51f), new Vector3(1.9f, 0.7f, 0.04f), Glass);
        Box(rt, t, "Cargo", new Vector3(0, 1.75f, -0.9f), new Vector3(2.4f, 2.7f, 5.0f), Color.FromHex("#EDEDED"));
        // The stripe is 0.02 wider and longer than the cargo box, so it shows by 0.01 on each side
        // rather than sharing a plane with it.
        Box(rt, t, "Stripe", new Vector3(0, 1.4f, -0.9f), new Vector3(2.42f, 0.35f, 5.02f), paint);
        Box(rt, t, "Frame", new Vector3(0, 0.45f, 0), new Vector3(1.9f, 0.3f, 6.9f), Trim);
        Lights(rt, t, 1.1f, 3.5f, 0.8f);
        Wheels(rt, t, 1.05f, 2.6f, -2.3f, 0.45f);
        SignBuilder.Label(rt, t, new Vector3(-1.25f, 2.2f, -0.9f), "TRUCK CO.", paint, 0.22f, Color.FromHex("#EDEDED"));
    }

    private static void Bus(Runtime rt, Transform t, Color paint)
    {
        Box(rt, t, "Body", new Vector3(0, 1.6f, 0), new Vector3(2.4f, 2.6f, 9f), paint);
        // One long pane per side stands for the row of windows; the body's side is at 1.2, so the
        // glass just breaks through it.
        foreach (float x in new[] { -1.21f, 1.21f })
            Box(rt, t, "Windows", new Vector3(x, 2.1f, 0), new Vector3(0.03f, 0.8f, 8f), Glass);
        Wheels(rt, t, 1.1f, 3.2f, -3.2f, 0.48f);
    }

    private static void RaceCar(Runtime rt, Transform t, Color paint)
    {
        Box(rt, t, "Body", new Vector3(0, 0.42f, 0.2f), new Vector3(1.0f, 0.38f, 4.2f), paint);
        Box(rt, t, "Pods", new Vector3(0, 0.4f, -0.4f), new Vector3(1.7f, 0.32f, 1.6f), paint.Scale(0.9f));
        Box(rt, t, "FrontWing", new Vector3(0, 0.18f, 2.25f), new Vector3(2.0f, 0.06f, 0.5f), Trim);
        Box(rt, t, "RearWing", new Vector3(0, 1.05f, -2.0f), new Vector3(1.8f, 0.08f, 0.5f), paint);
        // Joins body and rear wing: it starts at 0.45, inside the body whose top is at 0.61, and
        // ends at 1.05, the wing's middle.
        Box(rt, t, "WingPost", new Vector3(0, 0.75f, -2.0f), new Vector3(0.1f, 0.6f, 0.2f), Trim);
        ShapeFactory.Scenery(rt, "Helmet", t, ShapeKind.Sphere, new Vector3(0, 0.78f, 0), new Vector3(0.36f), Color.FromHex("#FFFFFF")).Segments = 8;
        SignBuilder.Label(rt, t, new Vector3(0, 0.9f, 1.2f), "7", Color.White, 0.28f, null);
        Wheels(rt, t, 0.95f, 1.6f, -1.4f, 0.38f);
    }

    private static void Spacecraft(Runtime rt, Transform t, Color paint)
    {
        var disc = ShapeFactory.Scenery(rt, "Disc", t, ShapeKind.Cylinder, new Vector3(0, 1.1f, 0), new Vector3(4.6f, 0.45f, 4.6f), Color.FromHex("#C8D0DA"));
        disc.Segments = 12;
        // The disc keeps its own grey, so this rim, 0.15 further out all round, is the only part
        // that shows the paint.
        ShapeFactory.Scenery(rt, "Rim", t, ShapeKind.Cylinder, new Vector3(0, 1.1f, 0), new Vector3(4.9f, 0.12f, 4.9f), paint).Segments = 12;
        ShapeFactory.Scenery(rt, "Dome", t, ShapeKind.Sphere, new Vector3(0, 1.55f, 0), new Vector3(2.0f, 1.3f, 2.0f), Color.FromHex("#8EE3F5")).Segments = 10;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            ShapeFactory.Scenery(rt, "Light", t, ShapeKind.Box, new Vector3(MathF.Cos(a) * 2.35f, 1.1f, MathF.Sin(a) * 2.35f), new Vector3(0.22f, 0.14f, 0.22f), Color.FromHex("#F7E05C")).Unlit = true;
            // Steps 0, 2 and 4 are 120 degrees apart, which gives three legs under six lights. A
            // leg runs from the ground to 0.9, just into the disc, whose underside is at 0.875.
            if (i % 2 == 0)
                ShapeFactory.Scenery(rt, "Leg", t, ShapeKind.Cylinder, new Vector3(MathF.Cos(a) * 1.5f, 0.45f, MathF.Sin(a) * 1.5f), new Vector3(0.12f, 0.9f, 0.12f), Trim);
        }
    }

    private static void Jet(Runtime rt, Transform t, Color paint)
    {
        var body = ShapeFactory.Scenery(rt, "Fuselage", t, ShapeKind.Cylinder, new Vector3(0, 1.3f, 0), new Vector3(1.3f, 7.2f, 1.3f), paint);
        // Laid along z, the 7.2 long cylinder ends at 3.6, where the nose cone begins (4.3 less
        // half of 1.4). If either length changes, the nose must move too.
        body.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        body.Segments = 8;
        var nose = ShapeFactory.Scenery(rt, "Nose", t, ShapeKind.Cone, new Vector3(0, 1.3f, 4.3f), new Vector3(1.3f, 1.4f, 1.3f), paint.Scale(0.9f));
        nose.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        nose.Segments = 8;
        // Wide enough to read as wings, short of the sidewalk's path where the officer stops beside it.
        Box(rt, t, "Wings", new Vector3(0, 1.2f, -0.5f), new Vector3(5f, 0.12f, 2.4f), paint.Scale(0.92f));
        Box(rt, t, "Tailplane", new Vector3(0, 1.3f, -3.2f), new Vector3(3.2f, 0.1f, 1.1f), paint.Scale(0.92f));
        Box(rt, t, "Fin", new Vector3(0, 2.3f, -3.1f), new Vector3(0.12f, 1.8f, 1.3f), paint.Scale(0.85f));
        ShapeFactory.Scenery(rt, "Canopy", t, ShapeKind.Sphere, new Vector3(0, 1.95f, 2.2f), new Vector3(0.8f, 0.6f, 1.8f), Glass).Segments = 8;
        SignBuilder.Label(rt, t, new Vector3(0, 2.6f, -3.1f), "F16", Color.White, 0.25f, null);
        // These struts rise from the ground to 0.7, ending just inside the fuselage, whose
        // underside is at 0.65.
        foreach (float z in new[] { 2.8f, -1f })
            ShapeFactory.Scenery(rt, "Gear", t, ShapeKind.Cylinder, new Vector3(0, 0.35f, z), new Vector3(0.12f, 0.7f, 0.12f), Trim);
        foreach (float x in new[] { -1.2f, 1.2f })
            ShapeFactory.Scenery(rt, "GearL", t, ShapeKind.Cylinder, new Vector3(x, 0.35f, -1f), new Vector3(0.12f, 0.7f, 0.12f), Trim);
    }
}
