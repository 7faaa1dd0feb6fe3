/*
 * Lays out the settings card and wires its controls to the player record. SettingsPanel builds
 * four on/off switches, two volume sliders and the buttons that open the gamepad, keys and comfort
 * panels, then returns the shade for the menu to keep. Switch and Volume make bare controls that
 * know no setting, so the gamepad panel uses them too, while FlagSwitch adds a SettingSwitch tied
 * to one flag of GameDatas. The building runs once per menu scene; after that the listeners do the
 * work.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Services;
using Curbside.Shell;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

public static partial class MenuSceneBuilder
{
    public const string MusicOn = "Music On", MusicOff = "Music Off", RemindersOn = "Reminders On", RemindersOff = "Reminders Off";

    private static GameObject SettingsPanel(Runtime rt, Transform canvas, MainMenu menu, RootObject? prefab)
    {
        var (shade, card) = Panel(rt, canvas, "SettingsPanel", "SETTINGS", new Vector2(660, 600), Purple);
        var t = card.Transform;

        var (soundCanvas, soundText, soundButton) = Switch(rt, t, "Sound", new Vector2(-160, 130), Green, Key.D1);
        var sound = soundButton.GameObject.AddComponent<SoundBtn>();
        sound.soundOnOffCanvas = soundCanvas; sound.soundOnOffText = soundText; sound._rootObject = prefab;
        soundButton.AddListener(sound.SoundOnOFF);

        var music = FlagSwitch(rt, t, "Music", new Vector2(160, 130), Orange, Key.D2, prefab, MusicOn, MusicOff, d => d.music, ChannelSwitch.SetMusic);
        var (hapticCanvas, hapticText, hapticButton) = Switch(rt, t, "Haptic", new Vector2(-160, 214), Cyan, Key.D3);
        var haptic = hapticButton.GameObject.AddComponent<HapticBtn>();
        haptic.hapticOnOffCanvas = hapticCanvas; haptic.hapticOnOffText = hapticText; haptic._rootObject = prefab;
        hapticButton.AddListener(haptic.HapticOnOFF);

        // Only the switch schedules or cancels here; the reminders are rescheduled at every start anyway.
        var reminders = shade.AddComponent<LocalNotificationScript>();
        reminders.scheduleOnStart = false;
        if (prefab != null) reminders.gameData = prefab.gameData;
        // ApplySwitch is passed no value, so the new flag has to be in the record before it is
        // called.
        FlagSwitch(rt, t, "Reminders", new Vector2(160, 214), Purple, Key.D4, prefab, RemindersOn, RemindersOff, d => d.notification, (d, v) =>
        {
            d.notification = v;
            reminders.ApplySwitch();
        });

        // Without a root object there is no record: both sliders then start at full volume, 1, and
        // the listeners that read the record back are not added.
        var data = prefab?.gameData;
        var soundSlider = Volume(rt, t, "SoundVolume", "SOUND VOLUME", 296, data?.soundFXVolume ?? 1f);
        var musicSlider = Volume(rt, t, "MusicVolume", "MUSIC VOLUME", 360, data?.musicVolume ?? 1f);
        // Slider and switch show the same channel, so each must refresh the other. Here the slider
        // passes its volume to the menu first (false for sound, true for music) and only then has
        // its switch redraw.
        soundSlider.AddListener(v => { menu.SetVolume(false, v); sound.SetButton(); });
        musicSlider.AddListener(v => { menu.SetVolume(true, v); music.Show(); });
        // A switch turned on at volume 0 brings its slider back up with it.
        if (data != null)
        {
            // This listener is added after SoundOnOFF, the one that changes the setting. Setting
            // the slider without notifying keeps it from calling SetVolume in answer to a value it
            // has only just been given.
            soundButton.AddListener(() => soundSlider.SetValueWithoutNotify(data.soundFXVolume));
            music.GetComponent<Button>()!.AddListener(() => musicSlider.SetValueWithoutNotify(data.musicVolume));
        }

        var back = Button(rt, "Back", t, new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(240, 64), Navy, "BACK", Key.B);
        back.AddListener(menu.ToggleSettings);
        shade.GetComponent<ModalPanel>()!.BackButton = back;
        // The three further panels are made on the canvas, not inside this card, and after this
        // shade, so they are drawn over it. Each one's button only activates it; Over ties it to
        // this card.
        var gamepad = Over(GamepadPanel(rt, canvas), card);
        // The pad's settings, the keys and comfort, a row of their own above the panel's last row.
        var row = new Vector2(190, 56);
        Button(rt, "Gamepad", t, TopMid, new Vector2(-210, 440), row, Cyan, "GAMEPAD", Key.G, fontSize: 22f).AddListener(() => gamepad.SetActive(true));
        var controls = Over(ControlsPanel(rt, canvas), card);
        Button(rt, "Controls", t, TopMid, new Vector2(0, 440), row, Orange, "KEYS", Key.K, fontSize: 22f).AddListener(() => controls.SetActive(true));
        var comfort = Over(ComfortPanel(rt, canvas), card);
        Button(rt, "Comfort", t, TopMid, new Vector2(210, 440), row, Green, "COMFORT", Key.C, fontSize: 22f).AddListener(() => comfort.SetActive(true));
        return shade;
    }

    // A card of another size over the settings' card: the settings' card goes while it is open.
    private static GameObject Over(GameObject panel, UIImage under)
    {
        panel.AddComponent<CoversPanel>().Under = under.GameObject;
        return panel;
    }

    /// <summary>
    /// Makes a switch for one flag of the record. The flag is reached through get and set, so one
    /// component serves both music and reminders, and set can do more than store the value. The
    /// SettingSwitch is returned because the music slider needs its Show and the button beside it.
    /// </summary>
    private static SettingSwitch FlagSwitch(Runtime rt, Transform card, string name, Vector2 pos, Color colour, Key key, RootObject? prefab,
        string onText, string offText, Func<GameDatas, bool> get, Action<GameDatas, bool> set)
    {
        var (group, label, button) = Switch(rt, card, name, pos, colour, key);
        var s = button.GameObject.AddComponent<SettingSwitch>();
        s.canvas = group; s.label = label; s._rootObject = prefab;
        s.onText = onText; s.offText = offText; s.get = get; s.set = set;
        button.AddListener(s.Toggle);
        return s;
    }

    /// <summary>
    /// Returns the parts a caller needs to show on and off; the label has no text until the caller
    /// or its component sets it.
    /// </summary>
    private static (CanvasGroup, TextLabel, Button) Switch(Runtime rt, Transform card, string name, Vector2 pos, Color colour, Key key)
    {
        // The key cap is worked out from the key's distance to D1, so D3 gives "3". This holds
        // only for digit keys from D1 upwards.
        string cap = (key - Key.D1 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var b = Button(rt, name, card, TopMid, pos, new Vector2(290, 66), colour, "", key, cap, 26f);
        var group = b.GameObject.AddComponent<CanvasGroup>();
        var label = b.Transform.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        return (group, label, b);
    }

    private static Slider Volume(Runtime rt, Transform card, string name, string caption, float y, float value)
    {
        Label(rt, name + "Caption", card, TopMid, new Vector2(-170, y), new Vector2(220, 40), caption, 24f, Navy, TextAlign.Left);
        var track = Pill(rt, name, card, TopMid, new Vector2(120, y), new Vector2(300, 30), Color.FromHex("#E3E6EE"));
        var fillRect = rt.CreateObject("Fill", track.Transform).AddComponent<UIRect>();
        fillRect.Stretch(3);
        var fill = fillRect.GameObject.AddComponent<UIImage>();
        fill.Color = Green;
        fill.Roundness = 1f;
        var slider = track.GameObject.AddComponent<Slider>();
        // Set before the caller can add a listener, and without notifying, so building the panel
        // does not write the setting back.
        slider.SetValueWithoutNotify(value);
        track.GameObject.AddComponent<SliderFill>().Bind(slider, fill);
        return slider;
    }
}
