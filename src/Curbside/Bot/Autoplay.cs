using Curbside.Shift;
using System.Numerics;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Bot;

/// <summary>
/// Plays levels like a patient player: swipes to start, taps the car panel's and the device's buttons after a short
/// pause, goes on through the level-end panel's buttons while levels are left to play (<see cref="AutoplayOptions"/>),
/// and quits a second after the last level ends. It reads the game's state to know what is right and which buttons
/// are up, and acts through the buttons' own clicks, or with <see cref="AutoplayOptions.Input"/> only through key or
/// pointer input (<see cref="BotHands"/>). Its steps live in Autoplay.*.cs.
/// </summary>
public sealed partial class Autoplay : Component
{
    /// <summary>Shortest and longest pause, in game seconds, before each tap.</summary>
    public const float MinPauseSeconds = 0.4f, MaxPauseSeconds = 0.9f;
    /// <summary>Real seconds between the level-end panel settling open after the last level and the quit.</summary>
    public const float QuitDelaySeconds = 1f;
    /// <summary>The pause before each tap in soak mode.</summary>
    public const float SoakPauseSeconds = 0.05f;
    /// <summary>Game seconds without progress after which the bot gives up on the level.</summary>
    public const float StallSeconds = 60f;

    private enum Phase { WaitingForLevel, Starting, Playing, AtPanel, InMenu, Ending, Finished }

    private readonly Random _random;
    private readonly List<LevelRecord> _levels = new();
    private readonly List<CarSeen> _cars = new(16);
    private Phase _phase;
    private UIManager? _ui;
    private GameManager? _level, _lastLevel;
    private RootObject? _root;
    private double _levelStartedAt, _lastProgressAt, _quitAt;
    private double? _actAt;
    private Vector3 _lastOfficerPosition;
    private BotHands _hands = null!;
    private IExtraPilot? _pilot;

    // ---- the car being played ----
    private readonly EncounterButton[] _offered = new EncounterButton[9];
    private int _carsSeen;
    private bool _atCar;
    private EncounterStep _step;
    private int _carIndex, _trueOption, _fineBefore;
    private FineType? _trueFine;
    private bool _detectiveCar;
    private double _stoppedAt;
    private string _decision = NoDecision;
    private string? _answer;
    private OfficerController? _officer;
    private EncounterButton _tapping;

    // ---- level end ----
    private int _failAtCar;
    private bool _succeeded, _claimPending;
    private WayOn? _wayOn;
    private MainMenu? _menu;

    // ---- start swipe ----
    private int _swipeFrame = -1;
    private Vector2 _swipeFrom;

    public Autoplay(AutoplayStrategy strategy, int seed, AutoplayOptions? options = null)
    {
        Strategy = strategy;
        Options = options ?? AutoplayOptions.OneLevel;
        _random = new Random(seed);
    }

    public AutoplayStrategy Strategy { get; }
    public AutoplayOptions Options { get; }

    /// <summary>The bot's hands (their virtual pad with <see cref="BotInput.Pad"/>), once it woke.</summary>
    public BotHands Hands => _hands;

    /// <summary>Raised right after the bot picked up a newly started level (soak checks measure there).</summary>
    public event Action<int>? LevelStarted;

    /// <summary>Raised as each level ends (or is left unfinished) with its record.</summary>
    public event Action<LevelRecord>? LevelEnded;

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
    public static Autoplay Start(Runtime runtime, AutoplayStrategy strategy, int seed, AutoplayOptions? options = null)
    {
        var go = runtime.CreateObject(nameof(Autoplay));
        runtime.DontDestroyOnLoad(go);
        // Made before any level object, it runs before the first-swipe input each frame and its touches are seen there.
        return go.Attach(new Autoplay(strategy, seed, options));
    }

    protected override void Awake() => _hands = new BotHands(Runtime, Options.Input, Options.PadFamily);

    protected override void Update()
    {
        _hands.Step();
        try
        {
            Act();
        }
        finally
        {
            _hands.EndUpdate();
        }
    }

    private void Act()
    {
        double now = Runtime.Clock.Time;
        switch (_phase)
        {
            case Phase.WaitingForLevel: WaitForLevel(now); break;
            case Phase.Starting: StartWalk(now); break;
            case Phase.Playing: Play(now); break;
            case Phase.AtPanel: LeavePanel(now); break;
            case Phase.InMenu: PlayFromMenu(now); break;
            case Phase.Ending:
                if (Runtime.Clock.UnscaledTime < _quitAt) break;
                _phase = Phase.Finished;
                Runtime.Quit();
                break;
        }
    }

    private void WaitForLevel(double now)
    {
        if (_levels.Count > 0 && GaveUp(now, "the way to the next level")) return;
        _ui ??= FindObjectOfType<UIManager>(includeInactive: true);
        var gm = _ui?._gameManager;
        // The level just left stays linked until the new scene replaces it.
        if (gm == null || gm.IsDestroyed || gm == _lastLevel || gm._officerController == null) return;
        _level = _lastLevel = gm;
        _root = gm._rootObject;
        _levelStartedAt = _lastProgressAt = now;
        _lastOfficerPosition = gm._officerController.Transform.Position;
        _actAt = null;
        _carsSeen = 0;
        _failAtCar = DrawFailCar();
        // A kind without a pilot would leave the bot waiting for the level to end.
        _pilot = gm.PlayingExtra ? Extras.ExtraKinds.Find(gm.extraLevel?.kind)?.Pilot(Runtime, gm, _hands, Strategy, _random) : null;
        _phase = Phase.Starting;
        LevelStarted?.Invoke(_levels.Count + 1);
    }

    private void Play(double now)
    {
        var gm = _level!;
        var officer = gm._officerController;
        var outcome = _ui!.LevelOutcome;
        if (outcome != LevelOutcome.None)
        {
            EndLevel(outcome == LevelOutcome.Success ? LevelRecord.Success : LevelRecord.Failure);
            return;
        }
        if (_pilot != null)
        {
            // The pilot knows what progress is in its kind.
            if (_pilot.Step(now)) _lastProgressAt = now;
            if (now - _lastProgressAt > StallSeconds)
            {
                Runtime.Log.Warning($"autoplay: no progress for {StallSeconds:F0} s of game time; the extra is left unfinished.");
                EndLevel(LevelRecord.Unfinished);
            }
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
        _pilot?.LetGo();
        var record = MakeLevelRecord(outcome);
        // An extra claimed once offers no claim again.
        bool claimOffered = _level?._gameUIManager.ClaimOffered != false;
        _pilot = null;
        _levels.Add(record);
        _cars.Clear();
        _level = null;
        _actAt = null;
        _wayOn = null;
        _lastProgressAt = Runtime.Clock.Time;
        _succeeded = outcome == LevelRecord.Success;
        _claimPending = outcome == LevelRecord.Failure && WantsClaim() && claimOffered;
        if (outcome == LevelRecord.Unfinished) Quit();
        else _phase = Phase.AtPanel;
        LevelEnded?.Invoke(record);
    }

    private void Quit()
    {
        _quitAt = Runtime.Clock.UnscaledTime + QuitDelaySeconds;
        _phase = Phase.Ending;
    }

    private LevelRecord MakeLevelRecord(string outcome)
    {
        var gm = _level!;
        int total = gm._officerController?.totalFineAmount ?? 0;
        double seconds = Math.Round(Runtime.Clock.Time - _levelStartedAt, 3);
        var gems = new GemsRecord(gm.Rewards.collectedGems, gm.Rewards.completedGems, gm.gemMultiplier,
            outcome == LevelRecord.Success ? gm._gameUIManager.SuccessGemsAdded : gm.Rewards.paidGems);
        var counters = new CountersRecord(gm.Rewards.collectedGems, gm.Rewards.collectedCoins, gm.Rewards.collectedKeys, gm.Rewards.targetKilledCoins, gm.Rewards.totalGems, gm.Rewards.totalCoins);
        if (gm.extraLevel is { } extra)
            return new LevelRecord(0, outcome, 0, seconds, Array.Empty<CarRecord>(), extra.kind, extra.extraName, gems, counters, _pilot?.Template(),
                Result: ExtraResultOf(gm, extra));
        int level = gm._rootObject.currentLevelInd;
        var shift = outcome == LevelRecord.Success ? gm._gameUIManager.LastShift : null;
        var grade = shift == null ? null : new GradeRecord(shift.Grade.Letter, shift.Grade.Score, shift.Grade.Raise, shift.IsNewBest);
        var best = shift?.Best ?? LevelBests.Load(Runtime.Store).Of(level);
        return new LevelRecord(level, outcome, total, seconds, _cars.ConvertAll(static c => c.ToRecord()).ToArray(),
            Gems: gems, Counters: counters, Grade: grade, Best: best);
    }

    // What the success paid for, or (a failure) how well the run went, paying nothing.
    private ExtraResultRecord? ExtraResultOf(GameManager gm, ExtraLevelInfo extra)
    {
        var pay = gm._gameUIManager.LastExtraPay;
        var result = pay != null ? pay.Result : Extras.ExtraKinds.Find(extra.kind)?.Result?.Invoke(Runtime);
        if (result == null && pay == null) return null;
        return new ExtraResultRecord(result?.Caption ?? "", result?.Score ?? 0, result?.OutOf ?? 0,
            pay?.CompletionGems ?? 0, pay?.PickupGems ?? 0, pay?.ResultGems ?? 0, gm.Rewards.paidCoins, pay?.NewBest ?? false);
    }

    private void Progress(double now) => _lastProgressAt = now;

    /// <summary>Game seconds to wait before the next tap, drawn from the seed.</summary>
    private double DrawPause() =>
        Options.Soak ? SoakPauseSeconds : MinPauseSeconds + _random.NextDouble() * (MaxPauseSeconds - MinPauseSeconds);

    /// <summary>True once a pause has passed since the buttons of this step appeared; starts the pause when it is not running.</summary>
    private bool PauseOver(double now)
    {
        _actAt ??= now + DrawPause();
        return now >= _actAt;
    }
}
