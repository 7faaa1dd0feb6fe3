/*
 * Turns a checked runner plan into the objects standing on the track. Build lays the rails and the
 * ramp first, as paths the runner can follow, then the end line, the pickup keepers and the
 * planned people, hazards and pickups. The runner's triggers tell things apart by tag, so each
 * helper pairs a look with a tag and a box collider. Everything is placed in the root's space,
 * with Z as the distance along the track and zero as its surface. The caller gets back the ramp's
 * pitch and passes in the tally that the breakable crates share with the runner.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Extras.Ufo;
using Curbside.Content;

namespace Curbside.Extras.Runner;

/// <summary>
/// Builds what stands on the runner track: the rails under the "Splines" holder with a jump pad before each, the
/// ramp's pad and spline (tag "FinishRamp") and the end line, then the people, police, bananas, pickups, statues,
/// stair drops, breakables and stacking pickups, each a volume tagged for the runner's body or head.
/// </summary>
public static class RunnerTrackBuilder
{
    /// <summary>The ramp's top above the track; the end line lies a metre below it.</summary>
    public const float RampTop = 4f;
    /// <summary>
    /// Has to reach past PlayerManager.MaxEndJump, because the distance marks are laid out to there
    /// and the deck beneath them is this long.
    /// </summary>
    public const float EndLineLength = 26f;

    /// <summary>
    /// The slope of the ramp in degrees, measured from the horizontal.
    /// </summary>
    public sealed record Track(float RampPitch);

    public static Track Build(Runtime rt, Transform root, RunnerPlan plan, RunnerTally tally, NavGrid grid)
    {
        // The holder gets one child per rail, in the plan's order, and each child is a rail's
        // path.
        var holder = rt.CreateObject("Splines", root);
        holder.Tag = RunnerTags.Splines;
        for (int i = 0; i < plan.Rails.Count; i++) Rail(rt, root, holder.Transform, plan.Rails[i], i);

        float rampEnd = plan.Ramp + RunnerPlan.RampLength;
        // Placed 2.5 metres before the ramp and 0.8 deep, so the runner meets it from 2.9 to 2.1
        // metres ahead of the slope. The pad drawn next is only its look.
        Volume(rt, root, "RampStart", RunnerTags.RampStart, new Vector3(0, 0.5f, plan.Ramp - 2.5f), new Vector3(6f, 1f, 0.8f));
        RunnerModels.Pad(rt, root, new Vector3(0, 0, plan.Ramp - 2.5f), RunnerModels.RampColor, "RAMP");
        var rampGo = rt.CreateObject("FinishRamp", root);
        rampGo.Tag = RunnerTags.FinishRamp;
        var ramp = rampGo.AddComponent<SplinePath>();
        ramp.Linear = true;
        // The ride begins 0.6 above the track, not on it, so the climb is 3.4 and not the full
        // RampTop. The pitch returned below uses the same point.
        var from = new Vector3(0, 0.6f, plan.Ramp);
        var top = new Vector3(0, RampTop, rampEnd);
        ramp.Points.Add(from);
        ramp.Points.Add(top);
        // Sampled now, as the rails are: the jump onto it in play then allocates nothing.
        ramp.Rebuild();
        RunnerModels.RampLook(rt, root, from, top);
        EndLine(rt, root, rampEnd);

        var gemKeeper = PickupKeepers.Create(rt, root, Collector.GemKeeperName, CollectibleType.Gem);
        PickupKeepers.Create(rt, root, Collector.CoinKeeperName, CollectibleType.Coin);
        PickupKeepers.Create(rt, root, Collector.KeyKeeperName, CollectibleType.Key);
        PickupKeepers.Create(rt, root, PickupKeepers.DollarKeeperName, CollectibleType.Dollar);

        for (int i = 0; i < plan.People.Count; i++) RunnerPeople.Person(rt, root, plan.People[i], i, grid);
        for (int i = 0; i < plan.Police.Count; i++) RunnerPeople.Police(rt, root, plan.Police[i], i);
        foreach (var s in plan.Bananas)
        {
            var b = RunnerModels.Banana(rt, root, At(s));
            Loose(b, RunnerTags.Banana, new Vector3(0.7f, 0.5f, 0.7f));
        }
        foreach (var s in plan.Skateboards)
        {
            var b = RunnerModels.SkateBoard(rt, root, "SkateBoardPickup");
            // Raised by half the height of its box, so the volume runs from the track up to 1.
            b.Transform.LocalPosition = At(s) + new Vector3(0, 0.5f, 0);
            b.AddComponent<PickupSpin>();
            b.Tag = RunnerTags.SkateBoard;
            b.Attach(new BoxCollider { Size = new Vector3(1f, 1f, 1.2f) });
        }
        foreach (var s in plan.PowerUps)
        {
            // Hung at head height: the box spans 1.35 to 2.15, above the 1.2 where the upright
            // runner's body box ends and across its head box at 1.5 to 2.0.
            var p = RunnerModels.PowerUp(rt, root, At(s) + new Vector3(0, 1.75f, 0));
            p.Tag = RunnerTags.PowerUp;
            p.Attach(new BoxCollider { Size = new Vector3(0.8f) });
        }
        foreach (var s in plan.Statues)
        {
            var b = RunnerModels.Statue(rt, root, At(s));
            Loose(b, RunnerTags.Statue, new Vector3(0.9f, 1.6f, 0.9f));
        }
        // Looked up once for all stairwells. If the root has no child of that name, the stairwells
        // are still built but no opening is cut.
        var street = root.Find("Street");
        foreach (var s in plan.StairDrops) Stairwell.Build(rt, root, street, At(s));
        for (int i = 0; i < plan.Breakables.Count; i++) Breakable(rt, root, plan.Breakables[i], i, tally, gemKeeper);
        foreach (var s in plan.Pickups) RunnerPeople.Stacking(rt, root, At(s), plan);
        // The zipline is optional, and nothing is built for a plan without one.
        if (plan.Zipline is { } z) Zipline.Build(rt, root, z.At, z.Line);
        // Rise over run, turned from radians into degrees. A run of 10 metres would give about
        // 18.8 degrees.
        return new Track(MathF.Atan2(RampTop - from.Y, RunnerPlan.RampLength) * 180f / MathF.PI);
    }

    /// <summary>
    /// Plan spots hold no height, so this puts them on the track's surface and callers add a lift
    /// where they need one.
    /// </summary>
    public static Vector3 At(TrackSpot s) => new(s.X, 0f, s.Z);

    /// <summary>
    /// Makes a rail's path, its look and the pad that leads onto it. The path starts and ends on
    /// the centre line, whatever its bow.
    /// </summary>
    private static void Rail(Runtime rt, Transform root, Transform holder, RailPlan rail, int index)
    {
        var go = rt.CreateObject($"Rail {index + 1}", holder);
        var path = go.AddComponent<SplinePath>();
        float h = RunnerModels.RailHeight;
        path.Points.Add(new Vector3(0, h, rail.At));
        // A bow of 0.01 or less counts as straight and gets one middle point. Otherwise the curve
        // swells to the side and back: a rail at 20 with length 40 and bow 2 passes X 1.4 at Z 30,
        // 2 at Z 40 and 1.4 at Z 50.
        if (MathF.Abs(rail.Bow) > 0.01f)
        {
            path.Points.Add(new Vector3(rail.Bow * 0.7f, h, rail.At + rail.Length * 0.25f));
            path.Points.Add(new Vector3(rail.Bow, h, rail.At + rail.Length * 0.5f));
            path.Points.Add(new Vector3(rail.Bow * 0.7f, h, rail.At + rail.Length * 0.75f));
        }
        else path.Points.Add(new Vector3(0, h, rail.At + rail.Length * 0.5f));
        path.Points.Add(new Vector3(0, h, rail.End));
        // Done before the look is drawn, since that reads the path's length and samples points
        // along it.
        path.Rebuild();
        // Kept under the root, so that the "Splines" holder has nothing but paths for children.
        var look = rt.CreateObject("RailLook", root);
        RunnerModels.RailLook(rt, look.Transform, path);
        var pad = Volume(rt, root, $"JumpPad {index + 1}", RunnerTags.JumpTrigger, new Vector3(0, 0.5f, rail.At - 2.5f), new Vector3(6f, 1f, 0.8f));
        pad.AddComponent<JumpPad>();
        RunnerModels.Pad(rt, root, new Vector3(0, 0, rail.At - 2.5f), RunnerModels.PadColor, "JUMP");
    }

    /// <summary>
    /// An unseen box that the runner runs into. It is centred on the given point, so a box 1 high
    /// needs a Y of 0.5 to stand on the track.
    /// </summary>
    private static GameObject Volume(Runtime rt, Transform root, string name, string tag, Vector3 at, Vector3 size)
    {
        var go = rt.CreateObject(name, root);
        go.Tag = tag;
        go.Transform.LocalPosition = at;
        go.Attach(new BoxCollider { Size = size });
        return go;
    }

    /// <summary>A loose object the runner can knock away: a body of its own, still until pushed.</summary>
    private static void Loose(GameObject go, string tag, Vector3 size)
    {
        go.Tag = tag;
        go.Attach(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2f, 0) });
        var body = go.AddComponent<Rigidbody>();
        // Kinematic holds the object in place against gravity and contact until other code
        // releases it; the mass counts from then on.
        body.IsKinematic = true;
        body.Mass = 1f;
    }

    private static void EndLine(Runtime rt, Transform root, float rampEnd)
    {
        // The deck's top is at 3, a metre under the ramp's lip, so the runner leaves the ramp with
        // a drop to land from.
        float y = RampTop - 1f;
        var line = rt.CreateObject("EndLine", root);
        var deck = ShapeFactory.Shape(rt, "Deck", line.Transform, ShapeKind.Box, new Vector3(0, y - 0.25f, rampEnd + EndLineLength / 2f), new Vector3(6f, 0.5f, EndLineLength), Color.FromHex("#6C4BD8"));
        // Fills the space from the track to the deck's underside at 2.5, and is set in by a metre
        // at each end.
        ShapeFactory.Shape(rt, "Pillar", line.Transform, ShapeKind.Box, new Vector3(0, (y - 0.5f) / 2f, rampEnd + EndLineLength / 2f), new Vector3(4f, y - 0.5f, EndLineLength - 2f), Color.FromHex("#4A3699"));
        // Marks are measured from the ramp's end and come every 4 metres, starting at the shortest
        // end jump. The longest gets a mark only if the steps land on it.
        for (int m = (int)PlayerManager.MinEndJump; m <= (int)PlayerManager.MaxEndJump; m += 4)
        {
            var stripe = ShapeFactory.Shape(rt, "Stripe", line.Transform, ShapeKind.Box, new Vector3(0, y + 0.01f, rampEnd + m), new Vector3(6f, 0.02f, 0.25f), Color.White);
            stripe.Unlit = true;
            var t = rt.CreateObject("Mark", line.Transform);
            t.Transform.LocalPosition = new Vector3(-2.4f, y + 0.4f, rampEnd + m + 1.2f);
            var text = t.AddComponent<TextMesh3D>();
            text.Text = m.ToString(System.Globalization.CultureInfo.InvariantCulture) + " m";
            text.CharacterSize = 0.45f;
            text.Color = Color.FromHex("#FFE066");
            text.Outline = Color.FromHex("#1E2533");
        }
    }


    private static void Breakable(Runtime rt, Transform root, BreakablePlan b, int index, RunnerTally tally, GameObject gemKeeper)
    {
        var crate = RunnerModels.Crate(rt, root, $"Breakable {index + 1}", new Vector3(b.X, 0f, b.Z));
        crate.Tag = RunnerTags.Breakable;
        // Repeats the size and centre of the crate's main shape in RunnerModels.Crate, so the two
        // have to be changed together.
        crate.Attach(new BoxCollider { Size = new Vector3(1.3f, 1.2f, 0.8f), Center = new Vector3(0, 0.6f, 0) });
        var label = rt.CreateObject("Health", crate.Transform);
        // Floats above the crate's top at 1.2. The text is left unset here and handed to the
        // controller with the health it stands for.
        label.Transform.LocalPosition = new Vector3(0, 1.55f, 0);
        var text = label.AddComponent<TextMesh3D>();
        text.CharacterSize = 0.7f;
        text.Color = Color.White;
        text.Outline = Color.FromHex("#1E2533");
        Collector? gem = null;
        if (b.Gem)
        {
            // The gem is a child of the root, not of the crate, so it does not vanish with the
            // crate's intact part. It waits inactive at the crate's spot, and the controller holds
            // the reference needed to free it.
            var g = Ufo.UfoModels.Pickup(rt, root, CollectibleType.Gem, new Vector3(b.X, 1.2f, b.Z), index);
            gem = g.Attach(new Collector { _collectType = CollectType.Automatic, _collectibleType = CollectibleType.Gem, amount = 1 });
            g.SetActive(false);
            // Freed in play, the gem starts then and looks for the pickups' tally, which the runner has none of: the
            // look made now makes the runtime's list of that kind as the level is built, not in play.
            rt.FindObjectOfType<Ufo.PickupTally>();
        }
        // Without a gem, _connectedGem is null and hasGem is false, so the two agree. A coin is
        // passed on as a flag alone, with no object made for it here.
        crate.Attach(new BreakableOnTheWayController
        {
            _health = b.Health, hasGem = b.Gem, hasCoin = b.Coin, text3D = text, _connectedGem = gem,
            intact = crate.Transform.Find("Intact")?.GameObject, tally = tally,
        });
    }
}
