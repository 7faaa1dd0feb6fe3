/*
 * Tests two ways of changing a character's look: MaterialSlots, which colours groups of shapes by
 * slot number, and AnimatorOverrides, which swaps one clip name for another. Bad slot numbers and
 * palette ids are answered with false, while misuse such as an empty clip name throws.
 */
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class LookOverrideTests
{
    [Fact]
    public void A_slot_colours_only_its_own_shapes_and_bad_slots_or_palette_ids_change_nothing()
    {
        using var rt = TestRuntime.Create(out _);
        var body = rt.CreateObject("Customer");
        var slots = body.AddComponent<MaterialSlots>();
        ShapeRenderer Shape(string name) => rt.CreateObject(name, body.Transform).AddComponent<ShapeRenderer>();
        var armL = Shape("ArmL"); var armR = Shape("ArmR"); var dress = Shape("Dress"); var lips = Shape("Lips");
        slots.Add(0, armL); slots.Add(0, armR); slots.Add(2, dress); slots.Add(7, lips);
        // The count is the highest slot used plus one, here 7 + 1, so the unused slots between
        // also count as valid.
        Assert.Equal(8, slots.SlotCount);
        var skin = Color.FromHex("#E0B090");
        var palette = new[] { Color.FromHex("#FF0000"), Color.FromHex("#00FF00") };

        Assert.True(slots.SetSlot(0, skin));
        Assert.True(slots.SetSlotFrom(2, palette, 1));
        // Slot 7 was not coloured, so the lips keep the white that a new shape starts with.
        Assert.Equal((skin, skin, palette[1], Color.White), (armL.Color, armR.Color, dress.Color, lips.Color));
        Assert.Equal(palette[1], slots.GetSlot(2));
        Assert.True(slots.SetSlot(5, skin));   // a slot with no shapes yet holds its colour
        Assert.Empty(slots.ShapesOf(5));

        // Out of range: a look id past the palette, a slot past the last, a negative one.
        Assert.False(slots.SetSlotFrom(2, palette, 2));
        Assert.False(slots.SetSlotFrom(2, palette, -1));
        Assert.False(slots.SetSlot(8, Color.Black));
        Assert.False(slots.SetSlot(-1, Color.Black));
        Assert.Equal(palette[1], dress.Color);
        Assert.Empty(slots.ShapesOf(99));

        var merged = Shape("Floor");
        merged.Static = true;
        // A static shape is refused with an exception, not with a false result like a bad slot
        // number.
        Assert.Throws<ArgumentException>(() => slots.Add(1, merged));
    }

    [Fact]
    public void An_override_replaces_its_slot_until_removed_and_other_slots_play_themselves()
    {
        using var rt = TestRuntime.Create(out _);
        var overrides = rt.CreateObject("Zombie").AddComponent<AnimatorOverrides>();
        Assert.Equal("Idle", overrides.ClipFor("Idle"));
        overrides.Set("Idle", "IdleB");
        overrides.Set("Walk", "WalkC");
        // Version stands still when a slot is set to the clip it already has and goes up when
        // something changes, so comparing it is enough to notice a change.
        int version = overrides.Version;
        overrides.Set("Walk", "WalkC");
        Assert.Equal(version, overrides.Version);
        overrides.Set("Walk", "WalkA");
        Assert.Equal(("IdleB", "WalkA", "Run"), (overrides.ClipFor("Idle"), overrides.ClipFor("Walk"), overrides.ClipFor("Run")));
        Assert.False(overrides.TryGet("idle", out _));   // names match exactly
        overrides.Remove("Idle");
        // With no override left, ClipFor gives back the name it was asked for.
        Assert.Equal("Idle", overrides.ClipFor("Idle"));
        overrides.Clear();
        Assert.Equal(0, overrides.Count);
        Assert.True(overrides.Version > version);
        Assert.Throws<ArgumentException>(() => overrides.Set("Walk", ""));
    }
}
