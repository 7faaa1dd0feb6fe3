using System.Numerics;
using Curbside.Content;
using Curbside.Engine;

namespace Curbside.Replays;

/// <summary>The WATCH REPLAY button of the level-end panels: made only where a theatre can show the level just played.</summary>
public static class WatchReplayButton
{
    public const string Text = "WATCH REPLAY";
    public const string Name = "WatchReplay";

    /// <summary>
    /// Left of the card, level with its big button: the screen keeps at least 288 reference pixels beside a card of
    /// 704 or less at any size, and the card's own room is taken.
    /// </summary>
    public static Button? Add(Runtime rt, Transform card)
    {
        if (rt.GetService<IReplayTheatre>() is not { } theatre) return null;
        var button = HudKit.Button(rt, Name, card, new Vector2(0, 1), new Vector2(-106, -128), new Vector2(172, 52), HudKit.Navy, Text, Key.W, fontSize: 15f);
        button.AddListener(() =>
        {
            if (theatre.CanWatchLast) theatre.WatchLast();
        });
        return button;
    }
}
