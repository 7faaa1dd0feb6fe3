using System.Globalization;
using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// The player's display choices: window size, window mode, vsync, frame cap, smoothed edges and the interface's size. Kept in the store
/// under <see cref="StoreKey"/>, beside the player record (never inside it), and written at once on every change.
/// The menu's display panel changes them; the desktop host applies each change (see <see cref="Revision"/>) and opens
/// the next start's window with them. A runtime without a store entry gets the first-start values.
/// </summary>
public sealed class DisplaySettings
{
    public const string StoreKey = "Display";
    /// <summary>The frame caps offered, frames per second; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];
    public const int DefaultFrameCap = 60;

    /// <summary>Window size chosen, pixels; 0×0 until the player picks one (the window then fits the monitor).</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }
    public WindowMode Mode { get; private set; }
    public bool VSync { get; private set; }
    /// <summary>Frames per second at most; 0 is none.</summary>
    public int FrameCap { get; private set; } = DefaultFrameCap;
    /// <summary>4× multisampled edges; the window takes it at its next start.</summary>
    public bool Msaa { get; private set; }
    /// <summary>How much larger the interface is drawn, one of <see cref="UiScale.Offered"/> (1 as designed); the runtime takes it at once.</summary>
    public float InterfaceScale { get; private set; } = 1f;
    /// <summary>Counts the changes, so the host applies each one once.</summary>
    public int Revision { get; private set; }
    /// <summary>The monitor the window is on, pixels; the host sets it once the window is open (0×0 headless).</summary>
    public (int Width, int Height) Monitor { get; set; }

    private IKeyValueStore? _store;
    private Runtime? _runtime;

    /// <summary>The runtime's settings, read from its store on first use.</summary>
    public static DisplaySettings Of(Runtime runtime)
    {
        var settings = runtime.GetService<DisplaySettings>();
        if (settings == null)
        {
            settings = Load(runtime.Store, runtime.Log);
            settings._runtime = runtime;
            runtime.InterfaceScale = settings.InterfaceScale;
            runtime.SetService(settings);
        }
        return settings;
    }

    /// <summary>
    /// Reads the settings from <paramref name="store"/>; a value that is missing, of the wrong type or not one offered
    /// keeps its first-start value, with a warning for each one that was there but unusable.
    /// </summary>
    public static DisplaySettings Load(IKeyValueStore store, ILogSink log)
    {
        var s = new DisplaySettings { _store = store };
        if (!store.HasKey(StoreKey)) return s;
        try
        {
            using var doc = JsonDocument.Parse(store.GetString(StoreKey));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var root = doc.RootElement;
            int w = Int(root, "width", 0, log), h = Int(root, "height", 0, log);
            if (w >= DisplaySizes.MinWidth && h >= DisplaySizes.MinHeight) (s.Width, s.Height) = (w, h);
            int mode = Int(root, "mode", 0, log);
            s.Mode = Enum.IsDefined((WindowMode)mode) ? (WindowMode)mode : WindowMode.Windowed;
            s.VSync = Bool(root, "vsync", false, log);
            int cap = Int(root, "frameCap", DefaultFrameCap, log);
            s.FrameCap = Array.IndexOf(FrameCaps, cap) >= 0 ? cap : DefaultFrameCap;
            s.Msaa = Bool(root, "msaa", false, log);
            int percent = Int(root, "interfaceScale", 100, log);
            int offered = Array.FindIndex(UiScale.Offered, o => (int)MathF.Round(o * 100f) == percent);
            if (offered >= 0) s.InterfaceScale = UiScale.Offered[offered];
            else log.Warning($"The saved display setting interfaceScale ({percent}) is not one offered; it starts again at 100.");
        }
        catch (JsonException ex)
        {
            log.Warning($"The saved display settings cannot be read ({ex.Message}); the window starts with first-start values.");
        }
        return s;
    }

    /// <summary>The size the window takes on <see cref="Monitor"/> in the chosen mode.</summary>
    public (int Width, int Height) WindowSize => DisplaySizes.Fit((Width, Height), Monitor, Mode);

    /// <summary>The sizes offered on <see cref="Monitor"/> in the chosen mode (a 1920×1080 monitor when none is known).</summary>
    public List<(int Width, int Height)> OfferedSizes => DisplaySizes.Offered(Monitor.Width > 0 ? Monitor : (1920, 1080), Mode);

    /// <summary>The next size offered after the one the window has now, round to the smallest.</summary>
    public void NextSize()
    {
        var sizes = OfferedSizes;
        var now = WindowSize;
        int i = sizes.FindIndex(s => s.Width * s.Height > now.Width * now.Height || (s.Width * s.Height == now.Width * now.Height && s.Width > now.Width));
        (Width, Height) = sizes[i < 0 ? 0 : i];
        Changed();
    }

    /// <summary>The player sized the framed window by its edges: that size is the one chosen now.</summary>
    public void SetSize(int width, int height)
    {
        if (width < DisplaySizes.MinWidth || height < DisplaySizes.MinHeight || (width, height) == WindowSize) return;
        (Width, Height) = (width, height);
        Changed();
    }

    public void NextMode()
    {
        Mode = (WindowMode)(((int)Mode + 1) % 3);
        Changed();
    }

    /// <summary>The host saw the window change mode by itself (F11): remembered as the player's choice.</summary>
    public void SetMode(WindowMode mode)
    {
        if (Mode == mode) return;
        Mode = mode;
        Changed();
    }

    public void ToggleVSync()
    {
        VSync = !VSync;
        Changed();
    }

    public void NextFrameCap()
    {
        FrameCap = FrameCaps[(Array.IndexOf(FrameCaps, FrameCap) + 1) % FrameCaps.Length];
        Changed();
    }

    public void ToggleMsaa()
    {
        Msaa = !Msaa;
        Changed();
    }

    /// <summary>The next interface scale offered, round to the first; the interface is drawn at it from the next frame.</summary>
    public void NextInterfaceScale()
    {
        InterfaceScale = UiScale.Offered[(Array.IndexOf(UiScale.Offered, InterfaceScale) + 1) % UiScale.Offered.Length];
        if (_runtime != null) _runtime.InterfaceScale = InterfaceScale;
        Changed();
    }

    /// <summary>
    /// Draws the interface at <paramref name="scale"/> without saving it: a replay lays its pointer out as the run it
    /// plays back was laid out.
    /// </summary>
    public void UseInterfaceScale(float scale)
    {
        InterfaceScale = scale;
        if (_runtime != null) _runtime.InterfaceScale = scale;
    }

    /// <summary>The settings as stored: one JSON object.</summary>
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"width\":{Width},\"height\":{Height},\"mode\":{(int)Mode},\"vsync\":{(VSync ? "true" : "false")},\"frameCap\":{FrameCap},\"msaa\":{(Msaa ? "true" : "false")},\"interfaceScale\":{(int)MathF.Round(InterfaceScale * 100f)}}}");

    private void Changed()
    {
        Revision++;
        if (_store == null) return;
        _store.SetString(StoreKey, ToJson());
        _store.Flush();
    }

    private static int Int(JsonElement root, string name, int fallback, ILogSink log)
    {
        if (!root.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) return n;
        log.Warning($"The saved display setting {name} cannot be read ({v.GetRawText()}); it starts again at {fallback}.");
        return fallback;
    }

    private static bool Bool(JsonElement root, string name, bool fallback, ILogSink log)
    {
        if (!root.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        log.Warning($"The saved display setting {name} cannot be read ({v.GetRawText()}); it starts again at {(fallback ? "on" : "off")}.");
        return fallback;
    }
}
