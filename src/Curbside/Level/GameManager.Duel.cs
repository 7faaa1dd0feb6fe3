using System.Collections;
using Curbside.Engine;
using Curbside.Extras.Duel;

namespace Curbside.Level;

// The duel's handlers: the choice, the result by the table of signs, the damage indicator, the strike, the haircut,
// and the next try. The rounds, health bars and the level's end are the duel match's (Template/Duel/DuelMatch).
public sealed partial class GameManager
{
    /// <summary>Seconds before the damage indicator shows, and after it stopped until it hides.</summary>
    public const float OpenDamageIndicatorDelay = 0.1f, HideDamageIndicatorDelay = 2.5f;
    /// <summary>Seconds the scissors wait over our head, and the camera before it turns back.</summary>
    public const float ScissorsDelay = 0.5f, TurnToNormalCameraDelay = 0.8f;

    /// <summary>0 the player wins the round, 1 the opponent, 2 a draw.</summary>
    public int winSide;
    /// <summary>The player's sign: 0 rock, 1 paper, 2 scissors.</summary>
    public int ourSelection;
    public bool vexoPlayerCanHit, opponetCanHit;
    /// <summary>The level's duel, when it is one; it registers itself when it starts.</summary>
    public DuelMatch? duelMatch;

    /// <summary>
    /// The player picks a sign (the option buttons, keys 1/2/3): it is kept, the opponent's is drawn, the countdown
    /// stops and the fighters throw. Ids other than 0..2, a second pick in the same round, or a pick after the end do nothing.
    /// </summary>
    public void ChooseOption(int optionId)
    {
        if (!DuelTable.IsSign(optionId) || optionSelected || Flow.Finished) return;
        ourSelection = optionId;
        randomOpponentSelection = Runtime.Random.Range(0, 3);
        optionSelected = true;
        duelMatch?.Throw(ourSelection, randomOpponentSelection);
    }

    /// <summary>
    /// The fighters' throw ended (ours calls with 0, the opponent's with 1, which does nothing): the result by the
    /// table of the two signs.
    /// </summary>
    public void WinLoseAnimationFinishedEvent(int whoCalled)
    {
        if (whoCalled == 1) return;
        if (duelMatch != null && !duelMatch.AwaitingResult) return;
        var result = DuelTable.ResultOf(ourSelection, randomOpponentSelection);
        switch (result)
        {
            case DuelResult.Indicator:
                OpenDamageIndicator();
                break;
            case DuelResult.Strike:
                _gameUIManager.HideOptionButtons();
                _gameUIManager.SetButtons(false, false, false);
                vexoPlayerCanHit = opponetCanHit = true;
                break;
            case DuelResult.Haircut:
                _gameUIManager.HideOptionButtons();
                _gameUIManager.SetButtons(false, false, false);
                OpenHairCutCameraOpponentWin();
                ActivateScissorsInOurHead();
                break;
        }
        duelMatch?.Resolve(result);
    }

    public void OpenDamageIndicator() => StartCoroutine(OpenDamageIndicatorIE());

    private IEnumerator OpenDamageIndicatorIE()
    {
        yield return WaitForSeconds.Of(OpenDamageIndicatorDelay);
        _gameUIManager.ActivateDamageIndicatorButton(true);
        damageIndicator?.ActivateDamageIndicator();
        damageIndicator?.StartPlaying();
        _gameUIManager.HideOptionButtons();
        winSide = DuelTable.WinSideOf(ourSelection, randomOpponentSelection);
    }

    /// <summary>The indicator was stopped: it hides a moment later.</summary>
    public void HideDamageIndicator() => StartCoroutine(HideDamageIndicatorIE());

    private IEnumerator HideDamageIndicatorIE()
    {
        yield return WaitForSeconds.Of(HideDamageIndicatorDelay);
        damageIndicator?.HideDamageIndicator();
    }

    /// <summary>The indicator was stopped: the round's winner hits with <see cref="damageBarHitSpeed"/>.</summary>
    public void PlayBehaivor()
    {
        if (ourSelection == DuelTable.Scissors && randomOpponentSelection == DuelTable.Scissors) winSide = DuelTable.Draw;
        duelMatch?.Hit(winSide, (int)damageBarHitSpeed);
    }

    public void ActivateGettingHit() => vexoPlayerCanHit = opponetCanHit = true;

    public void SetDamageBarHitSpeed(int hitSpeed) => damageBarHitSpeed = hitSpeed;

    /// <summary>A new pick: the option buttons back and unmarked, and the countdown from its start.</summary>
    public void TryChoosingAgain()
    {
        optionSelected = false;
        _gameUIManager.ActivateOptionButtons();
        _gameUIManager.SetButtons(false, false, false);
        _levelManager.countDownTimerDecrease = _levelManager.countDownTimer;
    }

    /// <summary>The camera eases to the close view of our head for the haircut.</summary>
    public void OpenHairCutCameraOpponentWin() => MoveTemplateCamera(_levelManager.finalCameraPositionHolder, 1.2f, 1.3f);

    /// <summary>After a short wait the camera eases back to its place over the arena.</summary>
    public void TurnToNormalCameraIE() => StartCoroutine(TurnToNormalCameraRoutine());

    private IEnumerator TurnToNormalCameraRoutine()
    {
        yield return WaitForSeconds.Of(TurnToNormalCameraDelay);
        MoveTemplateCamera(_levelManager.normalCameraPositionKeeper, 0.55f, 0.55f);
    }

    private void MoveTemplateCamera(GameObject? target, float movementTime, float rotationSpeed)
    {
        var cam = cameraSmoothFollowVexo;
        if (cam == null || target == null) return;
        cam.movementTime = movementTime;
        cam.rotationSpeed = rotationSpeed;
        cam.target = target.Transform;
    }

    /// <summary>The scissors wait over our head, then cut.</summary>
    public void ActivateScissorsInOurHead() => StartCoroutine(ActivateScissorsInOurHeadIE());

    private IEnumerator ActivateScissorsInOurHeadIE()
    {
        yield return WaitForSeconds.Of(ScissorsDelay);
        duelMatch?.Snip();
    }
}
