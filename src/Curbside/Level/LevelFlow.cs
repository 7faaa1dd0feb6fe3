using System.Collections;
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Level;

/// <summary>
/// Where a level is in its run: waiting for the player's first input, in play, ending in success, finished; and why it
/// failed. The career and every extra move it only through these operations, so each flag has one writer.
/// </summary>
public sealed class LevelFlow
{
    private readonly GameManager _gm;

    internal LevelFlow(GameManager gm) => _gm = gm;

    /// <summary>The player has given the first input (the walk's swipe, the first drag, trace or pick): play is on.</summary>
    public bool Started { get; private set; }

    /// <summary>The level waits for the walk's first swipe, with its start hints; false once play began or for a level that starts another way.</summary>
    public bool WaitingForFirstInput { get; private set; } = true;

    /// <summary>The level has ended, in success or failure; set once by the level-end panel that opens.</summary>
    public bool Finished { get; private set; }

    /// <summary>True once the successful end has begun (the confetti before the success panel).</summary>
    public bool Succeeding { get; private set; }

    /// <summary>What ended the level in a failure, in the player's words ("Caught by the police!"); shown on the failure panel. Null: the panel shows no reason.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>The player's first input: play begins and the level waits no longer.</summary>
    public void BeginPlay()
    {
        Started = true;
        WaitingForFirstInput = false;
    }

    /// <summary>The level starts by its own first input (a drag, a trace, the stick), not by the walk's swipe.</summary>
    public void StartWithoutSwipe() => WaitingForFirstInput = false;

    /// <summary>Hides the walk's start hints (the swipe and drag pointers and the press-here hint).</summary>
    public void HideStartHints()
    {
        var hud = _gm._gameUIManager;
        if (hud == null) return;
        hud.handPointerMovementDrag?.SetActive(false);
        hud.handPointerMovementswipe?.SetActive(false);
        hud.pressHerePointer?.SetActive(false);
    }

    /// <summary>
    /// The level succeeds: confetti at <paramref name="confettiAt"/> (the officer when null) now, the success panel
    /// <see cref="GameManager.StageEndDelay"/> of game time later. Once a level: a second call would pay twice.
    /// </summary>
    public void Succeed(Vector3? confettiAt = null)
    {
        if (Succeeding) return;
        Succeeding = true;
        _gm.StartCoroutine(SucceedIE(confettiAt));
    }

    private IEnumerator SucceedIE(Vector3? confettiAt)
    {
        var officer = _gm._officerController;
        var at = confettiAt ?? (officer != null ? officer.Transform.Position : _gm.Transform.Position);
        _gm.PlayFinishConfettiFX(at);
        yield return WaitForSeconds.Of(GameManager.StageEndDelay);
        _gm.StageEndNew();
    }

    /// <summary>The reason the failure panel will give when the level fails (a zombie has the officer, whose fall then fails it).</summary>
    public void NoteFailureReason(string reason) => FailureReason = reason;

    /// <summary>The level fails now: the failure panel opens, giving <paramref name="reason"/> when there is one.</summary>
    public void Fail(string? reason = null)
    {
        if (reason != null) FailureReason = reason;
        _gm._gameUIManager?.GameOver();
    }

    /// <summary>Marks the level finished for the panel that ends it; false when it already was (a level ends once).</summary>
    public bool TryFinish()
    {
        if (Finished) return false;
        Finished = true;
        return true;
    }

    /// <summary>A level start: not finished.</summary>
    internal void Restart() => Finished = false;
}
