using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.UI;

/// <summary>The "Menu" scene's controller: play on at the level reached, replay an earlier level, settings, quit.</summary>
public sealed class MainMenu : Component
{

    public RootObject? _rootObject;
    public GameObject? levelsPanel, settingsPanel, extrasPanel;
    /// <summary>The Play button (the bot taps it).</summary>
    public Button? playButton;
    /// <summary>The EXTRAS button and the extras' tiles in file order (the bot taps them).</summary>
    public Button? extrasButton;
    public readonly List<Button> extraTiles = new();

    private RootObject? Root => _rootObject ??= FindObjectOfType<RootObject>(includeInactive: true);

    /// <summary>The highest level the player may pick: the level reached, within the ordered levels.</summary>
    public int LevelsReached
    {
        get
        {
            var root = Root;
            if (root == null) return 1;
            int ordered = root.gameConfig.levelOrder.Length;
            int reached = Math.Max(1, root.gameData.levelInd);
            return ordered > 0 ? Math.Min(reached, ordered) : reached;
        }
    }

    /// <summary>Plays on at the level reached (or a random one once every ordered level is done).</summary>
    public void Play() => Go(0, null);

    /// <summary>Replays level <paramref name="number"/> if it has been reached; the progress stays as it is.</summary>
    public void Replay(int number)
    {
        if (number < 1 || number > LevelsReached) return;
        Go(number, null);
    }

    /// <summary>Plays the extra named <paramref name="name"/>, outside the career (every extra is open).</summary>
    public void PlayExtra(string name) => Go(0, name);

    /// <summary>The hint line of the levels panel, where a locked tile says why it does not open.</summary>
    public TextLabel? levelsHint;
    /// <summary>WATCH RUNS of the levels panel, where runs can be watched (the window).</summary>
    public Replays.LevelRunChoice? levelRuns;
    public const string LevelsHint = "Keys 1-9 or arrows and Enter pick a level";

    /// <summary>A tile of a level not reached yet: it knocks, shakes and the hint says what opens it.</summary>
    public void LockedLevelClicked(int number, UIRect? tile)
    {
        var root = Root;
        root?.vibrationController?.Vibrate(HapticTypes.Warning);
        FindObjectOfType<EffectSounds>()?.PlaySFX(Sfx.Locked);
        if (levelsHint != null) levelsHint.Text = LockedText(number, LevelsReached);
        if (tile == null) return;
        tile.DOKill(complete: true);
        var home = tile.AnchoredPosition;
        this.TweenValue(0f, 1f, LockedShakeSeconds, t =>
            tile.AnchoredPosition = home + new System.Numerics.Vector2(MathF.Sin(t * MathF.PI * 6f) * (1f - t) * LockedShakePixels, 0f));
    }

    private const float LockedShakeSeconds = 0.4f, LockedShakePixels = 10f;

    /// <summary>
    /// What the hint says at a locked tile: the levels still to finish before it opens, from the level reached (the
    /// next one not finished) to the one just before it.
    /// </summary>
    public static string LockedText(int number, int reached)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        int last = number - 1;
        if (last <= reached) return string.Create(inv, $"Level {number} is locked: finish level {reached} first");
        string levels = last == reached + 1 ? string.Create(inv, $"{reached} and {last}") : string.Create(inv, $"{reached} to {last}");
        return $"Level {number.ToString(inv)} is locked: finish levels {levels} first";
    }

    private void Go(int replay, string? extra)
    {
        var root = Root;
        if (root == null) return;
        Feedback();
        Time.TimeScale = 1f;
        root.restartLevel = false;
        root.currentStage = 0;
        root.replayLevelInd = replay;
        root.currentExtra = extra;
        root.black?.BlackIn(GameScenes.Level);
    }

    public void ToggleLevels()
    {
        levelRuns?.Off();
        if (levelsHint != null) levelsHint.Text = LevelsHint;
        Toggle(levelsPanel);
    }

    public void ToggleSettings() => Toggle(settingsPanel);
    public void ToggleExtras() => Toggle(extrasPanel);

    private void Toggle(GameObject? panel)
    {
        if (panel == null) return;
        Feedback();
        if (panel != levelsPanel) levelsPanel?.SetActive(false);
        if (panel != settingsPanel) settingsPanel?.SetActive(false);
        if (panel != extrasPanel) extrasPanel?.SetActive(false);
        panel.SetActive(!panel.ActiveSelf);
    }

    /// <summary>Quits the game; the player record is saved on the way out.</summary>
    public void Quit() => Runtime.Quit();

    /// <summary>A volume slider of the settings moved: it sets the volume only; the channel's On/Off switch stays as the player left it.</summary>
    public void SetVolume(bool music, float value)
    {
        var data = Root?.gameData;
        if (data == null) return;
        if (music) data.musicVolume = value;
        else data.soundFXVolume = value;
    }

    private void Feedback()
    {
        Root?.vibrationController?.Vibrate(HapticTypes.SoftImpact);
        FindObjectOfType<EffectSounds>()?.PlaySFX(Sfx.WhooshUp);
    }
}
