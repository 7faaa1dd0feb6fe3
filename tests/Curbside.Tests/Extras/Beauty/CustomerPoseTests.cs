using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Extras.Beauty;

namespace Curbside.Tests.Extras.Beauty;

/// <summary>The customer's reactions and her end pose, frame by frame: her arms never pass through her head.</summary>
public class CustomerPoseTests
{
    /// <summary>A shape's box in the world: its centre, its three axes scaled to half its size.</summary>
    private readonly record struct Box(string Name, Vector3 Centre, Vector3 X, Vector3 Y, Vector3 Z);

    private static Box BoxOf(ShapeRenderer s)
    {
        var m = s.Transform.LocalToWorld;
        return new Box(s.GameObject.Name, m.Translation, new Vector3(m.M11, m.M12, m.M13) / 2f, new Vector3(m.M21, m.M22, m.M23) / 2f, new Vector3(m.M31, m.M32, m.M33) / 2f);
    }

    /// <summary>True when two boxes overlap (no separating axis among their faces' and edges' directions).</summary>
    private static bool Overlap(Box a, Box b)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        Vector3[] ea = { a.X, a.Y, a.Z }, eb = { b.X, b.Y, b.Z };
        int n = 0;
        foreach (var e in ea) axes[n++] = e;
        foreach (var e in eb) axes[n++] = e;
        foreach (var e in ea) foreach (var f in eb) axes[n++] = Vector3.Cross(e, f);
        var d = b.Centre - a.Centre;
        foreach (var axis in axes)
        {
            if (axis.LengthSquared() < 1e-10f) continue;
            var u = Vector3.Normalize(axis);
            float ra = MathF.Abs(Vector3.Dot(a.X, u)) + MathF.Abs(Vector3.Dot(a.Y, u)) + MathF.Abs(Vector3.Dot(a.Z, u));
            float rb = MathF.Abs(Vector3.Dot(b.X, u)) + MathF.Abs(Vector3.Dot(b.Y, u)) + MathF.Abs(Vector3.Dot(b.Z, u));
            if (MathF.Abs(Vector3.Dot(d, u)) > ra + rb) return false;
        }
        return true;
    }

    /// <summary>The boxes shown under <paramref name="under"/>, those of <paramref name="names"/> only if any are named.</summary>
    private static List<ShapeRenderer> Shapes(Transform under, params string[] names)
    {
        var all = new List<ShapeRenderer>();
        under.GameObject.GetComponentsInChildren(all, includeInactive: false);
        return all.Where(s => s.Shape == ShapeKind.Box && s.Enabled && (names.Length == 0 || names.Contains(s.GameObject.Name))).ToList();
    }

    [Theory]
    [InlineData(CustomerController.EndTriggerName)]
    [InlineData(CustomerController.HappyTrigger)]
    [InlineData(CustomerController.UpsetTrigger)]
    public void Her_hands_and_forearms_stay_clear_of_her_head(string trigger)
    {
        using var rt = TestRuntime.Create(out _);
        var customer = CustomerBuilder.Build(rt, rt.CreateObject("Salon").Transform, Vector3.Zero, 0);
        rt.Frames(10);
        customer._ANIMATOR!.SetTrigger(trigger);
        var t = customer.Transform;
        var head = Shapes(t.Find(FigureParts.Head)!, "Face", "Hair", "HairBack");
        // Her forearms and hands, the copy of the player's hand on her right arm among them.
        var arms = Shapes(t.Find(FigureParts.LowerArmL)!).Concat(Shapes(t.Find(FigureParts.LowerArmR)!)).ToList();
        Assert.NotEmpty(head);
        Assert.True(arms.Count >= 4, $"{arms.Count} arm pieces");
        for (int frame = 0; frame < 150; frame++)
        {
            rt.Frames(1);
            foreach (var arm in arms)
                foreach (var h in head)
                    Assert.False(Overlap(BoxOf(arm), BoxOf(h)), $"{trigger}: frame {frame}, {arm.GameObject.Name} of {arm.Transform.Parent!.GameObject.Name} inside her {h.GameObject.Name}");
        }
        // At the end she cheers with her hands up high.
        if (trigger == CustomerController.EndTriggerName)
            foreach (var (hand, shoulder) in new[] { (FigureParts.HandL, FigureParts.UpperArmL), (FigureParts.HandR, FigureParts.UpperArmR) })
                Assert.True(t.Find(hand)!.Position.Y > t.Find(shoulder)!.Position.Y + 1f, $"{hand} is not raised");
    }
}
