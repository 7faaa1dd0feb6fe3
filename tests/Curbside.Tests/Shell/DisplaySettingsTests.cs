/*
 * Exercises the display settings at three levels: the panel driven by input, the loading of stored
 * text, and the arithmetic that fits a window to a monitor. The restart test changes settings
 * through the panel, drops that world without quitting, and opens a second one on the same file to
 * see what was saved. The table-driven tests call `DisplaySettings.Load` and `DisplaySizes`
 * directly, without a runtime. The settings have a store key of their own, so the player record
 * must come through unchanged in shape.
 */
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Tests.Shell;

/// <summary>The display panel of the menu's settings, played by keys and the pointer, and what it saves.</summary>
public class DisplaySettingsTests
{
    /// <summary>
    /// S and then D lead from the menu to the panel; the assertion stops a test early if that path
    /// no longer opens it. The panel stays open for the key presses that follow.
    /// </summary>
    private static DisplayPanel OpenDisplayPanel(ShellWorld w)
    {
        w.ToMenu();
        w.Press(Key.S);
        w.Press(Key.D);
        var panel = w.Find<DisplayPanel>()!;
        Assert.True(panel.panel!.ActiveSelf);
        return panel;
    }

    [Fact]
    public void The_choices_stick_across_a_restart_beside_the_player_record_and_the_record_keeps_its_members()
    {
        string file = Path.Combine(Path.GetTempPath(), "curbside-display-" + Guid.NewGuid().ToString("N")[..8], "store.json");
        string recordBefore;
        // The block disposes the first world before the file is opened again, and the record text
        // is declared outside so that it outlives it.
        using (var first = new ShellWorld(new KeyValueStore(file, new MemoryLogSink())).BootToLevel())
        {
            var panel = OpenDisplayPanel(first);
            first.Runtime.ScreenSize = new System.Numerics.Vector2(1280, 720);
            // From the first start's 1280×720: the next size, borderless, vsync on, the cap past 60, smooth edges.
            first.Press(Key.D1);
            first.Press(Key.D2);
            first.Click(panel.vsyncLabel!.GameObject.GetComponentInParent<Button>()!);
            // Two presses take the cap from 60 to 0, which the panel shows as UNLIMITED.
            first.Press(Key.D4);
            first.Press(Key.D4);
            first.Press(Key.D5);
            // The interface one size up, then another: drawn so at once, the card grown with it on a screen with room.
            var card = panel.panel!.Transform.Find("Card")!.GameObject.GetComponent<UIRect>()!;
            // Passed straight to `ComputeScreenRect`, so the card is measured on a screen where it
            // has room to grow, whatever size the runtime has.
            var roomy = new System.Numerics.Vector2(1280, 1024);
            float before = card.ComputeScreenRect(roomy).Rect.W;
            first.Press(Key.D6);
            Assert.Equal(("INTERFACE SIZE  125 %", 1.25f), (panel.scaleLabel!.Text, first.Runtime.InterfaceScale));
            Assert.Equal(before * 1.25f, card.ComputeScreenRect(roomy).Rect.W, 1);
            // The second step goes from 125 % to 150 %, the 1.5 expected after the restart.
            first.Press(Key.D6);
            Assert.Equal("MODE  BORDERLESS", panel.modeLabel!.Text);
            recordBefore = first.Store.GetString(StartOperations.GameDatasKey);
            // Not saved by the quit: each change is on disk at once.
        }

        var store = new KeyValueStore(file, new MemoryLogSink());
        using var again = new ShellWorld(store).BootToLevel();
        var s = DisplaySettings.Of(again.Runtime);
        // One step past 1280×720 is 1280×800, the next entry in the offered sizes.
        Assert.Equal((1280, 800, WindowMode.Borderless, true, 0, true), (s.Width, s.Height, s.Mode, s.VSync, s.FrameCap, s.Msaa));
        // Taken as the game boots, before any panel opens.
        Assert.Equal((1.5f, 1.5f), (s.InterfaceScale, again.Runtime.InterfaceScale));
        var reopened = OpenDisplayPanel(again);
        Assert.Equal(("MODE  BORDERLESS", "VSYNC  ON", "FRAME CAP  UNLIMITED", "SMOOTH EDGES  ON", "INTERFACE SIZE  150 %"),
            (reopened.modeLabel!.Text, reopened.vsyncLabel!.Text, reopened.frameCapLabel!.Text, reopened.msaaLabel!.Text, reopened.scaleLabel!.Text));
        // Compares member names and not values, since the second run may change values such as
        // play time.
        Assert.Equal(Members(recordBefore), Members(store.GetString(StartOperations.GameDatasKey)));
        Assert.DoesNotContain("vsync", store.GetString(StartOperations.GameDatasKey), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// `ToList` reads the names before the document is disposed; a lazy result would touch it too
    /// late.
    /// </summary>
    private static List<string> Members(string json)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        return doc.RootElement.EnumerateObject().Select(p => p.Name).ToList();
    }

    /// <summary>
    /// A bad value falls back alone, so one damaged member does not discard the rest, but width and
    /// height go together: "wide" beside 800 gives 0x0. The interface scale is stored as a
    /// percentage, so 200 loads as 2, while 130 is refused with a warning. Warnings do not match
    /// bad values one to one: the fourth row has five and logs 3, and a size of 100 by 50 is
    /// dropped without any.
    /// </summary>
    public static TheoryData<string?, string, int> Saved => new()
    {
        // stored text (null: an old save without it), width×height mode vsync cap msaa interface-scale, warnings
        { null, "0x0 Windowed False 60 False 1", 0 },
        { """{"width":1280,"height":800,"mode":2,"vsync":true,"frameCap":120,"msaa":true}""", "1280x800 Fullscreen True 120 True 1", 0 },
        { """{"width":1280,"height":800,"mode":2,"vsync":true,"frameCap":120,"msaa":true,"interfaceScale":200}""", "1280x800 Fullscreen True 120 True 2", 0 },
        { """{"width":"wide","height":800,"mode":9,"vsync":1,"frameCap":45,"msaa":null}""", "0x0 Windowed False 60 False 1", 3 },
        { """{"width":100,"height":50}""", "0x0 Windowed False 60 False 1", 0 },
        { """{"interfaceScale":130}""", "0x0 Windowed False 60 False 1", 1 },
        { """{"interfaceScale":"big"}""", "0x0 Windowed False 60 False 1", 1 },
        { "not json", "0x0 Windowed False 60 False 1", 1 },
        { "[1,2]", "0x0 Windowed False 60 False 1", 1 },
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void Saved_settings_load_and_a_damaged_value_keeps_its_first_start_value(string? stored, string expected, int warnings)
    {
        var log = new MemoryLogSink();
        var store = new KeyValueStore(null, log);
        // For null the key is left unset, which must load as the first-start values without a
        // warning.
        if (stored != null) store.SetString(DisplaySettings.StoreKey, stored);
        var s = DisplaySettings.Load(store, log);
        // The invariant culture keeps the number format the same on every machine.
        Assert.Equal(expected, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s.Width}x{s.Height} {s.Mode} {s.VSync} {s.FrameCap} {s.Msaa} {s.InterfaceScale}"));
        Assert.Equal(warnings, log.Warnings.Count);
    }

    /// <summary>
    /// A window may take nine tenths of the monitor each way: 800×600 allows 720×540 and 1280×720
    /// allows 1152×648. A first start asks for 1280×720 where that fits. Fullscreen is limited by
    /// the whole monitor, and borderless takes the whole monitor whatever size was wanted.
    /// </summary>
    public static TheoryData<int, int, int, int, WindowMode, string> Fits => new()
    {
        // monitor, wanted (0×0: a first start), mode, the window
        { 800, 600, 0, 0, WindowMode.Windowed, "720x540" },
        { 1920, 1080, 0, 0, WindowMode.Windowed, "1280x720" },
        { 1280, 720, 0, 0, WindowMode.Windowed, "1152x648" },
        { 1280, 720, 1920, 1080, WindowMode.Windowed, "1152x648" },
        { 1280, 720, 1920, 1080, WindowMode.Fullscreen, "1280x720" },
        { 2560, 1600, 1280, 800, WindowMode.Windowed, "1280x800" },
        { 2560, 1600, 1280, 800, WindowMode.Borderless, "2560x1600" },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_window_never_outgrows_its_monitor(int mw, int mh, int w, int h, WindowMode mode, string expected)
    {
        var (fw, fh) = DisplaySizes.Fit((w, h), (mw, mh), mode);
        Assert.Equal(expected, $"{fw}x{fh}");
    }

    /// <summary>
    /// A common size is offered when both sides fit the limit, so 1366×768 leaves out 1280×800 for
    /// its height. The limit itself ends the list: 1000×700 in fullscreen, or 1728×972 for a window
    /// on 1920×1080. When it equals a common size, as with 800×600 in fullscreen, it appears once.
    /// </summary>
    [Theory]
    [InlineData(800, 600, WindowMode.Fullscreen, "640x360 640x480 800x600")]
    [InlineData(800, 600, WindowMode.Windowed, "640x360 640x480 720x540")]
    [InlineData(1280, 800, WindowMode.Fullscreen, "640x360 640x480 800x600 960x540 1024x600 1024x768 1280x720 1280x800")]
    [InlineData(1366, 768, WindowMode.Fullscreen, "640x360 640x480 800x600 960x540 1024x600 1024x768 1280x720 1366x768")]
    [InlineData(1920, 1080, WindowMode.Windowed, "640x360 640x480 800x600 960x540 1024x600 1024x768 1280x720 1280x800 1366x768 1440x900 1600x900 1728x972")]
    [InlineData(1000, 700, WindowMode.Fullscreen, "640x360 640x480 800x600 960x540 1000x700")]
    public void The_sizes_offered_are_the_common_ones_the_window_can_take_and_the_largest(int mw, int mh, WindowMode mode, string expected) =>
        Assert.Equal(expected, string.Join(' ', DisplaySizes.Offered((mw, mh), mode).Select(s => $"{s.Width}x{s.Height}")));
}
