/*
 * Builds a shield with stars, chevrons and a ring as its children, all placed and sized as
 * fractions of the given size so that the badge scales as a whole. The rank picks only the
 * shield's colour and sprite here; the full set of marks is made whatever the rank and handed to
 * RankBadge at the end.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>Builds an officer rank badge: a shield image with its row of stars and its chevrons, drawn by <see cref="RankBadge"/>.</summary>
public static class RankBadgeBuilder
{
    public static UIImage Build(Runtime rt, string name, Transform parent, Vector2 anchor, Vector2 pos, float size, int rank = 0)
    {
        var shield = Pill(rt, name, parent, anchor, pos, new Vector2(size * 0.86f, size), RankBadge.ColourOf(rank), 0.45f);
        // The rank must be a valid index into Sprites; the menu's rank card clamps its value
        // before calling.
        shield.Sprite = RankBadge.Sprites[rank];
        var badge = shield.GameObject.AddComponent<RankBadge>();
        var stars = new GameObject[RankBadge.MaxStars];
        // Offsets run middle, left, right: at size 120 they are 0, -26.4 and 26.4. The table has
        // three entries, so MaxStars may not exceed three.
        float[] xs = { 0f, -0.22f, 0.22f };
        for (int i = 0; i < stars.Length; i++)
        {
            var s = Pill(rt, "Star" + i, shield.Transform, new Vector2(0.5f, 0f), new Vector2(size * xs[i], size * 0.2f), new Vector2(size * 0.2f, size * 0.2f), RankBadge.MarkColour);
            s.Sprite = SpriteNames.Star;
            s.Shadow = false;
            s.Border = null;
            stars[i] = s.GameObject;
        }
        var chevrons = new GameObject[RankBadge.MaxChevrons];
        for (int i = 0; i < chevrons.Length; i++)
        {
            // Each chevron sits 0.14 of the size below the one before: at size 120, 50.4 and then
            // 67.2 from the top.
            var c = Pill(rt, "Chevron" + i, shield.Transform, new Vector2(0.5f, 0f), new Vector2(0, size * (0.42f + 0.14f * i)), new Vector2(size * 0.56f, size * 0.26f), RankBadge.MarkColour);
            c.Sprite = SpriteNames.Chevron;
            c.Shadow = false;
            c.Border = null;
            chevrons[i] = c.GameObject;
        }
        // Where a badge has no chevron (the first rank, the badge beyond), a ring stands in their place.
        var ring = Pill(rt, "Ring", shield.Transform, new Vector2(0.5f, 0f), new Vector2(0, size * 0.55f), new Vector2(size * 0.3f, size * 0.3f), RankBadge.MarkColour);
        ring.Sprite = SpriteNames.Ring;
        ring.Shadow = false;
        ring.Border = null;
        badge.Ring = ring.GameObject;
        badge.Stripes = chevrons;
        badge.Stars = stars;
        return shield;
    }
}
