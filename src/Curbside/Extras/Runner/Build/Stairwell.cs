using System.Numerics;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Runner;

/// <summary>
/// A stairwell in the track: an opening cut through the street, <see cref="Width"/> by <see cref="Length"/>, with a
/// hazard-striped rim, walls going down to a floor <see cref="Depth"/> below the track, steps from its near end down
/// to the floor and a dark doorway in its far wall. Its volume is the opening less the runner's body around it, so the
/// runner falls in exactly when its feet come over the opening, and not while it runs beside it.
/// </summary>
public static class Stairwell
{
    /// <summary>The opening's size across the track and along it, and how far below the track its floor lies (metres).</summary>
    public const float Width = 1.4f, Length = 2.6f, Depth = 1.1f;
    public const int Steps = 4;
    /// <summary>How deep each step is along the track; the floor takes the rest of the opening.</summary>
    public const float Tread = 0.3f;
    private const float Wall = 0.15f, Rim = 0.14f, Stripe = 0.28f;

    private static readonly Color WallColor = Color.FromHex("#7A7772"), FloorColor = Color.FromHex("#45433F");
    private static readonly Color StepColor = Color.FromHex("#9A968E"), Nosing = Color.FromHex("#FFCC33"), Door = Color.FromHex("#121212");
    private static readonly Color RimYellow = Color.FromHex("#FFCC33"), RimDark = Color.FromHex("#23252B");

    /// <summary>Builds the stairwell centred at <paramref name="at"/> (on the track) and cuts its opening through <paramref name="street"/>.</summary>
    public static GameObject Build(Runtime rt, Transform parent, Transform? street, Vector3 at)
    {
        var go = rt.CreateObject("StairDrop", parent);
        go.Transform.LocalPosition = at;
        var t = go.Transform;
        float hw = Width / 2f, hl = Length / 2f, wallH = Depth + 0.05f, wallY = -0.02f - wallH / 2f;
        Piece(rt, t, "Floor", new Vector3(0, -Depth - 0.05f, 0), new Vector3(Width, 0.1f, Length), FloorColor);
        Piece(rt, t, "WallLeft", new Vector3(-hw - Wall / 2f, wallY, 0), new Vector3(Wall, wallH, Length + 2 * Wall), WallColor);
        Piece(rt, t, "WallRight", new Vector3(hw + Wall / 2f, wallY, 0), new Vector3(Wall, wallH, Length + 2 * Wall), WallColor);
        Piece(rt, t, "WallNear", new Vector3(0, wallY, -hl - Wall / 2f), new Vector3(Width, wallH, Wall), WallColor.Scale(0.9f));
        Piece(rt, t, "WallFar", new Vector3(0, wallY, hl + Wall / 2f), new Vector3(Width, wallH, Wall), WallColor.Scale(0.9f));
        // A doorway at the foot of the far wall says where the stairs lead.
        Piece(rt, t, "Doorway", new Vector3(0, -Depth + 0.45f, hl - 0.005f), new Vector3(0.8f, 0.9f, 0.02f), Door).Unlit = true;
        for (int i = 0; i < Steps; i++)
        {
            float top = -Depth * (i + 1) / (Steps + 1), z = -hl + Tread * (i + 0.5f);
            float h = top + Depth;
            Piece(rt, t, "Step", new Vector3(0, top - h / 2f, z), new Vector3(Width, h, Tread), StepColor.Scale(1f - 0.08f * i));
            Piece(rt, t, "StepNosing", new Vector3(0, top + 0.005f, z - Tread / 2f + 0.04f), new Vector3(Width, 0.012f, 0.06f), Nosing);
        }
        RimStripes(rt, t, hw, hl);
        if (street != null) StreetCuts.CutOpening(rt, street, new Vector2(at.X - hw, at.Z - hl), new Vector2(at.X + hw, at.Z + hl));
        go.Tag = RunnerTags.StairDrop;
        var body = RunnerLevelBuilder.BodySize;
        go.Attach(new BoxCollider { Size = new Vector3(Width - body.X, 1f, Length - body.Z), Center = new Vector3(0, 0.5f, 0) });
        return go;
    }

    /// <summary>
    /// Where a runner that fell in at <paramref name="from"/> comes down: on the floor by the far wall, within the side
    /// walls, so that the body lying back from there lies on the floor past the steps.
    /// </summary>
    public static Vector3 Landing(Transform stair, Vector3 from)
    {
        var c = stair.Position;
        float hw = Width / 2f - RunnerLevelBuilder.BodySize.X / 2f;
        return new Vector3(Math.Clamp(from.X, c.X - hw, c.X + hw), c.Y - Depth, c.Z + Length / 2f - 0.55f);
    }

    private static ShapeRenderer Piece(Runtime rt, Transform t, string name, Vector3 at, Vector3 size, Color color) =>
        ShapeFactory.Scenery(rt, name, t, ShapeKind.Box, at, size, color);

    /// <summary>Yellow and dark stripes on the street all round the opening.</summary>
    private static void RimStripes(Runtime rt, Transform t, float hw, float hl)
    {
        const float y = 0.028f, h = 0.016f;
        float ox = hw + Rim / 2f, oz = hl + Rim / 2f;
        int n = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            float span = Length + 2 * Rim;
            int count = Math.Max(1, (int)MathF.Round(span / Stripe));
            for (int i = 0; i < count; i++)
            {
                float z = -span / 2f + span * (i + 0.5f) / count;
                Piece(rt, t, "Rim", new Vector3(side * ox, y, z), new Vector3(Rim, h, span / count), n++ % 2 == 0 ? RimYellow : RimDark).Unlit = true;
            }
            float across = Width;
            count = Math.Max(1, (int)MathF.Round(across / Stripe));
            for (int i = 0; i < count; i++)
            {
                float x = -across / 2f + across * (i + 0.5f) / count;
                Piece(rt, t, "Rim", new Vector3(x, y, side * oz), new Vector3(across / count, h, Rim), n++ % 2 == 0 ? RimYellow : RimDark).Unlit = true;
            }
        }
    }
}
