using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Perf;

/// <summary>
/// Watches a running game from outside, between frames, for measurements: whether a level is being played (the
/// officer set off, the level's end not begun) and how many frames it has been played so far.
/// </summary>
public sealed class PlayProbe
{
    /// <summary>Frames of play after which caches, pools and first-use work are expected to have settled.</summary>
    public const int WarmUpFrames = 120;

    private GameManager? _level;

    /// <summary>Frames since the current level started being played; 0 while no level is played.</summary>
    public int PlayingFrames { get; private set; }

    /// <summary>True while a level is played and past its warm-up.</summary>
    public bool Steady => PlayingFrames > WarmUpFrames;

    /// <summary>True while a level is played, warm-up included.</summary>
    public bool Playing => PlayingFrames > 0;

    /// <summary>Call once between frames; updates <see cref="PlayingFrames"/>.</summary>
    /// <remarks>The level's end (the officer past the last car, confetti, the panel) is not play.</remarks>
    public void Observe(Runtime runtime)
    {
        if (_level == null || _level.IsDestroyed) _level = runtime.FindObjectOfType<GameManager>();
        bool playing = InPlay(_level);
        PlayingFrames = playing ? PlayingFrames + 1 : 0;
    }

    /// <summary>
    /// Call after a frame observed as <see cref="Steady"/>: true when the level is still in play, so the frame that
    /// begins the level's end (or leaves it) is not counted as steady play.
    /// </summary>
    public bool StillPlaying() => _level is { IsDestroyed: false } && InPlay(_level);

    private static bool InPlay(GameManager? level) => level != null && !level.Flow.WaitingForFirstInput && !level.Flow.Finished && !level.Flow.Succeeding;

    /// <summary>Every shape of the current scene, shown or not: the measure of how busy a level is.</summary>
    public static int CountShapes(Runtime runtime)
    {
        var shapes = new List<ShapeRenderer>();
        runtime.FindObjectsOfType(shapes, includeInactive: true);
        return shapes.Count;
    }
}
