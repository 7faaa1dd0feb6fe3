/*
 * Builds the persistent root object and its UIManager inside an engine Runtime, so that tests can
 * drive the interface without a scene. CreateRoot makes the root, its helper components and the
 * GameUI object, which it leaves switched off, and BuildManager supplies the manager with one
 * object per widget. CreateShown goes further: it lets the caller adjust the root, then switches
 * GameUI on. That order matters, because the manager starts from whatever the root holds at the
 * moment of switching on.
 */
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Tests.Level.Fixtures;

/// <summary>
/// The persistent root object with its interface root (switched off, as the shell leaves it) carrying a
/// <see cref="UIManager"/> whose every widget is a small object of its own.
/// </summary>
internal static class UiFixture
{
    /// <summary>
    /// Returns with gameUI still inactive, so the caller decides when the interface starts. The
    /// defaults are level 1 with sound, music and haptics on; a test that needs other values must
    /// change gameData before it activates gameUI.
    /// </summary>
    public static RootObject CreateRoot(Runtime rt)
    {
        var rootObject = rt.CreateObject("VexoPrefab");
        var root = rootObject.AddComponent<RootObject>();
        root.gameData.levelInd = 1;
        root.gameData.soundOn = root.gameData.music = root.gameData.haptic = true;
        root.vibrationController = rt.CreateObject("Vibration", rootObject.Transform).AddComponent<VibrationController>();
        root.black = rt.CreateObject("Black", rootObject.Transform).AddComponent<Black>();
        root.qualityManager = rt.CreateObject("Quality", rootObject.Transform).AddComponent<QualityManager>();
        var ui = rt.CreateObject("GameUI", rootObject.Transform);
        // Switched off before the manager is attached, so that attaching it does not start the
        // interface while the root is still being set up.
        ui.SetActive(false);
        root.gameUI = ui;
        // Attach takes an instance that is already filled, whereas AddComponent would create an
        // empty one. The manager therefore has its widget references before it belongs to an
        // object.
        ui.Attach(BuildManager(rt, root, ui.Transform));
        return root;
    }

    /// <summary>
    /// Parents each widget to the GameUI transform, so switching that one object on or off shows or
    /// hides the whole interface.
    /// </summary>
    private static UIManager BuildManager(Runtime rt, RootObject root, Transform parent)
    {
        // Pass animated as true for a widget whose pulses are to be recorded: the stage tests read
        // trigger logs from the coin label and the coin icon, and those need an Animator on the
        // same object.
        GameObject Obj(string name, bool animated = false)
        {
            var go = rt.CreateObject(name, parent);
            if (animated) go.AddComponent<Animator>();
            return go;
        }
        TextLabel Label(string name, bool animated = false) => Obj(name, animated).AddComponent<TextLabel>();
        Button Btn(string name) => Obj(name).AddComponent<Button>();
        Animator Anim(string name) => Obj(name).AddComponent<Animator>();
        UIImage Image(string name) => Obj(name).AddComponent<UIImage>();

        // Widgets wrapped in Inactive start hidden, and the rest keep the state CreateObject gives
        // them. A new widget field needs its own entry here, otherwise it stays at its default and
        // code that reaches for it finds nothing.
        return new UIManager
        {
            _rootObject = root,
            starCountText = Label("StarCount", animated: true),
            coinCountText = Label("CoinCount", animated: true),
            gemCountText = Label("GemCount", animated: true),
            starCountIcon = Obj("StarIcon", animated: true),
            coinCountIcon = Obj("CoinIcon", animated: true),
            gemCountIcon = Obj("GemIcon", animated: true),
            levelId = Label("LevelId", animated: true),
            levelProgressHolder = Obj("Progress"),
            handPointerMovementDrag = Inactive(Obj("HandDrag")),
            handPointerMovementswipe = Inactive(Obj("HandSwipe")),
            pressHerePointer = Obj("PressHere"),
            taptaptap = Inactive(Obj("TapTapTap")),
            timerValueText = Label("Timer"),
            startGameButton = Btn("Start"),
            pauseAnimator = HoldingPanel(Anim("PausePanel")),
            pauseMusicOn = Obj("MusicOn"), pauseMusicOff = Obj("MusicOff"),
            pauseSoundFXOn = Obj("SoundOn"), pauseSoundFXOff = Obj("SoundOff"),
            pauseMusicSlider = Obj("MusicSlider").AddComponent<Slider>(),
            pauseSoundFXSlider = Obj("SoundSlider").AddComponent<Slider>(),
            importantMessageInfo = Obj("Banner"),
            importantMessageInfoText = Label("BannerText"),
            blackAnimator = Anim("BlackOverlay"),
            option1Button = Btn("Option1"), option2Button = Btn("Option2"), option3Button = Btn("Option3"),
            option1ButtonSelected = Obj("Option1Mark"), option2ButtonSelected = Obj("Option2Mark"), option3ButtonSelected = Obj("Option3Mark"),
            opponentIcon = Image("Opponent"),
            opponentImages = new[] { "opponent_a", "opponent_b" },
            characterHealthBarImage = Image("CharacterHealth"), opponentHealthBarImage = Image("OpponentHealth"),
            keyIcon1 = Inactive(Obj("Key1")), keyIcon2 = Inactive(Obj("Key2")), keyIcon3 = Inactive(Obj("Key3")),
            keyIcon1Pasif = Inactive(Obj("Key1Grey")), keyIcon2Pasif = Inactive(Obj("Key2Grey")), keyIcon3Pasif = Inactive(Obj("Key3Grey")),
            keyIconAnim1 = Anim("Key1Anim"), keyIconAnim2 = Anim("Key2Anim"), keyIconAnim3 = Anim("Key3Anim"),
            damageIndicatorStopButton = Btn("DamageStop"),
            totalFineAmountText = Label("FineTotal"),
            carHUDAnimation = Anim("CarHud"),
            looksFineButton = Btn("LooksFine"),
            looksFineButtonColor = Image("LooksFineColor"),
            looksFineButtonXImage = Obj("LooksFineX"), looksFineButtonTikImage = Obj("LooksFineTick"),
            issueATicketButton = Btn("IssueTicket"), HideDeviceButton = Btn("HideDevice"), callDetectiveButton = Btn("CallDetective"),
            speechChooseLeftButton = Btn("SpeechLeft"), speechChooseRightButton = Btn("SpeechRight"),
            speechChooseLeftButtonText = Label("SpeechLeftText"), speechChooseRightButtonText = Label("SpeechRightText"),
            dayText = Label("Day"), clockText = Label("Clock"),
            dayHolder = Obj("DayHolder"),
            levelCompletedAnimator = Anim("LevelCompletedPanel"),
            gameOverAnimator = Anim("GameOverPanel"),
            claimOfferGOGameOver = Obj("ClaimOffer"), x2OfferGOGameOver = Obj("X2Offer"), noThanksGOGameOver = Obj("NoThanks"),
            internetConnectionPopup = Obj("NoInternet"), newRankImage = Obj("NewRank"),
        };
    }

    /// <summary>A panel that holds the game while shown, as the real pause panel does.</summary>
    private static Animator HoldingPanel(Animator panel)
    {
        // Only the pause panel is wrapped this way; the level completed and game over panels are
        // plain animators without a ModalPanel.
        panel.GameObject.AddComponent<ModalPanel>().HoldsGame = true;
        return panel;
    }

    /// <summary>
    /// Hands back the same object, so that a widget can be hidden inline within the object
    /// initializer.
    /// </summary>
    private static GameObject Inactive(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    /// <summary>A root and interface on their own, switched on (the interface is created and reset).</summary>
    public static UIManager CreateShown(Runtime rt, Action<RootObject>? configure = null)
    {
        // The callback runs between creation and activation, so its settings are in place when the
        // interface resets itself. Leaving it null keeps the defaults of CreateRoot.
        var root = CreateRoot(rt);
        configure?.Invoke(root);
        root.gameUI.SetActive(true);
        return root.gameUI.GetComponent<UIManager>()!;
    }
}
