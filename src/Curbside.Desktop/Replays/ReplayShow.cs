using Curbside.Replays;
using Curbside.UI;

namespace Curbside.Desktop.Replays;

/// <summary>
/// The steps of a replay the window shows: those before the part shown play unseen at once, the rest at the pace the
/// player sets, up to the part's last step or, when one level is watched, the step its level-end panel stands open.
/// </summary>
public sealed class ReplayShow
{
    // A frame plays at most this many steps, so a slow frame at 4x does not stall the window.
    private const int MostStepsPerFrame = 32;

    private readonly ReplayPlayer _player;
    private readonly Curbside.Engine.Runtime _runtime;
    private readonly bool _toLevelEnd;
    private UIManager? _ui;

    public ReplayShow(GameSession session, ReplayView view)
    {
        _player = session.Replay!;
        _runtime = session.Runtime;
        _toLevelEnd = view.ToLevelEnd;
        while (!_player.Done && _player.Played < view.FromStep - 1) _runtime.Frame(_player.BeginStep());
        First = _player.Played;
        Last = Math.Min(view.ToStep, _player.Data.Steps);
    }

    /// <summary>The steps played before the part shown.</summary>
    public int First { get; }

    /// <summary>The last step shown; brought forward to the level's end when one level is watched.</summary>
    public int Last { get; private set; }

    /// <summary>True once the watched level has ended and its level-end panel is up.</summary>
    public bool LevelOver { get; private set; }

    public bool AtEnd => _player.Done || _player.Played >= Last;

    /// <summary>Plays the steps <paramref name="pace"/> allows this frame, stopping at the part's end.</summary>
    public void Play(ReplayPace pace)
    {
        for (int n = 0; n < MostStepsPerFrame && !AtEnd && pace.Take(_player.NextSeconds); n++)
        {
            _runtime.Frame(_player.BeginStep());
            if (_toLevelEnd && LevelEnded())
            {
                LevelOver = true;
                Last = _player.Played;
            }
        }
    }

    private bool LevelEnded()
    {
        if (_ui == null || _ui.IsDestroyed) _ui = _runtime.FindObjectOfType<UIManager>(includeInactive: true);
        return _ui != null && LevelEndShown.In(_ui);
    }
}
