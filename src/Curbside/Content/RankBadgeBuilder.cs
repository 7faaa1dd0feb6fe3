/*
 * Creates the shield for the given rank, then three stripes and three stars as its children,
 * whatever the rank. The RankBadge on the shield receives both arrays at the end. Offsets and
 * sizes scale with the size argument.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>Builds an officer rank badge: a shield image with its stripes and stars, drawn by <see cref="RankBadge"/>.</summary>
public static class RankBadgeBuilder
{
    public static UIImage Build(Runtime rt, string name, Transform parent, Vector2 anchor, Vector2 pos, float size, int rank = 0)
    {
        var shield = Pill(rt, name, parent, anchor, pos, new Vector2(size * 0.86f, size), RankBadge.ColourOf(rank), 0.45f);
        // The rank indexes this table directly, so it must lie within it.
        shield.Sprite = RankBadge.Sprites[rank];
        var badge = shield.GameObject.AddComponent<RankBadge>();
        var stripes = new GameObject[3];
        // Anchored at the bottom edge, where negative y goes up: size 100 puts the stripes 16, 30
        // and 44 above it.
        for (int i = 0; i < 3; i++)
        {
            var s = Pill(rt, "Stripe" + i, shield.Transform, new Vector2(0.5f, 1f), new Vector2(0, -size * (0.16f + 0.14f * i)), new Vector2(size * 0.56f, size * 0.09f), Paper, 1f);
            s.Shadow = false;
            s.Border = null;
            stripes[i] = s.GameObject;
        }
        var stars = new GameObject[3];
        // Middle star first, then left and right, which hang slightly lower.
        float[] xs = { 0f, -0.2f, 0.2f };
        for (int i = 0; i < 3; i++)
        {
            var s = Pill(rt, "Star" + i, shield.Transform, new Vector2(0.5f, 0f), new Vector2(size * xs[i], size * (i == 0 ? 0.24f : 0.28f)), new Vector2(size * 0.26f, size * 0.26f), Gold);
            s.Sprite = SpriteNames.Star;
            s.Shadow = false;
            s.Border = null;
            stars[i] = s.GameObject;
        }
        badge.Stripes = stripes;
        badge.Stars = stars;
        return shield;
    }
}
