using System.Globalization;
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

// The EXTRAS panel: a tile per extra in file order (its kind's badge and its title), every one open; keys 1-9 and 0
// pick the first ten, the arrows and Enter or a click any; Escape or X closes it.
public static partial class MenuSceneBuilder
{
    /// <summary>Tiles the panel shows at most: four rows of three, or of four once there are more than twelve.</summary>
    public const int MaxExtraTiles = 16;
    /// <summary>Reference size of the extras card: as large as the 1280x720 screen holds, so titles read at 800x600.</summary>
    public static readonly Vector2 ExtrasCardSize = new(1000, 600);

    private static GameObject ExtrasPanel(Runtime rt, Transform canvas, MainMenu menu)
    {
        var (shade, card) = Panel(rt, canvas, "ExtrasPanel", "EXTRAS", ExtrasCardSize, Cyan);
        var extras = rt.Resources.Contains(LevelBaseBuilder.LevelListAsset) ? GameBootstrap.Levels(rt).Extras : Array.Empty<LevelData>();
        int shown = Math.Min(MaxExtraTiles, extras.Count);
        int columns = shown > 12 ? 4 : 3;
        float step = (ExtrasCardSize.X - 60f) / columns;
        var size = new Vector2(step - 20f, 88f);
        var focus = shade.AddComponent<ArrowKeyFocus>();
        focus.Columns = columns;
        for (int i = 0; i < shown; i++)
        {
            var extra = extras[i];
            string name = extra.Extra!;
            var pos = new Vector2((i % columns - (columns - 1) / 2f) * step, 124 + i / columns * 108);
            // Keys 1-9, then 0 for the tenth tile, as on the keyboard's row.
            var key = i < 9 ? Key.D1 + i : i == 9 ? Key.D0 : Key.None;
            var tile = Button(rt, "Extra " + name, card.Transform, TopMid, pos, size, Green, (extra.Title ?? name).ToUpperInvariant(), key,
                key == Key.None ? null : ((i + 1) % 10).ToString(CultureInfo.InvariantCulture), fontSize: 26f);
            tile.AddListener(() => menu.PlayExtra(name));
            // On the tile's top rim, clear of the title in its middle.
            var badge = Pill(rt, "Badge", tile.Transform, new Vector2(0, 0), new Vector2(62, 2), new Vector2(104, 26), Navy);
            FillLabel(rt, "BadgeText", badge.Transform, LevelKinds.Badge(extra.Kind), 16f, Paper, 3f);
            menu.extraTiles.Add(tile);
            focus.Tiles.Add(tile);
        }
        Label(rt, "Hint", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -88), new Vector2(720, 30), ExtrasHint(shown), 22f, Navy);
        var close = Button(rt, "Close", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(240, 60), Navy, "CLOSE", Key.X, fontSize: 26f);
        close.AddListener(menu.ToggleExtras);
        shade.GetComponent<ModalPanel>()!.BackButton = close;
        return shade;
    }

    /// <summary>What the hint under the tiles says for <paramref name="shown"/> tiles.</summary>
    public static string ExtrasHint(int shown) => shown switch
    {
        0 => "No extras are installed",
        1 => "Key 1 plays it",
        < 10 => string.Create(CultureInfo.InvariantCulture, $"Keys 1-{shown} or arrows and Enter pick an extra"),
        10 => "Keys 1-9 and 0 or arrows and Enter pick an extra",
        _ => "Keys 1-9 and 0 pick the first ten, arrows and Enter any extra",
    };
}
