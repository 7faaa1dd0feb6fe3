namespace Curbside.Engine;

/// <summary>
/// The material slots of a figure or model built from several shapes: slot i is a list of the shapes it colours (a
/// body's skin, dress, hair…; eyes and lips), and <see cref="SetSlot"/> gives all of them one colour at once, as a
/// model with several materials takes a new material in one of them. Palettes are plain lists of colours in content;
/// <see cref="SetSlotFrom"/> picks from one with the index checked. Shapes in slots must not be static: merged shapes
/// keep the colour they were merged with.
/// </summary>
public sealed class MaterialSlots : Component
{
    private readonly List<List<ShapeRenderer>> _slots = new();
    private readonly List<Color> _colours = new();

    /// <summary>How many slots there are (one more than the highest slot a shape was added to).</summary>
    public int SlotCount => _slots.Count;

    /// <summary>Puts a shape in a slot (slots up to it are made as needed); it takes the slot's colour once one is set.</summary>
    public void Add(int slot, ShapeRenderer shape)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        if (shape.Static) throw new ArgumentException($"The shape '{shape.Name}' is static (merged) and cannot change colour in slot {slot}.", nameof(shape));
        while (_slots.Count <= slot) { _slots.Add(new List<ShapeRenderer>(2)); _colours.Add(Color.White); }
        _slots[slot].Add(shape);
    }

    /// <summary>The shapes a slot colours (empty for a slot that does not exist).</summary>
    public IReadOnlyList<ShapeRenderer> ShapesOf(int slot) => slot >= 0 && slot < _slots.Count ? _slots[slot] : Array.Empty<ShapeRenderer>();

    /// <summary>The colour last set in a slot (white before any).</summary>
    public Color GetSlot(int slot) => slot >= 0 && slot < _colours.Count ? _colours[slot] : Color.White;

    /// <summary>Colours every shape of a slot; false (and nothing changes) for a slot that does not exist.</summary>
    public bool SetSlot(int slot, Color colour)
    {
        if (slot < 0 || slot >= _slots.Count) return false;
        _colours[slot] = colour;
        var shapes = _slots[slot];
        for (int i = 0; i < shapes.Count; i++) shapes[i].Color = colour;
        return true;
    }

    /// <summary>
    /// Colours a slot with entry <paramref name="index"/> of <paramref name="palette"/>; false (and nothing changes)
    /// when the slot or the index is out of range, so a bad look id in a level file cannot crash the game.
    /// </summary>
    public bool SetSlotFrom(int slot, IReadOnlyList<Color> palette, int index) =>
        index >= 0 && index < palette.Count && SetSlot(slot, palette[index]);
}
