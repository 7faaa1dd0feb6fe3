using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.UI;

namespace Curbside.Bot;

/// <summary>
/// Plays one level like a patient player: swipes to start, taps the car panel's and the device's buttons after a
/// short pause, and quits a second after the level ends. It reads the game's state to know what is right and which
/// buttons are up, and acts only through input and the buttons' own clicks. Its steps live in Autoplay.*.cs.
/// </summary>
public sealed partial class Autoplay : Component
{
    /// <summary>Shortest and longest pause, in game seconds, before each tap.</summary>
    public const float MinPauseSeconds = 0.4f, MaxPauseSeconds = 0.9f;
    /// <summary>Real seconds between the end of the level and the quit, so the level-end panel is seen.</summary>
    public const float QuitDelaySeconds = 1f;
    /// <summary>Game seconds without progress after which the bot gives up on the level.</summary>
    public const float StallSeconds = 60f;

    private enum Phase { WaitingForLevel, Starting, Playing, Ending, Finished }

    private readonly Random _random;
    private readonly List<LevelRecord> _levels = new();
    private readonly List<CarRecord> _cars = new();
    private Phase _phase;
    private UIManager? _ui;
    private GameManager? _level;
    private double _levelStartedAt, _lastProgressAt, _quitAt;
    private double? _actAt;
    private Vector3 _lastOfficerPosition;

    public Autoplay(AutoplayStrategy strategy, int seed)
    {
        Strategy = strategy;
        _random = new Random(seed);
    }

    public AutoplayStrategy Strategy { get; }

    /// <summary>True once the level ended (or the bot gave up) and the quit was asked for.</summary>
    public bool IsFinished => _phase == Phase.Finished;

    /// <summary>The levels played; a level still running is included as unfinished.</summary>
    public IReadOnlyList<LevelRecord> Levels
    {
        get
        {
            if (_phase is not (Phase.Starting or Phase.Playing) || _level == null) return _levels.ToArray();
            var all = new List<LevelRecord>(_levels) { MakeLevelRecord(LevelRecord.Unfinished) };
            return all;
        }
    }

    /// <summary>Makes the bot on its own object, kept across scene loads. Make it after the boot, before the first frame.</summary>
    public static Autoplay Start(Runtime runtime, AutoplayStrategy strategy, int seed)
    {
        var go = runtime.CreateObject(nameof(Autoplay));
        runtime.DontDestroyOnLoad(go);
        // Made before any level object, it runs before the first-swipe input each frame and its touches are seen there.
        return go.Attach(new Autoplay(strategy, seed));
    }

    protected override void Update()
    {
        double now = Runtime.Clock.Time;
        switch (_phase)
        {
            case Phase.WaitingForLevel: WaitForLevel(now); break;
            case Phase.Starting: StartWalk(now); break;
            case Phase.Playing: Play(now); break;
            case Phase.Ending:
                if (Runtime.Clock.UnscaledTime < _quitAt) break;
                _phase = Phase.Finished;
                Runtime.Quit();
                break;
        }
    }

    private void WaitForLevel(double now)
    {
        _ui ??= FindObjectOfType<UIManager>(includeInactive: true);
        var gm = _ui?._gameManager;
        if (gm == null || gm.IsDestroyed || gm._vexoPlayerController == null) return;
        _level = gm;
        _levelStartedAt = _lastProgressAt = now;
        _lastOfficerPosition = gm._vexoPlayerController.Transform.Position;
        _actAt = null;
        _phase = Phase.Starting;
    }

    private void Play(double now)
    {
        var gm = _level!;
        var officer = gm._vexoPlayerController;
        var outcome = _ui!.LevelOutcome;
        if (outcome != LevelOutcome.None)
        {
            EndLevel(outcome == LevelOutcome.Success ? LevelRecord.Success : LevelRecord.Failure);
            return;
        }
        if (officer == null || officer.IsDestroyed) return;
        var at = officer.Transform.Position;
        if (Vector3.DistanceSquared(at, _lastOfficerPosition) > 1e-4f)
        {
            _lastOfficerPosition = at;
            _lastProgressAt = now;
        }
        if (now - _lastProgressAt > StallSeconds)
        {
            Runtime.Log.Warning($"autoplay: no progress for {StallSeconds:F0} s of game time; the level is left unfinished.");
            EndLevel(LevelRecord.Unfinished);
            return;
        }
        PlayEncounter(officer, now);
    }

    private void EndLevel(string outcome)
    {
        FinishCarIfAny();
        _levels.Add(MakeLevelRecord(outcome));
        _cars.Clear();
        _level = null;
        _quitAt = Runtime.Clock.UnscaledTime + QuitDelaySeconds;
        _phase = Phase.Ending;
    }

    private LevelRecord MakeLevelRecord(string outcome)
    {
        var gm = _level!;
        int total = gm._vexoPlayerController?.totalFineAmount ?? 0;
        double seconds = Math.Round(Runtime.Clock.Time - _levelStartedAt, 3);
        return new LevelRecord(gm._vexoPrefab.currentLevelInd, outcome, total, seconds, _cars.ToArray());
    }

    private void Progress(double now) => _lastProgressAt = now;

    /// <summary>Game seconds to wait before the next tap, drawn from the seed.</summary>
    private double DrawPause() => MinPauseSeconds + _random.NextDouble() * (MaxPauseSeconds - MinPauseSeconds);

    /// <summary>True once a pause has passed since the buttons of this step appeared; starts the pause when it is not running.</summary>
    private bool PauseOver(double now)
    {
        _actAt ??= now + DrawPause();
        return now >= _actAt;
    }
}
