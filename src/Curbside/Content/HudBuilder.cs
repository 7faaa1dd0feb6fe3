/*
 * Lays out the HUD as a tree of pills, labels and buttons whose pieces are handed to a single
 * UIManager, which fills, shows and hides them during play. Build makes the top bar and the start
 * hints itself, then calls the private builders and LevelEndPanels, which store their pieces in
 * the manager's fields and hook the buttons to its methods. Pieces that come up later are made
 * here too and switched off. The passes that set growth and reflow work on the finished tree, so
 * they follow the builders, and the manager is attached last. PlaceBanner stands apart: it moves
 * an already built level title.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Extras.Runner;
using Curbside.Officer.Input;
using Curbside.Shell;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>
/// Builds the in-game interface under the persistent interface root: the top bar (level, day and clock, fines,
/// stars, gems, coins), the start hint, the car panel with the decision and answer buttons, the pause panel and
/// the level-end panels, and the <see cref="UIManager"/> that drives them. Sizes are reference pixels of 1280×720.
/// </summary>
public static class HudBuilder
{
    /// <summary>
    /// Two of these must fit side by side in the 860 wide car panel. Anchored at 0.27 and 0.74,
    /// their centres are about 404 apart, so a width of 380 leaves a gap of about 24; a wider
    /// answer needs new anchors as well.
    /// </summary>
    private static readonly Vector2 AnswerSize = new(380, 76);
    /// <summary>
    /// Anchors are fractions of the parent with y running downwards, so (0.5, 1) is the middle of
    /// the bottom edge. Offsets add to them in the same sense: pieces on Bottom or TopRight need a
    /// negative y or x to come inside.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 0), TopRight = new(1, 0), Top = new(0.5f, 0), Bottom = new(0.5f, 1), Centre = new(0.5f, 0.5f);

    private const float BannerSize = 72f, TopBannerSize = 54f;

    /// <summary>
    /// Puts the big level title over the street, or, <paramref name="onTop"/>, smaller in the top row between the
    /// level pill and the counters, clear of a play that fills the middle of the screen. Every level start places it.
    /// </summary>
    public static void PlaceBanner(TextLabel banner, bool onTop)
    {
        // Both cases set place, size and font size in full, because the same label is reused and
        // must come back from the other layout. The centre values repeat those Build gives the
        // label, so change them together. The top place crosses the day pill and the fines, which
        // are in careerOnly, so it suits a level that hides those.
        banner.GetComponent<UIRect>()?.Place(onTop ? Top : Centre, onTop ? new Vector2(0, 42) : new Vector2(0, -150), onTop ? new Vector2(520, 70) : new Vector2(600, 90));
        banner.FontSize = onTop ? TopBannerSize : BannerSize;
    }

    // The pieces that come up over the street by themselves (the verdict, the hints, the banners): they grow with the
    // interface scale as far as the screen holds each; the bars around them pack into compact places (HudReflow).
    private static readonly string[] GrowAlone = { "VerdictCard", "PressHere", "TapTapTap", "Banner", "DragToSteer" };

    public static UIManager Build(Runtime rt, GameObject gameUI, RootObject prefab)
    {
        var root = gameUI.Transform;
        // Made before any piece, since the builders fill its fields and use its methods as button
        // listeners, but attached to the object at the end, when the fields are set.
        var m = new UIManager { _rootObject = prefab };

        // ---- top bar ----
        var levelPill = Pill(rt, "LevelPill", root, TopLeft, new Vector2(110, 42), new Vector2(190, 56), Purple);
        var levelPillText = FillLabel(rt, "LevelPillText", levelPill.Transform, "LEVEL 1", 30f, Paper);
        levelPillText.Outline = Purple.Scale(0.6f);
        var dayPill = Pill(rt, "DayPill", root, TopLeft, new Vector2(360, 42), new Vector2(290, 56), Paper);
        var clockIcon = Pill(rt, "ClockIcon", dayPill.Transform, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(38, 38), Gold);
        clockIcon.Sprite = SpriteNames.Circle;
        m.dayText = Label(rt, "Day", dayPill.Transform, new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(150, 44), "SUNDAY", 26f, Ink);
        m.clockText = Label(rt, "Clock", dayPill.Transform, new Vector2(1, 0.5f), new Vector2(-55, 0), new Vector2(90, 44), "13:00", 26f, Ink);
        m.dayHolder = dayPill.GameObject;

        var fines = Pill(rt, "Fines", root, Top, new Vector2(0, 42), new Vector2(230, 62), Green);
        // The field's name speaks of stars, but it holds the animator of the fines pill.
        m.starLevelBar = Animate(fines.GameObject, Controllers.Pulse, StateLook.Pulse);
        var dollar = Pill(rt, "DollarIcon", fines.Transform, new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(44, 44), Paper);
        dollar.Sprite = SpriteNames.Circle;
        FillLabel(rt, "DollarSign", dollar.Transform, "$", 30f, Green, 2f);
        // Shifted 24 right of the pill's centre to clear the dollar icon: the icon ends 54 from
        // the left edge of the 230 wide pill and this box begins at 59.
        m.totalFineAmountText = Label(rt, "FineTotal", fines.Transform, new Vector2(0.5f, 0.5f), new Vector2(24, 0), new Vector2(160, 54), "$0", 40f, Paper, outline: Green.Scale(0.55f));
        var finesCaption = Label(rt, "FinesCaption", root, Top, new Vector2(0, 88), new Vector2(200, 24), "FINES TODAY", 18f, Navy, outline: Paper);
        var timer = Pill(rt, "Timer", root, Top, new Vector2(0, 128), new Vector2(120, 40), Red);
        m.timerValueText = FillLabel(rt, "TimerValue", timer.Transform, "", 26f, Paper, 4f);
        timer.GameObject.AddComponent<HideWhenEmpty>().Label = m.timerValueText;

        (m.starCountText, m.starCountIcon) = Counter(rt, root, "Stars", new Vector2(-300, 42), Gold, SpriteNames.Star);
        (m.gemCountText, m.gemCountIcon) = Counter(rt, root, "Gems", new Vector2(-110, 42), Cyan, SpriteNames.Circle);
        (m.coinCountText, m.coinCountIcon) = Counter(rt, root, "Coins", new Vector2(-110, 104), Gold, SpriteNames.Circle, small: true);
        var pause = Button(rt, "PauseButton", root, TopRight, new Vector2(-300, 104), new Vector2(150, 48), Navy, "PAUSE", Key.P, fontSize: 22f);
        pause.AddListener(m.Pause);

        // The big level banner fades away after the start; the pill keeps the number.
        m.levelId = Label(rt, "LevelBanner", root, Centre, new Vector2(0, -150), new Vector2(600, 90), "LEVEL 1", BannerSize, Paper, outline: Purple);
        m.levelIdTextAnim = Animate(m.levelId.GameObject, Controllers.LevelLabel, StateLook.FadeAway, canvasGroup: true);
        // The pill copies the big title's text, so code that changes the level's name writes to
        // levelId alone and the pill follows, even after the title has faded.
        levelPill.GameObject.AddComponent<MirrorText>().Bind(m.levelId, levelPillText);

        // ---- start hints ----
        // Under the day and clock; the corner below the level pill keeps room for the frame-rate label (F3).
        m.levelProgressHolder = Pill(rt, "CarsToCheck", root, TopLeft, new Vector2(360, 104), new Vector2(290, 44), Paper).GameObject;
        var carsText = FillLabel(rt, "CarsToCheckText", m.levelProgressHolder.Transform, "CARS TO CHECK", 22f, Navy, 6f);
        m.levelProgressHolder.AddComponent<CarsToCheck>().Label = carsText;

        var swipe = Button(rt, "SwipeToStart", root, Bottom, new Vector2(0, -70), new Vector2(420, 80), Navy, StartHintBuilder.Caption, Key.Space, "Space", 34f);
        m.handPointerMovementswipe = swipe.GameObject;
        m.startGameButton = swipe;
        // One click has three listeners: this one starts the level in the interface, and the two
        // below start the walk in the street.
        swipe.AddListener(m.StartLevel);
        // The hint is also a button (Space): it starts the walk as the first swipe would, in whichever level is loaded.
        swipe.AddListener(() => rt.FindObjectOfType<WorkerSelection>()?.BeginWalkFromButton());
        // The search runs at the click, not while the HUD is built, so it finds the objects of the
        // level loaded by then. A level without a SwipeController, or without the WorkerSelection
        // above, passes over that listener.
        swipe.AddListener(() => rt.FindObjectOfType<SwipeController>()?.BeginFromButton());
        // It sways sideways, the way the drag that it stands for goes.
        var sway = swipe.GameObject.AddComponent<Bobbing>();
        sway.Amount = 8f;
        sway.Direction = Vector2.UnitX;
        // Takes exactly the place and size of the swipe button, so the two hints are alternatives:
        // whoever shows one has to hide the other.
        m.handPointerMovementDrag = Pill(rt, "DragToSteer", root, Bottom, new Vector2(0, -70), new Vector2(420, 80), Navy).GameObject;
        FillLabel(rt, "DragText", m.handPointerMovementDrag.Transform, "Drag to steer", 34f, Paper);
        m.handPointerMovementDrag.SetActive(false);
        // Shown on teaching levels by the level start (see UIManager.ShowStartHints).
        m.pressHerePointer = StartHintBuilder.Build(rt, root);
        m.pressHerePointer.SetActive(false);
        m.taptaptap = Label(rt, "TapTapTap", root, Centre, new Vector2(0, 120), new Vector2(500, 80), "TAP! TAP! TAP!", 56f, Gold, outline: Ink).GameObject;
        m.taptaptap.SetActive(false);

        // The caption is listed on its own because it is a child of the root, not of the fines
        // pill, and would stay on screen if just the pill were hidden. The same goes for any new
        // career piece placed beside these rather than inside one.
        m.careerOnly = new[] { fines.GameObject, finesCaption.GameObject, dayPill.GameObject, m.levelProgressHolder };

        BuildCarPanel(rt, root, m);
        BuildVerdictCard(rt, root, m);
        BuildPausePanel(rt, root, m);
        BuildBanner(rt, root, m);
        LevelEndPanels.Build(rt, root, m);
        // Finds the pieces by object name, so it must come after the builders that make them. A
        // name that is not found is skipped without a message: renaming a piece where it is built,
        // but not in GrowAlone, quietly loses its growth.
        foreach (var name in GrowAlone)
            if (root.Find(name)?.GameObject.GetComponent<UIRect>() is { } alone) alone.Room = UIRect.OwnRoom;
        HudReflow.Hud(root);
        // From here on the manager is part of the scene; a field set after this line could be
        // missing when its component code first runs.
        gameUI.Attach(m);
        return m;
    }

    /// <summary>
    /// Returns the text and the icon separately, each with a pulse animator of its own. The icon is
    /// sized from the pill's height less 12, leaving 6 above and below: 44 in a 56 high pill, 32 in
    /// a small one. The text is right-aligned in a box that starts 58 from the left, clear of the
    /// larger icon's edge at 50.
    /// </summary>
    private static (TextLabel, GameObject) Counter(Runtime rt, Transform root, string name, Vector2 pos, Color iconColor, string sprite, bool small = false)
    {
        var size = small ? new Vector2(170, 44) : new Vector2(170, 56);
        var pill = Pill(rt, name, root, TopRight, pos, size, Navy);
        var icon = Pill(rt, name + "Icon", pill.Transform, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(size.Y - 12, size.Y - 12), iconColor);
        icon.Sprite = sprite;
        icon.Shadow = false;
        icon.Border = null;
        Animate(icon.GameObject, Controllers.Pulse, StateLook.Pulse);
        var text = Label(rt, name + "Text", pill.Transform, new Vector2(1, 0.5f), new Vector2(-62, 0), new Vector2(100, size.Y - 8), "0", small ? 24f : 32f, Paper, TextAlign.Right);
        Animate(text.GameObject, Controllers.Pulse, StateLook.Pulse);
        return (text, icon.GameObject);
    }

    private static void BuildCarPanel(Runtime rt, Transform root, UIManager m)
    {
        // Sits left of the middle: centred 180 left of the screen's centre and 860 wide, it covers
        // x from 30 to 890 of 1280 and leaves the right side free.
        var panel = Pill(rt, "CarPanel", root, Bottom, new Vector2(-180, -78), new Vector2(860, 136), Paper, 0.35f);
        m.carHUDAnimation = Animate(panel.GameObject, Controllers.Panel, StateLook.SlidePanel, canvasGroup: true);
        var caption = Label(rt, "CarCaption", panel.Transform, new Vector2(0, 0), new Vector2(300, 22), new Vector2(560, 30), "", 22f, Navy, TextAlign.Left);
        // The caption's offset is meant for its centre: 300 less half of 560 starts the
        // left-aligned text 20 inside the panel.
        caption.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        panel.GameObject.AddComponent<CarCaption>().Label = caption;

        // Lowers the buttons 20 below the panel's centre to leave the caption a strip of its own.
        // In the 136 high panel they run from 50 to 126, and the caption ends at 37.
        var row = new Vector2(0, 20);
        m.looksFineButton = Button(rt, "LooksFine", panel.Transform, new Vector2(0.22f, 0.5f), row, new Vector2(330, 76), Green, "LOOKS FINE", Key.F);
        m.looksFineButtonColor = m.looksFineButton.GetComponent<UIImage>()!;
        m.looksFineButtonColor.Sprite = SpriteNames.RoundedGreen;
        m.looksFineButton.GameObject.AddComponent<SpriteColour>();
        // The button changes colour by a change of sprite name, so the manager is given both
        // names; the button starts on the green one.
        m.looksFineButtonSpriteGreen = SpriteNames.RoundedGreen;
        m.looksFineButtonSpriteRed = SpriteNames.RoundedRed;
        // The tick and the cross are built on the same corner of the button, both hidden, so just
        // one of them should be shown at a time.
        m.looksFineButtonTikImage = Verdict(rt, m.looksFineButton.Transform, SpriteNames.Tick, Green, out var tikAnim);
        m.looksFineButtonXImage = Verdict(rt, m.looksFineButton.Transform, SpriteNames.Cross, Red, out var xAnim);
        m.looksFineButtonTikImageAnimator = tikAnim;
        m.looksFineButtonXImageAnimator = xAnim;
        m.looksFineButton.AddListener(m.LooksFineClicked);

        // Ticket, detective and put away share one place, as alternatives for the same slot;
        // showing one means hiding the other two.
        m.issueATicketButton = Button(rt, "IssueTicket", panel.Transform, new Vector2(0.63f, 0.5f), row, new Vector2(330, 76), Orange, "ISSUE TICKET", Key.T);
        m.issueATicketButton.AddListener(m.IssueTicketClicked);
        m.callDetectiveButton = Button(rt, "CallDetective", panel.Transform, new Vector2(0.63f, 0.5f), row, new Vector2(330, 76), Purple, "DETECTIVE", Key.D);
        m.callDetectiveButton.AddListener(m.CallDetectiveClicked);
        m.HideDeviceButton = Button(rt, "HideDevice", panel.Transform, new Vector2(0.63f, 0.5f), row, new Vector2(330, 76), Navy, "PUT AWAY", Key.H);
        m.HideDeviceButton.AddListener(m.HideDeviceClicked);

        // Apart by more than both grow when pointed at.
        m.speechChooseLeftButton = Button(rt, "AnswerLeft", panel.Transform, new Vector2(0.27f, 0.5f), row, AnswerSize, Orange, "", Key.Left, fontSize: 26f);
        m.speechChooseLeftButton.AddListener(m.SpeechLeftButtonClicked);
        // Relies on the Button helper naming its caption object "Label"; under another name the
        // build would fail here with a null reference. The caption is empty for now, and the
        // manager writes each answer through this field.
        m.speechChooseLeftButtonText = m.speechChooseLeftButton.Transform.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        m.speechChooseRightButton = Button(rt, "AnswerRight", panel.Transform, new Vector2(0.74f, 0.5f), row, AnswerSize, Purple, "", Key.Right, fontSize: 26f);
        m.speechChooseRightButton.AddListener(m.SpeechRightButtonClicked);
        m.speechChooseRightButtonText = m.speechChooseRightButton.Transform.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        // LOOKS FINE is left out and stays active inside the panel. The left answer covers much of
        // its place, so showing the answers calls for hiding it.
        foreach (var b in new[] { m.issueATicketButton, m.callDetectiveButton, m.HideDeviceButton, m.speechChooseLeftButton, m.speechChooseRightButton })
            b.GameObject.SetActive(false);
    }

    /// <summary>Under the fines and a little left, clear of the car panel below and the device on the right.</summary>
    private static void BuildVerdictCard(Runtime rt, Transform root, UIManager m)
    {
        // Covers y from 156 to 256, just under the timer pill, which ends at 148, and far above
        // the car panel, whose top is at 574.
        var card = Pill(rt, "VerdictCard", root, Top, new Vector2(-110, 206), new Vector2(560, 100), Green, 0.45f);
        var title = Label(rt, "VerdictTitle", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 32), new Vector2(520, 50), "", 42f, Paper, outline: Ink);
        var line = Label(rt, "VerdictLine", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(520, 32), "", 25f, Paper, outline: Ink);
        var verdict = card.GameObject.AddComponent<VerdictCard>();
        verdict.background = card;
        verdict.title = title;
        verdict.detail = line;
        verdict.rightColour = Green;
        verdict.wrongColour = Red;
        verdict.answerColour = Purple;
        verdict.popAnimator = Animate(card.GameObject, Controllers.Play, StateLook.PlayPop);
        // The trigger has to be one that the controller given to popAnimator knows, so change the
        // two together.
        verdict.popTrigger = Enforcement.EncounterAnim.Play;
        m.verdictCard = verdict;
        // Made with the card, not as it first shows: a moment at a car allocates nothing.
        VerdictCardPlacer.Of(rt).Card = verdict;
        card.GameObject.SetActive(false);
    }

    /// <summary>
    /// The badge is centred 8 inside the button's top left corner, so the 52 wide circle hangs 18
    /// over its edges. The mark is inset by 9, which makes it 34 wide. The animator handed out is
    /// the badge's, so the circle and its mark pop together.
    /// </summary>
    private static GameObject Verdict(Runtime rt, Transform button, string sprite, Color color, out Animator anim)
    {
        var badge = Pill(rt, sprite + "Badge", button, new Vector2(0, 0), new Vector2(8, 8), new Vector2(52, 52), Paper, 1f);
        badge.Sprite = SpriteNames.Circle;
        var mark = rt.CreateObject(sprite, badge.Transform).AddComponent<UIRect>();
        mark.Stretch(9);
        var img = mark.GameObject.AddComponent<UIImage>();
        img.Sprite = sprite;
        img.Color = color;
        anim = Animate(badge.GameObject, Controllers.Play, StateLook.PlayPop);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    private static void BuildPausePanel(Runtime rt, Transform root, UIManager m)
    {
        var shade = LevelEndPanels.DimShade(rt, "PausePanel", root);
        shade.GetComponent<ModalPanel>()!.HoldsGame = true;
        m.pauseAnimator = Animate(shade, Controllers.Pulse, StateLook.Pulse);
        var card = Pill(rt, "PauseCard", shade.Transform, Centre, Vector2.Zero, new Vector2(520, 470), Paper, 0.2f);
        Label(rt, "PauseTitle", card.Transform, Top, new Vector2(0, 50), new Vector2(400, 60), "PAUSED", 52f, Navy);
        (m.pauseMusicOn, m.pauseMusicOff, m.pauseMusicSlider) = VolumeRow(rt, card.Transform, "Music", 130, m.PauseMusicSwitchClicked);
        (m.pauseSoundFXOn, m.pauseSoundFXOff, m.pauseSoundFXSlider) = VolumeRow(rt, card.Transform, "Sound", 210, m.PauseSoundSwitchClicked);
        // These are hooked up here rather than in VolumeRow because the manager's slider fields
        // are set only once that returns. The handlers are not passed the new value, so they have
        // to get it from the slider.
        m.pauseMusicSlider.AddListener(_ => m.MusicSliderValueChanged());
        m.pauseSoundFXSlider.AddListener(_ => m.SoundFXSliderValueChanged());
        var resume = Button(rt, "Resume", card.Transform, Bottom, new Vector2(0, -146), new Vector2(300, 72), Green, "RESUME", Key.P);
        // Calls the same method as the PAUSE button in the top bar, which therefore has to work as
        // a toggle. Both buttons also share the key P; the open modal panel keeps the one beneath
        // from acting on it.
        resume.AddListener(m.Pause);
        // Leaving from the pause panel goes the ways the level-end panels go.
        var restart = Button(rt, "RestartLevel", card.Transform, Bottom, new Vector2(-118, -56), new Vector2(220, 64), Orange, "RESTART", Key.R, fontSize: 24f);
        restart.AddListener(m.RestartBtn);
        m.pauseRestartButton = restart;
        var menu = Button(rt, "PauseMenu", card.Transform, Bottom, new Vector2(118, -56), new Vector2(220, 64), Navy, "MENU", Key.M, fontSize: 24f);
        menu.AddListener(m.MenuBtn);
        // Going to the menu takes two calls, MenuBtn and then MenuBtnExecute, so both listeners
        // are needed, in this order.
        menu.AddListener(m.MenuBtnExecute);
        m.pauseMenuButton = menu;
        // While paused nothing under the panel acts, and Escape resumes.
        shade.GetComponent<ModalPanel>()!.BackButton = resume;
        shade.SetActive(false);
    }

    /// <summary>
    /// Builds the ON and OFF pills on the same spot with the same toggle, and hides neither: the
    /// caller's manager has to keep just the one that matches the setting visible. The name serves
    /// both for the object names and, in capitals, for the label; y is measured from the card's
    /// top.
    /// </summary>
    private static (GameObject On, GameObject Off, Slider Slider) VolumeRow(Runtime rt, Transform card, string name, float y, Action toggle)
    {
        Label(rt, name + "Label", card, TopLeft, new Vector2(100, y), new Vector2(140, 40), name.ToUpperInvariant(), 26f, Navy, TextAlign.Left);
        // The pill is the channel's switch: a click flips it.
        var on = Pill(rt, name + "On", card, TopLeft, new Vector2(200, y), new Vector2(64, 36), Green);
        FillLabel(rt, "OnText", on.Transform, "ON", 18f, Paper, 2f);
        on.GameObject.AddComponent<Button>().AddListener(toggle);
        var off = Pill(rt, name + "Off", card, TopLeft, new Vector2(200, y), new Vector2(64, 36), Color.FromHex("#9AA1B2"));
        FillLabel(rt, "OffText", off.Transform, "OFF", 18f, Paper, 2f);
        off.GameObject.AddComponent<Button>().AddListener(toggle);
        var track = Pill(rt, name + "Slider", card, TopLeft, new Vector2(360, y), new Vector2(220, 28), Color.FromHex("#E3E6EE"));
        var fill = rt.CreateObject("Fill", track.Transform).AddComponent<UIRect>();
        fill.Stretch(3);
        var fillImg = fill.GameObject.AddComponent<UIImage>();
        fillImg.Color = Green; fillImg.Roundness = 1f;
        var slider = track.GameObject.AddComponent<Slider>();
        // Ties the coloured bar to the slider's value; without it the fill would keep the full
        // width that Stretch gave it.
        track.GameObject.AddComponent<SliderFill>().Bind(slider, fillImg);
        return (on.GameObject, off.GameObject, slider);
    }

    private static void BuildBanner(Runtime rt, Transform root, UIManager m)
    {
        // High over the centre, so that the fleet and the crates ahead of it stay in sight under the multiplier.
        var banner = Pill(rt, "Banner", root, Centre, new Vector2(0, -190), new Vector2(300, 100), Gold, 0.4f);
        banner.Border = Orange;
        m.importantMessageInfoText = FillLabel(rt, "BannerText", banner.Transform, "", 64f, Ink);
        // The manager gets the pill to show and hide and the label to write, as two fields. The
        // text is empty at first, so it should be set before the pill is shown. This is not the
        // level title that PlaceBanner moves.
        m.importantMessageInfo = banner.GameObject;
        banner.GameObject.SetActive(false);
    }
}
