/*
 * Builds the menu card for the player's gems and coins. BalanceCard places the card and its title,
 * calls BalanceRow once for each currency, and hands the two amount labels it gets back to a
 * MenuBalance component on the card. No amount is read here: both rows start at "0", and the
 * component holds the labels through which they can change.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

public static partial class MenuSceneBuilder
{
    public const string BalanceTitle = "YOUR SAVINGS", GemsCaption = "GEMS", CoinsCaption = "COINS";

    /// <summary>The card across from the rank: the gems and coins the player has, as the level's counters show them.</summary>
    private static void BalanceCard(Runtime rt, Transform canvas, RootObject? prefab)
    {
        // Level with the rank card's top, on the other side of the buttons.
        var card = Pill(rt, "BalanceCard", canvas, new Vector2(1, 0.5f), new Vector2(-190, 5), new Vector2(300, 190), Paper, 0.25f);
        Label(rt, "BalanceTitle", card.Transform, TopMid, new Vector2(0, 34), new Vector2(270, 36), BalanceTitle, 26f, Purple);
        var balance = card.GameObject.AddComponent<MenuBalance>();
        balance.rootObject = prefab;
        balance.gems = BalanceRow(rt, card.Transform, "Gems", 88, Cyan, GemsCaption);
        balance.coins = BalanceRow(rt, card.Transform, "Coins", 148, Gold, CoinsCaption);
    }

    /// <summary>
    /// Returns only the amount label, since the icon and caption stay as built. Rows at 88 and 148,
    /// each 50 high, leave a gap of 10.
    /// </summary>
    private static TextLabel BalanceRow(Runtime rt, Transform card, string name, float y, Color iconColor, string caption)
    {
        var pill = Pill(rt, "Balance" + name, card, TopMid, new Vector2(0, y), new Vector2(250, 50), Navy);
        var icon = Pill(rt, "Balance" + name + "Icon", pill.Transform, new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(36, 36), iconColor);
        // The icon starts as a pill; the circle sprite on equal sides of 36 makes it a plain disc.
        icon.Sprite = SpriteNames.Circle;
        icon.Shadow = false;
        icon.Border = null;
        Label(rt, "Balance" + name + "Caption", pill.Transform, new Vector2(0, 0.5f), new Vector2(92, 0), new Vector2(76, 36), caption, 20f, Paper.Scale(0.8f), TextAlign.Left);
        return Label(rt, "Balance" + name + "Text", pill.Transform, new Vector2(1, 0.5f), new Vector2(-62, 0), new Vector2(100, 42), "0", 30f, Paper, TextAlign.Right);
    }
}
