using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Pose;

/// <summary>
/// The posing level's own flow: it plays from the first frame (no start swipe: the officer does not walk here, and
/// the swipe hints are put away), and its DONE button (Enter) ends the stage in success, once.
/// </summary>
public sealed class PoseStage : LevelComponent
{
    public Button? doneButton;
    /// <summary>What to do; put away with DONE, as the pose is over (it would otherwise show beside the success panel).</summary>
    public GameObject? hint;
    /// <summary>Where the success confetti bursts (the figure).</summary>
    public Transform? confettiAt;

    private GameManager? _gm;
    private Action? _done;

    /// <summary>True once DONE was pressed.</summary>
    public bool Done { get; private set; }

    protected override void Start()
    {
        _done ??= Finish;
        doneButton?.AddListener(_done);
    }

    protected override void Update()
    {
        if (_gm != null) return;
        _gm = FindLevel();
        if (_gm == null) return;
        _gm.Flow.BeginPlay();
        _gm._gameUIManager?.startGameButton?.GameObject.SetActive(false);
        _gm.Flow.HideStartHints();
    }

    /// <summary>DONE: the stage ends in success; later presses, and presses once the level has ended, do nothing.</summary>
    public void Finish()
    {
        _gm ??= FindLevel();
        if (Done || _gm == null || _gm.Flow.Finished || _gm.Flow.Succeeding) return;
        Done = true;
        doneButton?.GameObject.SetActive(false);
        hint?.SetActive(false);
        _gm.Flow.Succeed(confettiAt?.Position + new Vector3(0f, 1f, 0f));
    }
}
