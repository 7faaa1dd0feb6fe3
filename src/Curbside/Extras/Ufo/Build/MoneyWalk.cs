/*
 * Turns the money entries of a ufo plan into scene objects under the level root. Build is the
 * entry point: it makes one wad, then walks the list in order, turning each entry's distance into
 * a point on the path and handing it to the method for its kind. The methods only assemble shapes,
 * trigger boxes and components; counting, paying and opening happen in the attached components
 * once the level runs. An entry's place in the list is passed along as the number that tells its
 * object apart.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Content;

namespace Curbside.Extras.Ufo;

/// <summary>
/// The money pieces of a ufo extra's walk: the wad rolling ahead of the officer, the rolls it picks up (100 each),
/// priced furniture it pays (opening at 0), and capture zones alternating their texts.
/// </summary>
public static class MoneyWalk
{
    public const string WadName = "Wad";
    /// <summary>The two texts a capture zone alternates.</summary>
    public const string ZonePriceText = "$500", ZoneWeaponText = "SPEAR";
    /// <summary>
    /// Bills and Band colour both the wad and the loose rolls, so a change here keeps the two
    /// matching.
    /// </summary>
    private static readonly Color Bills = Color.FromHex("#4FBF6A"), Band = Color.FromHex("#F4F0D8"), Wood = Color.FromHex("#A8683A"),
        WoodDark = Color.FromHex("#6E4020"), Pad = Color.FromHex("#3DA5FF"), Gold = Color.FromHex("#FFD33D");

    /// <summary>Builds the pieces of <paramref name="plan"/>; nothing, not even the wad, when it names none.</summary>
    public static void Build(Runtime rt, Transform root, UfoPlan plan)
    {
        if (plan.Money.Count == 0) return;
        Wad(rt, root);
        for (int i = 0; i < plan.Money.Count; i++)
        {
            var m = plan.Money[i];
            var at = StreetLayout.OnPath(m.At);
            // Numbering runs across all kinds: a roll followed by a zone gives "Roll 1" and "Zone
            // 2". A kind without a case builds nothing but still uses up its number.
            switch (m.Kind)
            {
                case MoneyKind.Roll: Roll(rt, root, at, i); break;
                case MoneyKind.Furniture: Furniture(rt, root, at, m.Price, i); break;
                case MoneyKind.Zone: Zone(rt, root, at, i); break;
            }
        }
    }

    private static void Wad(Runtime rt, Transform root)
    {
        var go = rt.CreateObject(WadName, root);
        // Of the pieces built here, only the wad carries a body; the others have just their boxes.
        go.Attach(new Rigidbody { IsKinematic = true });
        go.Attach(new BoxCollider { Size = new Vector3(0.9f, 0.9f, 0.9f) });
        go.AddComponent<Animator>();
        go.AddComponent<WadFollow>();
        var t = go.Transform;
        // A cylinder's length runs along its own y, so the quarter turn about z lays it across the
        // path, 0.7 wide and 0.55 thick, like a wheel facing forward.
        ShapeFactory.Shape(rt, "Roll", t, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.55f, 0.7f, 0.55f), Bills).Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 0f, 90f));
        ShapeFactory.Shape(rt, "Band", t, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.57f, 0.14f, 0.57f), Band).Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 0f, 90f));
        var label = SignBuilder.Label(rt, t, new Vector3(0f, 0.8f, 0f), "", Gold, 0.3f);
        label.Outline = new Color(0, 0, 0, 0.8f);
        // The label starts empty and is handed over here, so the wad's count shows only once
        // something writes to it.
        go.Attach(new DollarRoll { countText = label });
    }

    private static void Roll(Runtime rt, Transform root, Vector3 at, int index)
    {
        var go = rt.CreateObject("Roll " + (index + 1), root);
        go.Tag = PickupTexts.OnTheWayTag;
        // Raised by half the box's height of 1.2, so the box reaches from the path's surface up to
        // 1.2.
        go.Transform.Position = at + new Vector3(0f, 0.6f, 0f);
        go.Attach(new BoxCollider { Size = new Vector3(1.2f, 1.2f, 1f) });
        go.AddComponent<Animator>();
        go.Attach(new HideOnScaleDown());
        // The turning sits on a child, so the bills rotate while the trigger box on the parent
        // keeps its orientation.
        var spin = rt.CreateObject("Spin", go.Transform);
        spin.Attach(new ConstantMotion { rotation = new Vector3(0f, 120f, 0f) });
        ShapeFactory.Shape(rt, "Bills", spin.Transform, ShapeKind.Box, Vector3.Zero, new Vector3(0.7f, 0.3f, 0.35f), Bills);
        ShapeFactory.Shape(rt, "Band", spin.Transform, ShapeKind.Box, Vector3.Zero, new Vector3(0.14f, 0.32f, 0.37f), Band);
    }

    private static void Furniture(Runtime rt, Transform root, Vector3 at, int price, int index)
    {
        var go = rt.CreateObject("Furniture " + (index + 1), root);
        go.Tag = PickupTexts.FurnitureTag;
        go.Transform.Position = at;
        go.Attach(new BoxCollider { Size = new Vector3(1.6f, 2f, 0.8f), Center = new Vector3(0f, 1f, 0f) });
        var animator = go.AddComponent<Animator>();
        var t = go.Transform;
        // A wardrobe across the path: doors shut until it is paid off, then swung wide.
        ShapeFactory.Shape(rt, "Body", t, ShapeKind.Box, new Vector3(0f, 1f, 0.1f), new Vector3(1.6f, 2f, 0.6f), Wood);
        var closed = rt.CreateObject("Closed", t);
        ShapeFactory.Shape(rt, "Doors", closed.Transform, ShapeKind.Box, new Vector3(0f, 1f, -0.22f), new Vector3(1.5f, 1.9f, 0.06f), WoodDark);
        var opened = rt.CreateObject("Opened", t);
        ShapeFactory.Shape(rt, "Inside", opened.Transform, ShapeKind.Box, new Vector3(0f, 1f, -0.19f), new Vector3(1.4f, 1.8f, 0.02f), Gold);
        ShapeFactory.Shape(rt, "Left", opened.Transform, ShapeKind.Box, new Vector3(-1.15f, 1f, -0.6f), new Vector3(0.06f, 1.9f, 0.75f), WoodDark);
        ShapeFactory.Shape(rt, "Right", opened.Transform, ShapeKind.Box, new Vector3(1.15f, 1f, -0.6f), new Vector3(0.06f, 1.9f, 0.75f), WoodDark);
        // Both door sets exist from the start; hiding this one leaves the shut doors showing until
        // the component below swaps them.
        opened.SetActive(false);
        var label = SignBuilder.Label(rt, t, new Vector3(0f, 2.5f, 0f), price.ToString(CultureInfo.InvariantCulture), Color.White, 0.35f, WoodDark);
        // The id is the zero-based place in the whole money list, so ids are unique within a level
        // but can have gaps: furniture in second place gets id 1 and the name "Furniture 2".
        go.Attach(new Curbside.Extras.Ufo.Furniture { price = price, priceText = label, furnitureId = index });
        go.Attach(new OpenOnTrigger { animator = animator, closed = closed, opened = opened });
    }

    private static void Zone(Runtime rt, Transform root, Vector3 at, int index)
    {
        var go = rt.CreateObject("Zone " + (index + 1), root);
        go.Transform.Position = at;
        go.Attach(new BoxCollider { Size = new Vector3(3f, 3f, 3f), Center = new Vector3(0f, 1.5f, 0f) });
        // The pad spans heights 0.005 to 0.055, just clear of the street surface so that the two
        // don't overlap.
        ShapeFactory.Shape(rt, "Pad", go.Transform, ShapeKind.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(3f, 0.05f, 3f), Pad);
        // The label opens on the same text the controller receives as its price text, so the first
        // swap goes to the weapon text.
        var label = SignBuilder.Label(rt, go.Transform, new Vector3(0f, 2.2f, 0f), ZonePriceText, Color.White, 0.35f, Pad);
        go.Attach(new HousePackController { text3D = label, priceText = ZonePriceText, weaponText = ZoneWeaponText });
    }
}
