using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Extras.Duel;

/// <summary>
/// The duel's rounds. Each round the player picks a sign (or, when the countdown runs out, one is picked for them),
/// both fighters throw, and the game manager's handlers play the result: a won round opens the damage indicator and
/// our hit costs the opponent's bar its hit speed (40 or 50 %); a lost round costs ours, 40 % for a strike and 50 %
/// for a haircut; a draw is picked again. A bar emptied ends the duel as soon as the blow has landed; after <see cref="rounds"/> decided
/// rounds the fuller bar wins, and equal bars play a deciding round. Winning ends the level in success, losing in failure.
/// </summary>
public sealed partial class DuelMatch : LevelComponent
{
    public const float FullHealth = 100f;
    public const int StrikeDamage = 40, HaircutDamage = 50;
    /// <summary>Seconds from a result until the next pick.</summary>
    public const float DrawPause = 1.4f, HitPause = 1.9f, StrikePause = 2.1f, HaircutPause = 3.4f;
    /// <summary>Seconds from the strike's result until the opponent's blow lands; from the duel's end to the failure panel.</summary>
    public const float StrikeDelay = 0.4f, LossPanelDelay = 1.6f;
    /// <summary>Seconds from the blow that empties a bar until the duel ends: the blow lands and the bar is seen empty.</summary>
    public const float KnockoutPause = 0.6f;

    /// <summary>The officer's figure, under the officer's root.</summary>
    public const string OurFigureName = "Figure";
    /// <summary>What the failure panel tells the player when the rival wins.</summary>
    public const string LostText = "Your rival won the duel!";

    public enum Phase { Choosing, Throwing, Indicator, Hitting, Striking, Haircut, Draw, Ended }

    /// <summary>Decided rounds the duel lasts at most.</summary>
    public int rounds = 3;
    public RSPController? rsp;
    public HandSign? ourHand, opponentHand;
    /// <summary>The parts of the fighters that lunge and fall (their figures).</summary>
    public Transform? ourBody, opponentBody;
    /// <summary>The scissors over our head, and the hair that falls when they cut.</summary>
    public GameObject? scissors, hairBits;
    /// <summary>What goes with our fighter (the hand, the scissors, the hair): put on our figure when the duel starts.</summary>
    public Transform? ourKit;
    public DuelHudView? hud;
    public DamageIndicator? indicator;

    private GameManager? _gm;
    private EffectSounds? _noise;
    private enum Next { None, Round, LandStrike, LossPanel }
    private Next _next;
    private float _nextIn;
    private DuelResult _result;
    private bool _timedUp;
    private float _cameraBackIn;

    public Phase CurrentPhase { get; private set; } = Phase.Choosing;
    public float OurHealth { get; private set; } = FullHealth;
    public float OpponentHealth { get; private set; } = FullHealth;
    /// <summary>Rounds won or lost so far (draws are picked again and do not count).</summary>
    public int RoundsDecided { get; private set; }
    /// <summary>True between the throw and the result, when the fighters' animation event is awaited.</summary>
    public bool AwaitingResult => CurrentPhase == Phase.Throwing;
    /// <summary>"won" or "lost" once the duel ended, else null.</summary>
    public string? Ending { get; private set; }

    protected override void Start()
    {
        _gm = FindLevel();
        _noise = FindObjectOfType<EffectSounds>();
        _placement = FindObjectOfType<PlacementManager>();
        _shake = FindObjectOfType<CameraRotationShake>();
        var gm = _gm;
        if (gm == null) return;
        gm.Duel().match = this;
        if (indicator != null) gm.Duel().damageIndicator = indicator;
        if (gm._officerController is { } officer)
        {
            ourBody ??= officer.Transform.Find(OurFigureName) ?? officer.Transform;
            // The kit's pose is given relative to our figure, so it lunges and falls with it.
            ourKit?.SetParent(ourBody);
            if (rsp != null) rsp.ourCharacter = officer.GameObject;
        }
        // The duel starts at once: no walk, no swipe to start.
        gm.Flow.BeginPlay();
        var ui = gm._gameUIManager;
        ui.startGameButton?.GameObject.SetActive(false);
        gm.Flow.HideStartHints();
        ui.ChangeCharacterHealthBar(1f);
        ui.ChangeOpponentHealthBar(1f);
        ui.ActivateOptionButtons();
        ui.SetButtons(false, false, false);
        scissors?.SetActive(false);
        hairBits?.SetActive(false);
        hud?.Say(DuelTexts.FirstPrompt, DuelHudView.Tone.Prompt);
        hud?.SetHealth(OurHealth, OpponentHealth);
    }

    protected override void OnDestroy()
    {
        if (_gm != null && _gm.GetComponent<DuelThrows>() is { } throws && throws.match == this) throws.match = null;
    }

    protected override void Update()
    {
        var gm = _gm;
        if (gm == null) return;
        float dt = Time.DeltaTime;
        MoveBodies(dt);
        if (_cameraBackIn > 0f && (_cameraBackIn -= dt) <= 0f) gm.Duel().TurnToNormalCamera();
        if (_next != Next.None)
        {
            _nextIn -= dt;
            if (_nextIn <= 0f)
            {
                var next = _next;
                _next = Next.None;
                Run(next);
            }
        }
        if (CurrentPhase == Phase.Choosing && !gm.optionSelected && !gm.Flow.Finished)
        {
            var lm = gm._levelManager;
            // The countdown stops counting at 1 s; a player who has not picked by then gets a pick made for them.
            if (lm.countDownTimer > 0f && lm.countDownTimerDecrease <= 1f)
            {
                TimeUps++;
                UI.Captions.Say(Runtime, UI.Captions.TimeUp);
                _timedUp = true;
                gm._gameUIManager.ChooseOption(Runtime.Random.Range(0, 3));
                _timedUp = false;
            }
        }
    }

    /// <summary>The round can be seen: the level's fade from black is over.</summary>
    public bool RoundInView => _gm != null && (_gm._rootObject?.black?.blackAnimator is not { } fader || fader.CurrentStateName == FaderAnimations.ClearState);

    /// <summary>A bar is empty: the duel is decided.</summary>
    private bool KnockedOut => OurHealth <= 0f || OpponentHealth <= 0f;

    /// <summary>The next round after <paramref name="seconds"/>, or the end soon after the blow when a bar was emptied.</summary>
    private void NextRoundAfter(float seconds) => After(KnockedOut ? KnockoutPause : seconds, Next.Round);

    // After the level's own count of this frame: nobody can pick what cannot be seen, so the count waits at its
    // start while the level fades in.
    protected override void LateUpdate()
    {
        var gm = _gm;
        if (gm == null || CurrentPhase != Phase.Choosing || gm.optionSelected || RoundInView) return;
        gm._levelManager.countDownTimerDecrease = gm._levelManager.countDownTimer;
    }

    private void After(float seconds, Next next)
    {
        _next = next;
        _nextIn = seconds;
    }

    private void Run(Next next)
    {
        switch (next)
        {
            case Next.Round: NextRound(); break;
            case Next.LandStrike: LandStrike(); break;
            case Next.LossPanel:
                _gm?.Flow.Fail(LostText);
                break;
        }
    }

    /// <summary>The player picked: both fighters throw their signs.</summary>
    public void Throw(int ours, int theirs)
    {
        if (CurrentPhase != Phase.Choosing) return;
        CurrentPhase = Phase.Throwing;
        Note(OurSelections, ours);
        Note(OpponentSelections, theirs);
        ourHand?.Throw(ours);
        opponentHand?.Throw(theirs);
        Play(Sfx.Click);
        if (_timedUp) hud?.Say(DuelTexts.TimeUp, DuelHudView.Tone.Warning);
        else hud?.Say(DuelTexts.Throw, DuelHudView.Tone.Prompt);
    }

    /// <summary>The throw's result, as the game manager's handler played it.</summary>
    public void Resolve(DuelResult result)
    {
        if (CurrentPhase != Phase.Throwing) return;
        _result = result;
        Note(Results, DuelTable.ResultNames[(int)result]);
        var gm = _gm;
        int ours = gm?.Duel().ourSelection ?? 0, theirs = gm?.Duel().opponentSelection ?? 0;
        hud?.ShowSigns(ours, theirs);
        Play(Sfx.Pop);
        switch (result)
        {
            case DuelResult.Nothing:
                CurrentPhase = Phase.Draw;
                hud?.Say(DuelTexts.Draw, DuelHudView.Tone.Prompt);
                After(DrawPause, Next.Round);
                break;
            case DuelResult.Indicator:
                CurrentPhase = Phase.Indicator;
                RoundsDecided++;
                Play(Sfx.RightVerdict);
                hud?.Say(DuelTexts.RoundWon, DuelHudView.Tone.Good);
                break;
            case DuelResult.Strike:
                CurrentPhase = Phase.Striking;
                RoundsDecided++;
                Play(Sfx.WrongVerdict);
                hud?.Say(DuelTexts.Strike(theirs), DuelHudView.Tone.Warning);
                After(StrikeDelay, Next.LandStrike);
                break;
            case DuelResult.Haircut:
                CurrentPhase = Phase.Haircut;
                RoundsDecided++;
                Play(Sfx.WhooshDown);
                hud?.Say(DuelTexts.Haircut, DuelHudView.Tone.Warning);
                scissors?.SetActive(true);
                break;
        }
    }

    /// <summary>The damage indicator stopped: the round's winner hits with <paramref name="hitSpeed"/> (% of a bar).</summary>
    public void Hit(int winSide, int hitSpeed)
    {
        if (CurrentPhase != Phase.Indicator) return;
        CurrentPhase = Phase.Hitting;
        Note(HitSpeeds, hitSpeed);
        if (winSide == DuelTable.PlayerWins)
        {
            Lunge(ourBody);
            OpponentHealth = MathF.Max(0f, OpponentHealth - hitSpeed);
            _gm?._gameUIManager.ChangeOpponentHealthBar(OpponentHealth / FullHealth);
        }
        else if (winSide == DuelTable.OpponentWins)
        {
            Lunge(opponentBody);
            OurHealth = MathF.Max(0f, OurHealth - hitSpeed);
            _gm?._gameUIManager.ChangeCharacterHealthBar(OurHealth / FullHealth);
        }
        Play(Sfx.Punch);
        Vibrate(HapticTypes.HeavyImpact);
        Cheer();
        hud?.Say(DuelTexts.Hit(hitSpeed), DuelHudView.Tone.Good);
        hud?.SetHealth(OurHealth, OpponentHealth);
        NextRoundAfter(HitPause);
    }

    private void LandStrike()
    {
        Lunge(opponentBody);
        Damage(StrikeDamage);
        Play(Sfx.Punch);
        NextRoundAfter(StrikePause);
    }

    /// <summary>The scissors cut: our hair falls and our bar drops; the camera turns back to the arena.</summary>
    public void Snip()
    {
        if (CurrentPhase != Phase.Haircut) return;
        Snips++;
        hairBits?.SetActive(true);
        StartHairFall();
        Damage(HaircutDamage);
        Play(Sfx.Click);
        // The close view holds while the hair falls, then the camera turns back.
        _cameraBackIn = HairFallSeconds;
        NextRoundAfter(HaircutPause);
    }

    private void Damage(int amount)
    {
        Cheer();
        OurHealth = MathF.Max(0f, OurHealth - amount);
        _gm?._gameUIManager.ChangeCharacterHealthBar(OurHealth / FullHealth);
        hud?.SetHealth(OurHealth, OpponentHealth);
        Vibrate(HapticTypes.Warning);
        Shake();
    }

    private void NextRound()
    {
        var gm = _gm;
        if (gm == null || CurrentPhase == Phase.Ended) return;
        scissors?.SetActive(false);
        // The dial goes before the next pick or the end, even if its own hiding is still to come.
        indicator?.HideDamageIndicator();
        if (OpponentHealth <= 0f || OurHealth <= 0f || RoundsDecided >= rounds && OurHealth != OpponentHealth)
        {
            End(OpponentHealth < OurHealth);
            return;
        }
        CurrentPhase = Phase.Choosing;
        ourHand?.Lower();
        opponentHand?.Lower();
        hud?.HideSigns();
        gm.Duel().TryChoosingAgain();
        hud?.Say(DuelTexts.Prompt(RoundsDecided + 1, rounds), DuelHudView.Tone.Prompt);
    }

    private void End(bool won)
    {
        var gm = _gm!;
        CurrentPhase = Phase.Ended;
        Ending = won ? "won" : "lost";
        gm._gameUIManager.HideOptionButtons();
        Fall(won ? opponentBody : ourBody);
        if (won)
        {
            hud?.Say(DuelTexts.DuelWon, DuelHudView.Tone.Good);
            Play(Sfx.StageChime);
            gm.Flow.Succeed(ourBody?.Position);
            return;
        }
        hud?.Say(DuelTexts.DuelLost, DuelHudView.Tone.Warning);
        if (gm._officerController is { } officer)
        {
            officer.gameWillEnd = true;
            officer.stopCharacter = true;
        }
        After(LossPanelDelay, Next.LossPanel);
    }

    private void Play(int sound)
    {
        _noise?.PlaySFX(sound);
        if (sound >= 0 && sound < SoundCounts.Length) SoundCounts[sound]++;
    }

    private void Vibrate(HapticTypes type) => _gm?._rootObject.vibrationController?.Vibrate(type);
}
