using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Where a rectangle goes when the screen leaves less room, reference pixels, than the design's 1280×720 (a larger
/// interface scale leaves fewer reference pixels): anchors, pivot, anchored position and size as on
/// <see cref="UIRect"/>, taken in place of the rectangle's own wherever the screen leaves at least
/// <see cref="Room"/>. A hidden placement draws the rectangle and all under it at no size; an own placement keeps the
/// rectangle's own place and room. A placement with a <see cref="Scale"/> draws the rectangle's size and all under it
/// that much smaller or larger than the room's scale (its position is not scaled by it): a piece whose children are
/// laid out inside it packs whole.
/// </summary>
public readonly record struct UIPlacement(Vector2 Room, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, bool Hidden = false,
    bool Own = false, float Scale = 0f)
{
    /// <summary>What <see cref="Scale"/> multiplies the room's scale by: 1 where it is not set.</summary>
    public float ContentScale => Scale > 0f ? Scale : 1f;

    /// <summary>Centred at <paramref name="anchor"/> (0..1) with a fixed size, where the screen leaves <paramref name="room"/>.</summary>
    public static UIPlacement At(Vector2 room, Vector2 anchor, Vector2 position, Vector2 size) =>
        new(room, anchor, anchor, new Vector2(0.5f, 0.5f), position, size);

    /// <summary>Spanning the parent's width between its side anchors at height <paramref name="anchorY"/>, inset by <paramref name="left"/> and <paramref name="right"/>.</summary>
    public static UIPlacement Across(Vector2 room, float anchorY, float left, float right, float y, float height) =>
        new(room, new Vector2(0f, anchorY), new Vector2(1f, anchorY), new Vector2(0.5f, 0.5f),
            new Vector2((left - right) / 2f, y), new Vector2(-left - right, height));

    /// <summary>The rectangle's own place and room where the screen leaves <paramref name="room"/> (after places for larger rooms).</summary>
    public static UIPlacement Designed(Vector2 room) => new(room, default, default, default, default, default, Own: true);

    /// <summary>Not drawn where the screen leaves <paramref name="room"/> (a label a compact bar does without).</summary>
    public static UIPlacement Hide(Vector2 room) => new(room, default, default, default, default, default, true);

    /// <summary>
    /// The reference pixels a screen of <paramref name="screen"/> pixels leaves at the interface scale
    /// <paramref name="requested"/>: the screen divided by the pixels one reference pixel is drawn at.
    /// </summary>
    public static Vector2 ScreenRoom(Vector2 screen, float requested)
    {
        float s = UIRect.ScaleFactor(screen) * UiScale.Effective(requested, screen);
        return s > 0f ? screen / s : new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
    }

    /// <summary>
    /// Of <paramref name="placements"/> (the largest room first), the one a screen that leaves <paramref name="room"/>
    /// takes: none (the rectangle's own) where it leaves the whole design, else the first whose room it leaves, else
    /// the last.
    /// </summary>
    public static int Choose(UIPlacement[] placements, Vector2 room)
    {
        const float slack = 0.5f;
        if (placements.Length == 0 || (room.X >= UIRect.ReferenceWidth - slack && room.Y >= UIRect.ReferenceHeight - slack)) return -1;
        for (int i = 0; i < placements.Length; i++)
            if (placements[i].Room.X <= room.X + slack && placements[i].Room.Y <= room.Y + slack) return i;
        return placements.Length - 1;
    }
}
