using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

// The EXTRAS panel: a tile per extra in file order (its kind's badge and its title), every one open, keys 1-9.
public static partial class MenuSceneBuilder
{
    /// <summary>Tiles the panel shows at most.</summary>
    public const int MaxExtraTiles = 12;

    private static GameObject ExtrasPanel(Runtime rt, Transform canvas, MainMenu menu)
    {
        var (shade, card) = Panel(rt, canvas, "ExtrasPanel", "EXTRAS", new Vector2(700, 530), Cyan);
        var extras = rt.Resources.Contains(LevelBaseBuilder.LevelListAsset) ? GameBootstrap.Levels(rt).Extras : Array.Empty<LevelData>();
        const int columns = 3;
        int shown = Math.Min(MaxExtraTiles, extras.Count);
        for (int i = 0; i < shown; i++)
        {
            var extra = extras[i];
            string name = extra.Extra!;
            var pos = new Vector2((i % columns - 1) * 214, 128 + i / columns * 82);
            // Keys 1-9, then 0 for the tenth tile, as on the keyboard's row.
            var key = i < 9 ? Key.D1 + i : i == 9 ? Key.D0 : Key.None;
            var tile = Button(rt, "Extra " + name, card.Transform, TopMid, pos, new Vector2(200, 70), Green, (extra.Title ?? name).ToUpperInvariant(), key,
                key == Key.None ? null : ((i + 1) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture), fontSize: 20f);
            tile.AddListener(() => menu.PlayExtra(name));
            var badge = Pill(rt, "Badge", tile.Transform, new Vector2(0, 0), new Vector2(34, 4), new Vector2(64, 22), Navy);
            FillLabel(rt, "BadgeText", badge.Transform, LevelKinds.Badge(extra.Kind), 14f, Paper, 2f);
            menu.extraTiles.Add(tile);
        }
        string hint = shown == 0 ? "No extras are installed" : shown == 1 ? "Key 1 plays it" : shown >= 10 ? "Keys 1-9 and 0 pick an extra" : $"Keys 1-{shown} pick an extra";
        Label(rt, "Hint", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -92), new Vector2(520, 28), hint, 20f, Navy);
        Button(rt, "Close", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -42), new Vector2(220, 56), Navy, "CLOSE", Key.X, fontSize: 24f)
            .AddListener(menu.ToggleExtras);
        return shade;
    }
}
