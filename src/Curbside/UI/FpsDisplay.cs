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

    public float updateInterval = 0.5f;
    public float accum, frames, timeleft;
    public TextLabel? label;
    /// <summary>The object F3 shows and hides (the label's backdrop); the counting goes on while hidden.</summary>
    public GameObject? shownObject;

    protected override void Start()
    {
        label ??= GetComponent<TextLabel>();
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(ToggleKey) && shownObject != null) shownObject.SetActive(!shownObject.ActiveSelf);
        if (label == null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        timeleft -= dt;
        accum += Time.TimeScale / dt;
        frames++;
        if (timeleft > 0f) return;
        label.Text = Prefix + (accum / frames).ToString("f2", CultureInfo.InvariantCulture);
        timeleft = updateInterval;
        accum = 0f;
        frames = 0f;
    }
}
