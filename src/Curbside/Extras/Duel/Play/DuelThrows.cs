using System.Collections;
using Curbside.Engine;
using Curbside.Level;
using Curbside.UI;

namespace Curbside.Extras.Duel;

/// <summary>
/// The duel's throws, on the level's game manager: the player's pick and the opponent's drawn one, the result by the
/// table of signs, the damage indicator, the strike, the haircut and the next try. The rounds, health bars and the
/// level's end are the match's (<see cref="DuelMatch"/>). Made the first time the level asks for it
/// (<c>gm.Duel()</c>); gone with the level.
/// </summary>
public sealed class DuelThrows : Component
{
    /// <summary>Seconds before the damage indicator shows, and after it stopped until it hides.</summary>
    public const float OpenDamageIndicatorDelay = 0.1f, HideDamageIndicatorDelay = 2.5f;
    /// <summary>Seconds the scissors wait over our head, and the camera before it turns back.</summary>
    public const float ScissorsDelay = 0.5f, TurnToNormalCameraDelay = 0.8f;

    private GameManager _gm = null!;
    /// <summary>0 the player wins the round, 1 the opponent, 2 a draw.</summary>
    public int winSide;
    /// <summary>The player's sign: 0 rock, 1 paper, 2 scissors.</summary>
    public int ourSelection;
    /// <summary>The opponent's sign, drawn as the player picks.</summary>
    public int opponentSelection;
    /// <summary>The fighters may land their blows (after a strike, or once the indicator was stopped).</summary>
    public bool playerCanHit, opponentCanHit;
    /// <summary>The level's duel, when it is one; it registers itself when it starts.</summary>
    public DuelMatch? match;
    /// <summary>The damage indicator the match shows after a tie of picks.</summary>
    public DamageIndicator? damageIndicator;
    /// <summary>How hard the round's winner hits, as the stopped needle gave it.</summary>
    public float damageBarHitSpeed;

    /// <summary>The level's throws, made on the manager's object the first time they are asked for.</summary>
    public static DuelThrows Of(GameManager gm)
    {
        if (gm.GetComponent<DuelThrows>() is { } throws) return throws;
        throws = gm.GameObject.AddComponent<DuelThrows>();
        throws._gm = gm;
        return throws;
    }

    private UIManager Ui => _gm._gameUIManager;

    /// <summary>
    /// The player picks a sign (the option buttons, keys 1/2/3): it is kept, the opponent's is drawn, the countdown
    /// stops and the fighters throw. Ids other than 0..2, a second pick in the same round, or a pick after the end do nothing.
    /// </summary>
    public void ChooseOption(int optionId)
    {
        if (!DuelTable.IsSign(optionId) || _gm.optionSelected || _gm.Flow.Finished) return;
        ourSelection = optionId;
        opponentSelection = Runtime.Random.Range(0, 3);
        _gm.optionSelected = true;
        match?.Throw(ourSelection, opponentSelection);
    }

    /// <summary>
    /// The fighters' throw ended (ours calls with 0, the opponent's with 1, which does nothing): the result by the
    /// table of the two signs.
    /// </summary>
    public void WinLoseAnimationFinishedEvent(int whoCalled)
    {
        if (whoCalled == 1) return;
        if (match != null && !match.AwaitingResult) return;
        var result = DuelTable.ResultOf(ourSelection, opponentSelection);
        switch (result)
        {
            case DuelResult.Indicator:
                OpenDamageIndicator();
                break;
            case DuelResult.Strike:
                Ui.HideOptionButtons();
                Ui.SetButtons(false, false, false);
                playerCanHit = opponentCanHit = true;
                break;
            case DuelResult.Haircut:
                Ui.HideOptionButtons();
                Ui.SetButtons(false, false, false);
                OpenHairCutCameraOpponentWin();
                ActivateScissorsInOurHead();
                break;
        }
        match?.Resolve(result);
    }

    // The sequences are run by the manager, so that they stop as the manager's own do.
    // Made once, so a round in play allocates nothing.
    private readonly Action _showDamageIndicator, _hideDamageIndicator;

    public DuelThrows()
    {
        _showDamageIndicator = ShowDamageIndicator;
        _hideDamageIndicator = () => damageIndicator?.HideDamageIndicator();
    }

    private void OpenDamageIndicator() => _gm.CallAfter(_showDamageIndicator, OpenDamageIndicatorDelay);

    private void ShowDamageIndicator()
    {
        Ui.ActivateDamageIndicatorButton(true);
        damageIndicator?.ActivateDamageIndicator();
        damageIndicator?.StartPlaying();
        Ui.HideOptionButtons();
        winSide = DuelTable.WinSideOf(ourSelection, opponentSelection);
    }

    /// <summary>The indicator was stopped: it hides a moment later.</summary>
    public void HideDamageIndicator() => _gm.CallAfter(_hideDamageIndicator, HideDamageIndicatorDelay);

    /// <summary>The indicator was stopped: the round's winner hits with <see cref="damageBarHitSpeed"/>.</summary>
    public void LandBlow()
    {
        if (ourSelection == DuelTable.Scissors && opponentSelection == DuelTable.Scissors) winSide = DuelTable.Draw;
        match?.Hit(winSide, (int)damageBarHitSpeed);
    }

    /// <summary>Both fighters may land their blows.</summary>
    public void ActivateGettingHit() => playerCanHit = opponentCanHit = true;

    /// <summary>A new pick: the option buttons back and unmarked, and the countdown from its start.</summary>
    public void TryChoosingAgain()
    {
        _gm.optionSelected = false;
        Ui.ActivateOptionButtons();
        Ui.SetButtons(false, false, false);
        _gm._levelManager.countDownTimerDecrease = _gm._levelManager.countDownTimer;
    }

    /// <summary>The camera eases to the close view of our head for the haircut.</summary>
    private void OpenHairCutCameraOpponentWin() => MoveDuelCamera(_gm._levelManager.finalCameraPositionHolder, 1.2f, 1.3f);

    /// <summary>After a short wait the camera eases back to its place over the arena.</summary>
    public void TurnToNormalCamera() => _gm.StartCoroutine(TurnToNormalCameraRoutine());

    private IEnumerator TurnToNormalCameraRoutine()
    {
        yield return WaitForSeconds.Of(TurnToNormalCameraDelay);
        MoveDuelCamera(_gm._levelManager.normalCameraPositionKeeper, 0.55f, 0.55f);
    }

    private void MoveDuelCamera(GameObject? target, float movementTime, float rotationSpeed)
    {
        var cam = _gm.cameraSmoothFollow;
        if (cam == null || target == null) return;
        cam.movementTime = movementTime;
        cam.rotationSpeed = rotationSpeed;
        cam.target = target.Transform;
    }

    /// <summary>The scissors wait over our head, then cut.</summary>
    private void ActivateScissorsInOurHead() => _gm.StartCoroutine(ActivateScissorsInOurHeadIE());

    private IEnumerator ActivateScissorsInOurHeadIE()
    {
        yield return WaitForSeconds.Of(ScissorsDelay);
        match?.Snip();
    }
}
