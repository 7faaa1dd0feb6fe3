namespace Curbside.Engine;

/// <summary>
/// Haptics felt on the gamepad: every request goes to the service it wraps (which keeps the switch and the log) and,
/// while that service is on and a pad is there, also to the pad's motors. A preset plays its pattern from the table
/// the game gives (one or more <see cref="RumbleStep"/>s back to back, paced by <see cref="Tick"/> in real time); a
/// transient or continuous haptic splits its intensity between the motors by its sharpness (sharp: the light motor).
/// <see cref="Intensity"/> scales every strength; 0 sends nothing. Register it as a frame system too, so patterns go on.
/// </summary>
public sealed class PadHaptics : IHapticsService, IFrameSystem
{
    /// <summary>How long a transient haptic runs the motors, in milliseconds.</summary>
    public const int TransientMilliseconds = 60;

    private readonly IHapticsService _inner;
    private readonly IReadOnlyList<RumbleStep[]> _presets;
    private readonly Clock _clock;
    private RumbleStep[]? _pattern;
    private int _next;
    private double _nextAt;
    private float _intensity = 1f;

    /// <param name="inner">The service that keeps the switch and the requests.</param>
    /// <param name="pad">The pad's motors, or null until a host has one.</param>
    /// <param name="presets">Per preset number, its pattern; numbers past the table or empty patterns rumble nothing.</param>
    public PadHaptics(IHapticsService inner, IPadRumble? pad, IReadOnlyList<RumbleStep[]> presets, Clock clock)
    {
        _inner = inner;
        Pad = pad;
        _presets = presets;
        _clock = clock;
    }

    public FrameStage Stage => FrameStage.Audio;

    /// <summary>The motors the rumbles go to; null feels nothing.</summary>
    public IPadRumble? Pad { get; set; }

    /// <summary>The player's rumble strength, 0..1, applied to every motor strength.</summary>
    public float Intensity
    {
        get => _intensity;
        set => _intensity = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool IsOn => _inner.IsOn;
    public void Initialize() => _inner.Initialize();

    public void SetOn(bool on)
    {
        _inner.SetOn(on);
        if (!on) Stop();
    }

    public void PlayPreset(int presetType)
    {
        _inner.PlayPreset(presetType);
        if (!_inner.IsOn || (uint)presetType >= (uint)_presets.Count || _presets[presetType].Length == 0) return;
        _pattern = _presets[presetType];
        _next = 0;
        Advance();
    }

    public void PlayTransient(float intensity, float sharpness)
    {
        _inner.PlayTransient(intensity, sharpness);
        if (_inner.IsOn) Split(intensity, sharpness, TransientMilliseconds);
    }

    public void PlayContinuous(float intensity, float sharpness, float duration)
    {
        _inner.PlayContinuous(intensity, sharpness, duration);
        if (_inner.IsOn) Split(intensity, sharpness, (int)Math.Round(Math.Clamp(duration, 0f, 60f) * 1000f));
    }

    public void StopContinuous()
    {
        _inner.StopContinuous();
        Stop();
    }

    /// <summary>Plays the next step of a running pattern when its time has come.</summary>
    public void Tick(Runtime runtime)
    {
        if (_pattern != null && _clock.UnscaledTime >= _nextAt) Advance();
    }

    private void Advance()
    {
        if (_pattern == null) return;
        if (_next >= _pattern.Length) { _pattern = null; return; }
        var step = _pattern[_next++];
        Send(step.Low, step.High, step.Milliseconds);
        _nextAt = _clock.UnscaledTime + step.Milliseconds / 1000.0;
    }

    private void Split(float intensity, float sharpness, int milliseconds)
    {
        _pattern = null;
        float i = Math.Clamp(float.IsFinite(intensity) ? intensity : 0f, 0f, 1f);
        float s = Math.Clamp(float.IsFinite(sharpness) ? sharpness : 0f, 0f, 1f);
        Send(i * (1f - s), i * s, milliseconds);
    }

    private void Send(float low, float high, int milliseconds)
    {
        if (Pad == null || _intensity <= 0f) return;
        Pad.Rumble(low * _intensity, high * _intensity, milliseconds);
    }

    private void Stop()
    {
        _pattern = null;
        Pad?.Rumble(0f, 0f, 0);
    }
}
