using System.Numerics;
using Curbside.Engine;
using Curbside.UI;

namespace Curbside.Content;

/// <summary>
/// Where the street's bars go where a large interface scale leaves the screen less than the design's 1280×720
/// reference pixels: the top bar packs into two rows of compact pills (the level, the day and clock, the fines, PAUSE;
/// then the stars, gems and coins, the countdown and the frame rate), the ticket device stands at the bottom right,
/// the car panel spans the bottom beside it with its buttons side by side, and the verdict card sits between them; the
/// menu's title and buttons stand in one column. Positions are reference pixels of the smallest room laid out for,
/// 640×360 (200 % on a 16:9 window); anchored to the edges, the same places hold in any larger room, and the larger
/// rooms take a larger copy (see <see cref="LargerRooms"/>).
/// </summary>
public static class HudReflow
{
    /// <summary>The least room the compact layout is made for (200 % on a 16:9 window), and the least an extra's top bar grows in (150 %).</summary>
    public static readonly Vector2 Narrow = new(640, 360), Wide = new(853, 480);

    /// <summary>
    /// The rooms a larger copy of the compact layout is taken in, the largest first, and how much larger: so that at 125 %
    /// and 150 % the pieces, too, are drawn larger than the design's (the layout made for 200 % alone would be smaller).
    /// </summary>
    public static readonly (Vector2 Room, float Larger)[] LargerRooms = [(new Vector2(1024, 576), 1.4f), (Wide, 1.25f)];

    private static readonly Vector2 TL = new(0, 0), TR = new(1, 0), BR = new(1, 1), B = new(0.5f, 1), C = new(0.5f, 0.5f),
        Top = new(0.5f, 0), Left = new(0, 0.5f), Right = new(1, 0.5f);

    /// <summary>The gap kept from the screen's edges and between pieces, reference pixels.</summary>
    public const float Edge = 8f;
    /// <summary>The device's width and height; the car panel stops short of it.</summary>
    public static readonly Vector2 DeviceSize = new(260, 198);
    // The middle of the top bar's second row.
    private const float RowTwo = 76.5f, RowOne = 28f, CounterHeight = 42f, ColumnStep = 44f;
    private static readonly float PanelRight = Edge + DeviceSize.X + Edge;

    /// <summary>Gives the top bar, the start hints, the car panel and the verdict card under <paramref name="root"/> their compact places.</summary>
    public static void Hud(Transform root)
    {
        // Row one: the level, the day and clock, the fines; PAUSE at the right.
        // An extra's name is longer than "LEVEL 1": there the pill is wider, so its text grows with the size too.
        Put(root, "LevelPill", At(TL, 63, RowOne, 110, 42)).InCompactExtras = Tiers(At(TL, 83, RowOne, 150, 42));
        Put(root, "DayPill", At(TL, 216, RowOne, 180, 42));
        Put(root.Find("DayPill"), "ClockIcon", UIPlacement.Hide(Narrow));
        Put(root.Find("DayPill"), "Day", At(Left, 58, 0, 100, 34));
        Put(root.Find("DayPill"), "Clock", At(Right, -38, 0, 64, 34));
        Put(root, "Fines", At(TL, 384, RowOne, 140, 48));
        Put(root.Find("Fines"), "DollarIcon", At(Left, 22, 0, 30, 30));
        Put(root.Find("Fines"), "FineTotal", At(C, 16, 0, 100, 40));
        Put(root, "FinesCaption", UIPlacement.Hide(Narrow));
        Put(root, "PauseButton", At(TR, -78, RowOne, 140, 40));
        CompactKeyCap(root.Find("PauseButton"));
        // Row two, short enough to stay over a speaking driver's bubble: the counters at the left, the countdown at
        // the right (the street's end banner stands between them).
        // Narrow, so a large bubble over the middle stays clear of them.
        Counter(root, "Stars", 40, 0);
        Counter(root, "Gems", 108, 1);
        Counter(root, "Coins", 176, 2);
        Put(root, "Timer", At(TR, -151, RowTwo, 70, 32)).InExtras = Tiers(At(TR, -151, RowTwo, 70, 32));
        // At 200 % an extra's bars, kept at their design size, fill the top round the street's: there the street's keep theirs.
        foreach (var piece in new[] { "LevelPill", "PauseButton", "Stars", "Gems", "Coins", "Timer" }) DesignedInExtrasAt200(root.Find(piece));

        // The start: the level's title in the middle, the cars to check over the start button.
        // An extra's control hints stand round its title's design place, so there the title keeps that.
        Put(root, "LevelBanner", At(C, 0, -44, 460, 70)).InExtras = [];
        // Kept to its narrow size between the grown start button and the press-here hint.
        Put(root, "CarsToCheck", At(B, 0, -106, 240, 36), Growth.Position);
        Put(root, "PressHere", At(B, 0, -156, 360, 48)).InExtras = [];
        // An extra's own hints and gauges stand round the start button's design place, so there it keeps that.
        Put(root, "SwipeToStart", At(B, 0, -44, 340, 64)).InExtras = [];
        Put(root, "DragToSteer", At(B, 0, -44, 340, 64)).InExtras = [];

        // The car panel: across the bottom, short of the device.
        // One row of buttons, low enough to leave the car's clues, its plate and the driver's bubble in sight above it:
        // in the larger rooms it stops short of the larger device but keeps its height, its texts larger than the
        // design's already.
        Put(root, "CarPanel", UIPlacement.Across(Narrow, 1, Edge, PanelRight, -Edge - 50, 100), Growth.None).Places =
        [
            .. Array.ConvertAll(LargerRooms, to => UIPlacement.Across(to.Room, 1, Edge, (PanelRight - Edge) * to.Larger + Edge, -Edge - 50, 100)),
            UIPlacement.Across(Narrow, 1, Edge, PanelRight, -Edge - 50, 100),
        ];
        var panel = root.Find("CarPanel");
        Put(panel, "CarCaption", UIPlacement.Across(Narrow, 0, 12, 12, 16, 24), Growth.None);
        foreach (var (name, left) in new[] { ("LooksFine", true), ("AnswerLeft", true), ("IssueTicket", false), ("CallDetective", false), ("HideDevice", false), ("AnswerRight", false) })
        {
            Put(panel, name, Half(left, 64, 56), Growth.None);
            CompactKeyCap(panel?.Find(name), Growth.None);
        }

        // Between the counters and the car panel, clear of the device.
        Put(root, "VerdictCard", At(TL, 158, 138, 300, 70));
        Put(root.Find("VerdictCard"), "VerdictTitle", At(Top, 0, 22, 280, 32));
        Put(root.Find("VerdictCard"), "VerdictLine", At(B, 0, -16, 280, 22));
    }

    /// <summary>The frame-rate pill: in the top bar's second row, past the countdown.</summary>
    public static void FrameRate(Transform pill)
    {
        // Clear of the device below it, so a little above the row.
        var kept = Put(pill, At(TR, -43, RowOne + 35, 70, 28));
        kept.InExtras = Tiers(At(TR, -227, RowTwo, 70, 28));
        // In an extra whose own pieces pack too, the middle of the top is left to the banners that grow alone there: the
        // frame rate stands at the foot of the counters' column.
        kept.InCompactExtras = Tiers(At(TR, -43, RowTwo + ColumnStep * 3 - 8, 70, 28));
        DesignedInExtrasAt200(pill);
    }

    /// <summary>The ticket device under <paramref name="body"/>: a smaller terminal at the bottom right, its slip out of its top.</summary>
    public static void Device(Transform body)
    {
        Put(body, At(BR, -Edge - DeviceSize.X / 2, -Edge - DeviceSize.Y / 2, DeviceSize.X, DeviceSize.Y));
        Put(body, "Slot", At(Top, 0, 8, 200, 8));
        Put(body, "Brand", At(Top, 0, 22, 230, 18));
        Put(body, "Screen", At(Top, 0, 34 + 79, 240, 158));
        var screen = body.Find("Screen");
        Put(screen, "Prompt", At(Top, 0, 14, 224, 20));
        Put(screen, "ParkedAt", At(B, 0, -12, 224, 18));
        for (int i = 0; i < 3; i++)
        {
            var option = screen?.Find($"Option{i + 1}");
            Put(option, At(Top, 0, 42 + 38 * i, 228, 32));
            Put(option, "Label", new UIPlacement(Narrow, Vector2.Zero, Vector2.One, C, new Vector2(-35, 0), new Vector2(-86, -6)));
            Put(option, "Price", At(Right, -55, 0, 44, 22));
            Put(option, "KeyCap", At(Right, -16, 0, 22, 22));
        }
        // Out of the device's top, under the top bar's second row.
        var slip = body.Find("TicketSlip");
        Put(slip, At(TR, -98, -38, 180, 72));
        Put(slip, "SlipTitle", At(Top, 0, 13, 160, 18));
        Put(slip, "SlipCause", At(Top, 0, 31, 160, 16));
        Put(slip, "SlipFine", At(new Vector2(0, 1), 30, -18, 50, 26));
        Put(slip, "SlipPrice", At(BR, -50, -18, 90, 30));
    }

    /// <summary>
    /// The menu's title and main buttons under <paramref name="canvas"/>: one column down the middle, between the rank
    /// card and the savings card (which keep their design size), CREDITS in the corner.
    /// </summary>
    public static void Menu(Transform canvas)
    {
        Put(canvas, "Title", At(Top, 0, 40, 440, 60));
        Put(canvas, "Subtitle", At(Top, 0, 88, 200, 28));
        // PLAY bobs: kept clear of LEVELS by more than it sways.
        Put(canvas, "Play", At(Top, 0, 134, 260, 56));
        CompactKeyCap(canvas.Find("Play"));
        string[] column = ["Levels", "Extras", "Settings", "Quit"];
        for (int i = 0; i < column.Length; i++)
        {
            Put(canvas, column[i], At(Top, 0, 190 + 44 * i, 220, 38));
            CompactKeyCap(canvas.Find(column[i]));
        }
        Put(canvas, "Credits", At(BR, -70, -28, 124, 40));
        CompactKeyCap(canvas.Find("Credits"));
    }

    /// <summary>
    /// Gives an extra's own <paramref name="piece"/> its place <paramref name="narrow"/> where the screen leaves the
    /// least room the compact layout is made for (<see cref="Narrow"/>, 200 % on a 16:9 window) and larger copies in the
    /// larger rooms, so it grows with the interface scale at each size as the street's bars do round it. Anchored to
    /// the screen's edges or middle, the same place holds in any larger room.
    /// </summary>
    public static void Compact(Transform? piece, UIPlacement narrow)
    {
        if (piece?.GameObject.GetComponent<UIRect>() is { } rect) rect.Reflow = Tiers(narrow);
    }

    /// <summary>
    /// Gives an extra's own <paramref name="piece"/>, and all laid out inside it, its anchors and size drawn
    /// <paramref name="scale"/> times the narrow room's scale at <paramref name="position"/> (reference pixels of the
    /// narrow room), and in the larger rooms <paramref name="larger"/> (largest room first, as
    /// <see cref="LargerRooms"/>; null: theirs) times both.
    /// </summary>
    public static void Shrunk(Transform? piece, Vector2 position, float scale, float[]? larger = null)
    {
        if (piece?.GameObject.GetComponent<UIRect>() is not { } rect) return;
        var narrow = new UIPlacement(Narrow, rect.AnchorMin, rect.AnchorMax, rect.Pivot, position, rect.SizeDelta, Scale: scale);
        var places = new UIPlacement[LargerRooms.Length + 1];
        for (int i = 0; i < LargerRooms.Length; i++)
        {
            float by = larger?[i] ?? LargerRooms[i].Larger;
            places[i] = narrow with { Room = LargerRooms[i].Room, Position = position * by, Scale = scale * by };
        }
        places[^1] = narrow;
        rect.Reflow = places;
    }

    /// <summary>A place of <paramref name="size"/> with its <paramref name="pivot"/> at <paramref name="position"/> from <paramref name="anchor"/>, in the narrow room.</summary>
    public static UIPlacement Narrowly(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        new(Narrow, anchor, anchor, pivot, position, size);

    /// <summary>A centred place in the narrow room (see <see cref="Narrowly"/>).</summary>
    public static UIPlacement Narrowly(Vector2 anchor, float x, float y, float w, float h) => At(anchor, x, y, w, h);

    // The piece and all under it take their extra's place (or their career one) only where the screen leaves the wider
    // room, and their design place below it.
    private static void DesignedInExtrasAt200(Transform? piece)
    {
        if (piece == null) return;
        if (piece.GameObject.GetComponent<CompactPlaces>() is { } kept)
        {
            var narrow = (kept.InExtras is { Length: > 0 } extra ? extra : kept.Places)[^1];
            kept.InCompactExtras ??= kept.InExtras ?? kept.Places;
            kept.InExtras = [narrow with { Room = Wide }, UIPlacement.Designed(Narrow)];
        }
        for (int i = 0; i < piece.ChildCount; i++) DesignedInExtrasAt200(piece.GetChild(i));
    }

    private static void Counter(Transform root, string name, float x, int column)
    {
        // An extra lays its own bars along the top's middle and left: there the counters stand in a column under PAUSE.
        Put(root, name, At(TL, x, RowTwo, 64, CounterHeight)).InExtras = Tiers(At(TR, -40, RowTwo + ColumnStep * column, 64, CounterHeight));
        var pill = root.Find(name);
        Put(pill, name + "Icon", At(Left, 16, 0, 24, 24));
        Put(pill, name + "Text", At(Right, -18, 0, 32, 30));
    }

    // A button over the left or right half of the car panel, apart from its neighbour by more than both grow when pointed at.
    private static UIPlacement Half(bool left, float y, float height) => left
        ? new UIPlacement(Narrow, new Vector2(0, 0), new Vector2(0.5f, 0), C, new Vector2(-1, y), new Vector2(-26, height))
        : new UIPlacement(Narrow, new Vector2(0.5f, 0), new Vector2(1, 0), C, new Vector2(1, y), new Vector2(-26, height));

    // A button's key cap and label in a button under 60 tall.
    private static void CompactKeyCap(Transform? button, Growth growth = Growth.Whole)
    {
        Put(button, "KeyCap", At(Right, -22, 0, 30, 30), growth);
        Put(button, "Label", new UIPlacement(Narrow, Vector2.Zero, Vector2.One, C, new Vector2(-20, 0), new Vector2(-64, -8)), growth);
    }

    // How a piece's place is copied into the larger rooms: whole, by its position only, or not (the narrow place).
    private enum Growth { Whole, Position, None }

    private static UIPlacement At(Vector2 anchor, float x, float y, float w, float h) => UIPlacement.At(Narrow, anchor, new Vector2(x, y), new Vector2(w, h));

    // The place made for the narrow room, and its larger copies for the larger rooms (children grow with their piece, so
    // all of a piece's places scale alike).
    private static UIPlacement[] Tiers(UIPlacement narrow) => [Larger(narrow, LargerRooms[0]), Larger(narrow, LargerRooms[1]), narrow];

    private static UIPlacement Larger(UIPlacement narrow, (Vector2 Room, float Larger) to) =>
        narrow with { Room = to.Room, Position = narrow.Position * to.Larger, Size = narrow.Size * to.Larger };

    private static CompactPlaces Put(Transform? parent, string name, UIPlacement narrow, Growth growth = Growth.Whole) => Put(parent?.Find(name), narrow, growth);

    // A piece missing from the tree gets places on a stand-in no one draws, so a builder's rename shows in the layout check, not here.
    private static CompactPlaces Put(Transform? piece, UIPlacement narrow, Growth growth = Growth.Whole)
    {
        if (piece?.GameObject.GetComponent<UIRect>() is null) return new CompactPlaces();
        var kept = piece.GameObject.GetComponent<CompactPlaces>() ?? piece.GameObject.AddComponent<CompactPlaces>();
        kept.Places = growth switch
        {
            Growth.Whole => Tiers(narrow),
            Growth.Position => [.. Array.ConvertAll(LargerRooms, to => narrow with { Room = to.Room, Position = narrow.Position * to.Larger }), narrow],
            _ => [narrow],
        };
        kept.Use(true);
        return kept;
    }
}
