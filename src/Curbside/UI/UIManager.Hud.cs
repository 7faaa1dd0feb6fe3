using System.Globalization;
using System.Numerics;
using Curbside.Audio;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;

namespace Curbside.UI;

public sealed partial class UIManager
{
    private const string LevelLabelPrefix = "LEVEL ";
    private const string EmptyFineTotal = "$0";
    /// <summary>At this many whole seconds left the level label must be gone.</summary>
    private const int HideLevelLabelAtSeconds = 4;
    private const int BannerTiltMin = -6, BannerTiltMaxExclusive = 6;

    /// <summary>Once per run, when the interface root first appears: the pulse state machines of the counters and the level label.</summary>
    protected override void Awake()
    {
        starCountTextAnim ??= starCountText?.GetComponent<Animator>();
        coinCountTextAnim ??= coinCountText?.GetComponent<Animator>();
        gemCountTextAnim ??= gemCountText?.GetComponent<Animator>();
        starCountIconAnim ??= starCountIcon?.GetComponent<Animator>();
        coinCountIconAnim ??= coinCountIcon?.GetComponent<Animator>();
        gemCountIconAnim ??= gemCountIcon?.GetComponent<Animator>();
        levelIdTextAnim ??= levelId?.GetComponent<Animator>();
    }

    protected override void OnEnable() => MakeEnableOperations();

    private GameDatas Data => _rootObject.gameData;

    private readonly List<CompactPlaces> _compactPieces = new();

    /// <summary>
    /// The HUD reset: runs whenever the interface is enabled, and from retry and next level (the interface survives
    /// scene reloads, so it is not enabled again then).
    /// </summary>
    public void MakeEnableOperations()
    {
        pauseAnimator?.GameObject.SetActive(false);
        levelCompletedAnimator?.GameObject.SetActive(false);
        gameOverAnimator?.GameObject.SetActive(false);
        claimOfferGOGameOver?.SetActive(false);
        x2OfferGOGameOver?.SetActive(false);
        noThanksGOGameOver?.SetActive(false);
        internetConnectionPopup?.SetActive(false);
        levelIdTextAnimHided = false;
        switch (_rootObject.gameConfig.gamePlayJoysticMode)
        {
            case GamePlayJoysticMode.Swipe: handPointerMovementswipe?.SetActive(true); break;
            case GamePlayJoysticMode.Drag: handPointerMovementDrag?.SetActive(true); break;
        }
        if (totalFineAmountText != null) totalFineAmountText.Text = EmptyFineTotal;
        // The last number of a level's countdown (the duel's) stays on purpose, but not into the next level.
        if (timerValueText != null) timerValueText.Text = "";
        _shownCountDown = int.MinValue;
        speechChooseLeftButton?.GameObject.SetActive(false);
        speechChooseRightButton?.GameObject.SetActive(false);
        // A level left at a car (a failure, or the menu) must not leave its car panel over the next start.
        ResetEncounterPanel();
        FillUI();
        newRankImage?.SetActive(false);
        levelProgressHolder?.SetActive(true);
        starCount = 1;
        // The success panel hid the day and clock; the next street needs them to judge wrong days and overstays.
        dayHolder?.SetActive(true);
        // On whatever the saved setting; the settings button or the toggle applies the setting again.
        _rootObject.vibrationController?.SetHapticsOn(true);
    }

    /// <summary>Shows the level label with the highest level reached, then fades it out.</summary>
    public void FillUI()
    {
        if (levelId != null)
        {
            levelId.Text = LevelLabelPrefix + Data.levelInd.ToString(CultureInfo.InvariantCulture);
            levelId.GameObject.SetActive(true);
        }
        HideLevelIdX();
    }

    /// <summary>Fades the level label out, once per reset.</summary>
    public void HideLevelId()
    {
        if (levelIdTextAnimHided) return;
        levelIdTextAnimHided = true;
        levelIdTextAnim?.SetTrigger(AnimParams.FadeOut);
    }

    /// <summary>The same as <see cref="HideLevelId"/>, for the reset.</summary>
    public void HideLevelIdX() => HideLevelId();

    /// <summary>Shows the saved star total and pulses the counter.</summary>
    public void UpdateStarCountText() => ShowCounter(starCountText, Data.starCount, starCountTextAnim, starCountIconAnim);

    // The coin and gem counters show what the player has: the record's balances, which every grant adds to as it is
    // paid. The level's running totals also hold rewards that are never paid (a success does not pay coins) or not
    // yet (gems are paid, multiplied, at the end), so showing them would show money the player does not get.

    /// <summary>Shows the coin balance and pulses the counter.</summary>
    public void UpdateCoinCountText() => ShowCounter(coinCountText, Data.coinCount, coinCountTextAnim, coinCountIconAnim);

    /// <summary>Shows the gem balance and pulses the counter.</summary>
    public void UpdateGemCountText() => ShowCounter(gemCountText, Data.gemCount, gemCountTextAnim, gemCountIconAnim);

    /// <summary>Pays <paramref name="coins"/> and <paramref name="gems"/> into the balances and shows them in the HUD.</summary>
    private void Credit(int coins, int gems)
    {
        if (coins != 0)
        {
            Data.coinCount = GameDatas.Add(Data.coinCount, coins);
            UpdateCoinCountText();
        }
        if (gems != 0)
        {
            Data.gemCount = GameDatas.Add(Data.gemCount, gems);
            UpdateGemCountText();
        }
    }

    private static void ShowCounter(TextLabel? label, int value, Animator? labelAnim, Animator? iconAnim)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
        labelAnim?.SetTrigger(AnimParams.Scale);
        iconAnim?.SetTrigger(AnimParams.Scale);
    }

    /// <summary>
    /// Shows the decision countdown in whole seconds (truncated toward zero). Below one second the last number stays;
    /// from four seconds the level label is faded. Called every frame while counting, so the text is only rewritten
    /// when the number changes.
    /// </summary>
    public void UpdateCountDownTimer()
    {
        if (_gameManager == null) return;
        int n = (int)_gameManager._levelManager.countDownTimerDecrease;
        if (n != 0 && n != _shownCountDown && timerValueText != null)
        {
            timerValueText.Text = n.ToString(CultureInfo.InvariantCulture);
            _shownCountDown = n;
        }
        if (n <= HideLevelLabelAtSeconds) HideLevelId();
    }

    /// <summary>Called every frame the countdown is not running; the label stays as it is.</summary>
    public void HideCountDownTimer() { }

    /// <summary>
    /// At level start: an extra hides the career's top-bar pieces and its label shows its own title, since the
    /// career's level number says nothing about it;
    /// a career level shows the number of the level being played, which differs from the highest reached in a replay,
    /// a retry after a success or a level asked for on the command line. Once the career plays random levels the
    /// label keeps the highest reached.
    /// </summary>
    public void SetLevelName()
    {
        bool career = _gameManager?.extraLevel == null;
        foreach (var piece in careerOnly) piece.SetActive(career);
        // An extra lays its own bars out around the street's: some of the street's pieces take other places there.
        Runtime.FindObjectsOfType(_compactPieces, includeInactive: true);
        bool compactExtra = _gameManager?.extraLevel is { } played && Extras.ExtraKinds.Find(played.kind)?.CompactHud == true;
        foreach (var piece in _compactPieces) piece.Use(career, compactExtra);
        // Held for no longer than this: the level's pieces go with the level.
        _compactPieces.Clear();
        if (levelId == null) return;
        Content.HudBuilder.PlaceBanner(levelId, _gameManager?.extraLevel is { } shown && Extras.ExtraKinds.Find(shown.kind)?.TitleOnTop == true);
        if (_gameManager?.extraLevel is { } extra) levelId.Text = extra.title.ToUpperInvariant();
        else if (_rootObject.currentLevelInd > 0 && !Data.randomizeLevel && _rootObject.currentLevelInd != Data.levelInd)
            levelId.Text = LevelLabelPrefix + _rootObject.currentLevelInd.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level's weekday and clock from its sign records, so players can judge overstays and wrong days.</summary>
    public void ShowLevelDayAndTime(SignsHolder? signs)
    {
        if (signs == null) return;
        if (dayText != null) dayText.Text = signs.day;
        if (clockText != null) clockText.Text = signs.time;
    }

    /// <summary>
    /// At a level start that waits for the first swipe: on a teaching level, the press-here pointer shows the sideways
    /// drag beside the swipe hint, until the walk starts (which hides both).
    /// </summary>
    public void ShowStartHints(bool teach)
    {
        bool swipe = _rootObject.gameConfig.gamePlayJoysticMode == GamePlayJoysticMode.Swipe;
        pressHerePointer?.SetActive(teach && swipe);
    }

    /// <summary>The start button: hides itself and starts the level.</summary>
    public void StartLevel()
    {
        startGameButton?.GameObject.SetActive(false);
        _gameManager?.StartLevel();
    }

    /// <summary>
    /// Opens the pause panel, or closes it. The panel holds the game while shown (scaled time and sounds stop) and
    /// gives it back at the speed it had.
    /// </summary>
    public void Pause()
    {
        LoadPauseMenuItems();
        var panel = pauseAnimator.GameObject;
        panel.SetActive(!panel.ActiveSelf);
    }

    /// <summary>Shows the saved sound and music switches and volumes in the pause panel.</summary>
    public void LoadPauseMenuItems()
    {
        var data = Data;
        pauseMusicOn?.SetActive(false);
        pauseMusicOff?.SetActive(false);
        pauseSoundFXOn?.SetActive(false);
        pauseSoundFXOff?.SetActive(false);
        (data.soundOn ? pauseSoundFXOn : pauseSoundFXOff)?.SetActive(true);
        // Without notifying: the sliders' own listeners would write the volumes back and flip the switches.
        pauseSoundFXSlider?.SetValueWithoutNotify(data.soundFXVolume);
        (data.music ? pauseMusicOn : pauseMusicOff)?.SetActive(true);
        pauseMusicSlider?.SetValueWithoutNotify(data.musicVolume);
    }

    /// <summary>The music slider moved: stores the volume only; the On/Off switch stays as the player left it.</summary>
    public void MusicSliderValueChanged()
    {
        float v = pauseMusicSlider.Value;
        Data.musicVolume = v;
        LoadPauseMenuItems();
    }

    /// <summary>The sound slider moved: stores the volume only; the On/Off switch stays as the player left it.</summary>
    public void SoundFXSliderValueChanged()
    {
        float v = pauseSoundFXSlider.Value;
        Data.soundFXVolume = v;
        LoadPauseMenuItems();
    }

    /// <summary>The music pill of the pause panel: flips music; switched on at volume 0, it comes back at full volume.</summary>
    public void PauseMusicSwitchClicked()
    {
        ChannelSwitch.SetMusic(Data, !Data.music);
        SwitchClicked();
    }

    /// <summary>The sound pill of the pause panel: flips sound (all audio, music included); on at volume 0 it comes back at full volume.</summary>
    public void PauseSoundSwitchClicked()
    {
        ChannelSwitch.SetSound(Data, !Data.soundOn);
        SwitchClicked();
    }

    private void SwitchClicked()
    {
        LoadPauseMenuItems();
        _rootObject.vibrationController?.Vibrate(HapticTypes.SoftImpact);
        // Heard only when sound is on now.
        Noise?.PlaySFX(Sfx.Click);
    }

    /// <summary>The haptic toggle: flips the setting, clicks, and confirms with a heavy haptic when switched on.</summary>
    public void HapticToggle()
    {
        Data.haptic = !Data.haptic;
        Noise?.PlaySFX(Sfx.Click);
        if (Data.haptic) _rootObject.vibrationController?.Vibrate(HapticTypes.HeavyImpact);
        // After the request: the heavy haptic is felt only when the service was already on.
        _rootObject.vibrationController?.SetHapticsOn(Data.haptic);
    }

    private EffectSounds? Noise => _gameManager?._makeNoise ?? FindObjectOfType<EffectSounds>();

    /// <summary>Fires <paramref name="animTrigger"/> on the black overlay ("OUT" at level start).</summary>
    public void BlackAnim(string animTrigger) => blackAnimator?.SetTrigger(animTrigger);

    /// <summary>The centre banner: the text, a slight random tilt, and its appearance animation from the start.</summary>
    public void ShowImportantMessage(string text)
    {
        importantMessageInfoText.Text = text;
        // The banner takes the level label's place over the centre; a label still fading would sit under it.
        levelId?.GameObject.SetActive(false);
        int tilt = Runtime.Random.Range(BannerTiltMin, BannerTiltMaxExclusive);
        importantMessageInfo.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        importantMessageInfo.SetActive(false);
        importantMessageInfo.SetActive(true);
    }
}
