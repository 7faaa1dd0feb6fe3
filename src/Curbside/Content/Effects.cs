/*
 * Builds ready-made effect objects, each a root carrying a BurstEffect with small coloured shapes
 * as its children. The factories all go through Burst, which creates the root and its bits, lets
 * the factory tune the BurstEffect, and returns the root switched off. Nothing here plays an
 * effect, so the caller keeps the returned object and activates it when it should show. Haha and
 * AngryPuff also hang text on the root once Burst has returned.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>The short visual effects: confetti, sparkles, money, smoke, laughter, steam. Each starts hidden.</summary>
public static class Effects
{
    /// <summary>
    /// Burst only reads this array, so the factories can share it without copying.
    /// </summary>
    private static readonly Color[] Confetti = { Color.FromHex("#FF5A5A"), Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"), Color.FromHex("#5C7CFA"), Color.FromHex("#FF8FD0") };

    /// <summary>
    /// The position is local to the parent. A count of zero is valid and gives a root with no bits,
    /// but a positive count needs at least one colour, because the colour index is taken modulo the
    /// array length.
    /// </summary>
    public static GameObject Burst(Runtime rt, Transform? parent, string name, Vector3 at, int count, Color[] colors, Vector3 bit, ShapeKind kind, Action<BurstEffect>? tune = null)
    {
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        for (int i = 0; i < count; i++)
        {
            var b = rt.CreateObject("Bit", go.Transform);
            b.Transform.LocalScale = bit;
            var r = b.AddComponent<ShapeRenderer>();
            r.Shape = kind;
            // Colours repeat in order: 40 bits over 5 colours give 8 of each, while 16 over 3 give
            // 6, 5 and 5.
            r.Color = colors[i % colors.Length];
            r.Unlit = true;
            r.Segments = 6;
        }
        var burst = go.AddComponent<BurstEffect>();
        // Must follow the loop, so that the bits already exist as children when they are taken.
        burst.TakeBits();
        // Settings the callback leaves alone keep the values BurstEffect starts with.
        tune?.Invoke(burst);
        go.SetActive(false);
        return go;
    }

    public static GameObject FinishConfetti(Runtime rt) =>
        Burst(rt, null, "FinishConfetti", Vector3.Zero, 40, Confetti, new Vector3(0.14f, 0.14f, 0.03f), ShapeKind.Box, b => { b.Speed = 4f; b.Upward = 7f; b.Gravity = 5f; b.Lifetime = 2.2f; });

    public static GameObject LooksFine(Runtime rt) =>
        Burst(rt, null, "LooksFine", Vector3.Zero, 14, new[] { Color.FromHex("#7CFC8A"), Color.FromHex("#FFFFFF") }, new Vector3(0.12f), ShapeKind.Sphere, b => { b.Speed = 2f; b.Upward = 3f; });

    public static GameObject Haha(Runtime rt)
    {
        // With a count of zero the colours, scale and shape go unused; they only fill the
        // parameters.
        var go = Burst(rt, null, "HaHa", Vector3.Zero, 0, Confetti, Vector3.One, ShapeKind.Box);
        foreach (var (dx, text) in new[] { (-0.4f, "HA"), (0.45f, "HA!") })
        {
            var t = rt.CreateObject("Laugh", go.Transform);
            t.Transform.LocalPosition = new Vector3(dx, 0.3f, 0);
            var label = t.AddComponent<TextMesh3D>();
            label.Text = text; label.CharacterSize = 0.4f; label.Color = Color.FromHex("#FFD23F"); label.Outline = Color.FromHex("#7A3E00");
        }
        // Burst got no tune callback here, so Rise is set on the component it added, while the
        // root is still inactive.
        go.GetComponent<BurstEffect>()!.Rise = true;
        return go;
    }

    public static GameObject Sparkles(Runtime rt, Transform parent, Vector3 at) =>
        Burst(rt, parent, "LevelUpFX", at, 16, new[] { Color.FromHex("#FFE066"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFB703") }, new Vector3(0.1f), ShapeKind.Box, b => { b.Rise = true; b.Upward = 2.5f; b.Lifetime = 1.4f; });

    public static GameObject Money(Runtime rt, Transform parent, Vector3 at) =>
        Burst(rt, parent, "MoneyFX", at, 14, new[] { Color.FromHex("#3DAA5A"), Color.FromHex("#6BD48A") }, new Vector3(0.32f, 0.02f, 0.16f), ShapeKind.Box, b => { b.Speed = 2.5f; b.Upward = 5f; b.Lifetime = 1.6f; });

    public static GameObject Smoke(Runtime rt, Transform parent, Vector3 at) =>
        Burst(rt, parent, "PoffFX", at, 12, new[] { Color.FromHex("#E6E6E6"), Color.FromHex("#C9C9C9") }, new Vector3(0.45f), ShapeKind.Sphere, b => { b.Speed = 1.5f; b.Upward = 1.5f; b.Gravity = 0f; b.Lifetime = 1.2f; });

    public static GameObject AngryPuff(Runtime rt, Transform parent, Vector3 at)
    {
        var go = Burst(rt, parent, "AngryFX", at, 8, new[] { Color.FromHex("#FF4D4D"), Color.FromHex("#FF8080") }, new Vector3(0.18f), ShapeKind.Sphere, b => { b.Rise = true; b.Upward = 1.2f; b.Lifetime = 1.5f; });
        // Added after TakeBits has run, so the text was not among the children at that point.
        var t = rt.CreateObject("Grr", go.Transform);
        var label = t.AddComponent<TextMesh3D>();
        label.Text = "!!"; label.CharacterSize = 0.45f; label.Color = Color.FromHex("#FF3B3B"); label.Outline = Color.White;
        return go;
    }

    /// <summary>A plain burst for the extras' effects that parking levels never play.</summary>
    public static GameObject Plain(Runtime rt, string name) =>
        Burst(rt, null, name, Vector3.Zero, 10, Confetti, new Vector3(0.12f), ShapeKind.Box);
}
