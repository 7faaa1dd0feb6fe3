using System.Globalization;
using Curbside.Engine;

namespace Curbside.UI;

/// <summary>
/// A frame-rate label for testing builds: the mean of time scale ÷ frame time over each interval, written as
/// "FrameRate = 60.00". F3 shows and hides it.
/// </summary>
public sealed class FpsDisplay : Component
{
    public const string Prefix = "FrameRate = ";
    public const Key ToggleKey = Key.F3;

    public float updateInterval { get; private set; } = 0.5f;
    public float accum, frames, timeleft;
    public TextLabel? label;
    /// <summary>The object F3 shows and hides (the label's backdrop); the counting goes on while hidden.</summary>
    public GameObject? shownObject;
    private long _shownHundredths = -1;

    protected override bool HearsInputUnderPanels => true;

    protected override void Start()
    {
        label ??= GetComponent<TextLabel>();
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        // F3 belongs to the window, like F11: it works under open panels too, and shows or hides only this label.
        if (Runtime.Input.GetKeyDown(ToggleKey) && shownObject != null) shownObject.SetActive(!shownObject.ActiveSelf);
        if (label == null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        timeleft -= dt;
        accum += Time.TimeScale / dt;
        frames++;
        if (timeleft > 0f) return;
        // The text is built only when the figure shown changes: a steady rate allocates nothing.
        double rate = accum / frames;
        long hundredths = (long)Math.Round(rate * 100.0);
        if (hundredths != _shownHundredths)
        {
            _shownHundredths = hundredths;
            label.Text = Prefix + rate.ToString("f2", CultureInfo.InvariantCulture);
        }
        timeleft = updateInterval;
        accum = 0f;
        frames = 0f;
    }
}
