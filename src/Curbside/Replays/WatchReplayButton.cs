using System.Numerics;
using Curbside.Content;
using Curbside.Engine;

namespace Curbside.Replays;

/// <summary>The WATCH REPLAY button of the level-end panels: made only where a theatre can show the level just played.</summary>
public static class WatchReplayButton
{
    public const string Text = "WATCH REPLAY";
    public const string Name = "WatchReplay";

    public static Button? Add(Runtime rt, Transform card, Vector2 anchor, Vector2 at)
    {
        if (rt.GetService<IReplayTheatre>() is not { } theatre) return null;
        var button = HudKit.Button(rt, Name, card, anchor, at, new Vector2(168, 44), HudKit.Navy, Text, Key.W, fontSize: 15f);
        button.AddListener(() =>
        {
            if (theatre.CanWatchLast) theatre.WatchLast();
        });
        return button;
    }
}
