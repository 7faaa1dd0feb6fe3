using System.Numerics;
using Curbside.Engine;
using static Curbside.Content.HudKit;
using Curbside.Content;
using Curbside.Content.Levels;

namespace Curbside.Extras.Beauty;

/// <summary>
/// The hand game's own interface: what to do, shown from the first frame until the first move: what there is to
/// catch (only the kinds the stream brings), the keys, and the spikes when it brings spikes.
/// </summary>
public static class BeautyHud
{
    public const string CatchText = "DRAG TO CATCH ", MoveText = "DRAG TO MOVE THE HAND", KeysText = "OR USE  A D / ARROWS", DodgeText = "  -  DODGE THE SPIKES!",
        StripText = "DRAG OR  A D  MOVE THE HAND";
    public const string PolishWord = "POLISH", BraceletsWord = "BRACELETS", RingsWord = "RINGS", GiftsWord = "GIFTS", AndWord = " AND ";

    /// <summary>The hint's first line: what a drag does in a stream that brings <paramref name="allow"/>.</summary>
    public static string HintText(BeautyAllow allow)
    {
        var words = new List<string>(4);
        if (allow.Polish) words.Add(PolishWord);
        if (allow.Bracelet) words.Add(BraceletsWord);
        if (allow.Ring) words.Add(RingsWord);
        if (allow.Surprise) words.Add(GiftsWord);
        if (words.Count == 0) return MoveText;
        string last = words[^1];
        words.RemoveAt(words.Count - 1);
        return CatchText + (words.Count == 0 ? last : string.Join(", ", words) + AndWord + last);
    }

    /// <summary>The hint's second line: the keys, and the spikes when there are any.</summary>
    public static string HintSubText(BeautyAllow allow) => allow.Obstacle ? KeysText + DodgeText : KeysText;

    /// <summary>Builds the hint for a stream that brings <paramref name="allow"/> and returns it (shown).</summary>
    public static GameObject Build(Runtime rt, BeautyAllow allow)
    {
        var canvas = UiFactory.Canvas(rt, "BeautyCanvas", 5, room: UiScale.MinReference).Transform;
        // Over the middle of the empty track, below the customer (at the far end, top middle) and above the hand; placed
        // from the screen's middle as the level title is, so it stays below the title at every screen size.
        var hint = Pill(rt, "CatchHint", canvas, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(700, 96), Navy, 0.5f);
        hint.GameObject.AddComponent<UI.ControlHint>();
        Label(rt, "CatchHintText", hint.Transform, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(680, 40), HintText(allow), 30f, Paper);
        Label(rt, "CatchHintSub", hint.Transform, new Vector2(0.5f, 0f), new Vector2(0, 68), new Vector2(680, 30), HintSubText(allow), 21f, Gold);
        // Where the street's bars pack, the hint packs whole too, clear of the counters' column.
        HudReflow.Shrunk(hint.Transform, new Vector2(0, 80), 0.85f);
        // Once the hint has gone, the keys stay in the bottom left corner, clear of the hand and the track.
        KeyStrip.Build(rt, canvas, "HandKeys", StripText, new Vector2(0f, 1f), new Vector2(190, -30), new Vector2(350, 38), hint.GameObject);
        HudReflow.Shrunk(canvas.Find("HandKeys"), new Vector2(148, -24), 0.8f);
        return hint.GameObject;
    }
}
