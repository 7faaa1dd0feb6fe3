/*
 * Assembles the dynamite from plain shapes and wires up the components that run it. Build makes
 * the barrels, sticks and timer first, because Blast passes them on to DynamiteExplosion. The
 * HackObject then takes the barrels and the hidden blast, and the DynamiteFuse takes the
 * HackObject, so these steps depend on their order. Barrels and blast are siblings at the same
 * local position, so either can be switched on or off without the other.
 */
using System.Numerics;
using Curbside.Content;
using Curbside.Engine;

namespace Curbside.Extras.Keypad;

/// <summary>
/// The keypad's dynamite: three red barrels with the sticks strapped on and a timer that counts the fuse down, and
/// the blast they go up in (flash, fireball, sparks, smoke, scorch, the barrels thrown apart), hidden until it blows.
/// </summary>
public static class DynamiteModel
{
    private static readonly Color BarrelRed = Color.FromHex("#C8372D"), Band = Color.FromHex("#3B3F46"), Stick = Color.FromHex("#E8542E"),
        Dark = Color.FromHex("#15171C"), Soot = Color.FromHex("#23201E");
    private static readonly Color[] Sparks = { Color.FromHex("#FFB703"), Color.FromHex("#FB8500"), Color.FromHex("#E63946"), Color.FromHex("#FFE066") };
    private static readonly Color[] Smoke = { Color.FromHex("#5E5B58"), Color.FromHex("#7D7975"), Color.FromHex("#3F3C3A") };

    /// <summary>How each barrel (from the one farthest from the keypad) flies: metres a second across, up and out, and its tumbles.</summary>
    private static readonly Vector3[] Launch = { new(-1.2f, 6.5f, 1.2f), new(0.3f, 8.5f, 1.4f), new(1.4f, 6f, 1.8f) };
    /// <summary>
    /// Paired by index with Launch and with the barrels Build makes, so a change to the number or
    /// order of one must be made in all three.
    /// </summary>
    private static readonly Vector2[] Turns = { new(1f, 1f), new(2f, 1f), new(1f, -1f) };
    /// <summary>
    /// Centres 0.55 apart leave 0.05 between drums 0.5 wide, and 0.03 between their slightly wider
    /// bands.
    /// </summary>
    private const float BarrelGap = 0.55f, BarrelHeight = 1.1f, BarrelWidth = 0.5f;

    public static HackObject Build(Runtime rt, Transform holder)
    {
        var go = rt.CreateObject("Dynamite", holder);
        var t = go.Transform;
        var barrels = rt.CreateObject("Barrels", t).Transform;
        barrels.LocalPosition = new Vector3(KeypadProps.ObjectX, 0f, 0.8f);
        var thrown = new Transform[3];
        for (int i = 0; i < thrown.Length; i++)
        {
            // An empty parent carries the drum and its bands, so a thrown barrel moves as one and
            // tumbles about the drum's middle. Raised by half its height it stands on the ground;
            // x runs -0.55, 0, 0.55.
            var barrel = rt.CreateObject("Barrel " + (i + 1), barrels).Transform;
            barrel.LocalPosition = new Vector3(-BarrelGap + i * BarrelGap, BarrelHeight / 2f, 0f);
            ShapeFactory.Shape(rt, "Drum", barrel, ShapeKind.Cylinder, Vector3.Zero, new Vector3(BarrelWidth, BarrelHeight, BarrelWidth), BarrelRed).Segments = 14;
            foreach (float y in new[] { 0.22f, -0.3f })
                ShapeFactory.Shape(rt, "Band", barrel, ShapeKind.Cylinder, new Vector3(0f, y, 0f), new Vector3(BarrelWidth + 0.02f, 0.06f, BarrelWidth + 0.02f), Band);
            thrown[i] = barrel;
        }
        // The sticks' backs lie at z 0.255, just clear of the drums' front at 0.25, and the timer
        // at 0.4 stands in front of them.
        var sticks = rt.CreateObject("Sticks", barrels).Transform;
        for (int i = 0; i < 4; i++)
            ShapeFactory.Shape(rt, "Stick", sticks, ShapeKind.Cylinder, new Vector3(-0.15f + i * 0.1f, 0.45f, 0.3f), new Vector3(0.09f, 0.5f, 0.09f), Stick);
        var timer = KeypadModels.Text(rt, "Timer", barrels, new Vector3(0, 0.55f, 0.4f), DynamiteFuse.IdleText, 0.17f, Color.FromHex("#FF3B3B"));
        timer.Background = Dark;

        var explosion = Blast(rt, t, barrels.LocalPosition, thrown, new[] { sticks.GameObject, timer.GameObject });
        var h = go.Attach(new HackObject { hackObjectType = HackObjectType.Dynamite, barrels = barrels.GameObject, explosion = explosion });
        // The collider belongs to the Dynamite object, so its centre repeats the barrels' offset;
        // 1.7 wide spans the drums' 1.6.
        h.collider = go.Attach(new BoxCollider { Size = new Vector3(1.7f, 1.1f, 0.6f), Center = new Vector3(KeypadProps.ObjectX, 0.55f, 0.8f) });
        go.Attach(new DynamiteFuse { hackObject = h, timer = timer });
        return h;
    }

    /// <summary>The blast at the barrels' place, hidden: shown, it plays itself.</summary>
    private static GameObject Blast(Runtime rt, Transform parent, Vector3 at, Transform[] thrown, GameObject[] destroyed)
    {
        var go = rt.CreateObject("Explosion", parent);
        go.Transform.LocalPosition = at;
        var flash = ShapeFactory.Shape(rt, "Flash", go.Transform, ShapeKind.Sphere, new Vector3(0f, 0.8f, 0.4f), new Vector3(3.4f), Color.FromHex("#FFFBE6"));
        flash.Unlit = true;
        // Zero size keeps the fireball unseen until it is scaled up.
        var fireball = ShapeFactory.Shape(rt, "Fireball", go.Transform, ShapeKind.Sphere, new Vector3(0f, 0.9f, 0.3f), Vector3.Zero, Color.FromHex("#FF8C1A"));
        fireball.Unlit = true;
        fireball.Segments = 14;
        Effects.Burst(rt, go.Transform, "Sparks", new Vector3(0f, 1f, 0.3f), 36, Sparks, new Vector3(0.2f), ShapeKind.Sphere,
            b => { b.Speed = 6f; b.Upward = 5f; b.Gravity = 5f; b.Lifetime = 1.4f; }).SetActive(true);
        Effects.Burst(rt, go.Transform, "Smoke", new Vector3(0f, 1.3f, 0.2f), 16, Smoke, new Vector3(0.75f), ShapeKind.Sphere,
            b => { b.Rise = true; b.Upward = 1.6f; b.Lifetime = 2.8f; }).SetActive(true);

        var scorch = rt.CreateObject("Scorch", go.Transform);
        var ground = ShapeFactory.Shape(rt, "Ground", scorch.Transform, ShapeKind.Cylinder, new Vector3(0f, 0.012f, 0f), new Vector3(2.6f, 0.01f, 1.8f), Soot);
        ground.Segments = 12;
        // On the wall's face behind the barrels.
        var wall = ShapeFactory.Shape(rt, "Wall", scorch.Transform, ShapeKind.Cylinder, new Vector3(0f, 0.9f, 0.015f - at.Z), new Vector3(1.9f, 0.01f, 1.6f), Soot);
        // Stands the disc upright, so its 0.01 thickness faces out of the wall. Subtracting at.Z
        // cancels the blast's own 0.8, leaving the disc 0.015 from the parent's origin, in front
        // of the brick courses.
        wall.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        wall.Segments = 12;
        // Switched off on its own, so showing the blast does not yet show the scorch.
        scorch.SetActive(false);

        // Hidden first: the blast plays the moment it is switched on.
        go.SetActive(false);
        // Prepare comes last, once every reference is set. The launch and turns arrays are the
        // shared static ones, so writing to them would alter later builds.
        go.Attach(new DynamiteExplosion { flash = flash, fireball = fireball, scorch = scorch, destroyed = destroyed, barrels = thrown, launch = Launch, turns = Turns }).Prepare();
        return go;
    }
}
