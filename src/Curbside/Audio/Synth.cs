using System.Runtime.CompilerServices;
using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>
/// A mono mixing buffer of the sound synthesiser: tones and noise bursts with short envelopes are added into it, then
/// it becomes a clip, peak-normalised to −3 dBFS. A looping buffer wraps what runs past its end onto its start, so the
/// loop joins without a seam.
/// </summary>
internal sealed class Synth
{
    public const int Rate = AudioClip.DefaultSampleRate;
    /// <summary>Peak level of every clip: −3 dBFS.</summary>
    public const float PeakLevel = 0.7079f;
    private const float EdgeFade = 0.005f;
    private const float Release = 0.01f;
    private const float TwoPi = MathF.PI * 2f;

    private readonly float[] _buf;
    private readonly bool _wrap;
    private uint _noise;

    public Synth(float seconds, bool loop = false, uint seed = 1)
    {
        _buf = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        _wrap = loop;
        _noise = seed == 0 ? 1u : seed;
    }

    public float Seconds => _buf.Length / (float)Rate;

    /// <summary>A tone from <paramref name="at"/> for <paramref name="dur"/> seconds, gliding (exponentially) from f0 to f1 Hz.</summary>
    /// <param name="decay">Time constant of the exponential decay after the attack, seconds.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(float at, float dur, float f0, float f1, Wave wave, float amp, float attack = 0.005f, float decay = 1e6f, float vibrato = 0f)
    {
        if (f0 == f1 && vibrato == 0f && wave != Wave.Saw) { SteadyTone(at, dur, f0, wave, amp, attack, decay); return; }
        int start = (int)(at * Rate), n = (int)(dur * Rate);
        float phase = 0f, ratio = MathF.Pow(f1 / f0, 1f / Math.Max(1, n));
        float f = f0, fall = MathF.Exp(-1f / (decay * Rate)), e = amp;
        for (int k = 0; k < n; k++, e *= fall)
        {
            float t = k / (float)Rate;
            float vib = vibrato > 0f ? 1f + vibrato * MathF.Sin(TwoPi * 5.5f * t) : 1f;
            phase += f * vib / Rate;
            if (phase >= 1f) phase -= MathF.Floor(phase);
            f *= ratio;
            Add(start + k, e * Edges(t, dur, attack) * Osc(wave, phase, MathF.Sin(TwoPi * phase)));
        }
    }

    // The music's many held notes: the sine comes from a rotating phasor (no sine call per sample).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SteadyTone(float at, float dur, float f, Wave wave, float amp, float attack, float decay)
    {
        int start = (int)(at * Rate), n = (int)(dur * Rate);
        float w = TwoPi * f / Rate, cw = MathF.Cos(w), sw = MathF.Sin(w);
        float re = 1f, im = 0f, phase = 0f, step = f / Rate;
        float fall = MathF.Exp(-1f / (decay * Rate)), e = amp;
        for (int k = 0; k < n; k++, e *= fall)
        {
            float t = k / (float)Rate;
            Add(start + k, e * Edges(t, dur, attack) * Osc(wave, phase, im));
            float r = re * cw - im * sw;
            im = re * sw + im * cw;
            re = r;
            phase += step;
            if (phase >= 1f) phase -= 1f;
            if ((k & 1023) == 1023)
            {
                // Keeps the phasor on the unit circle over long notes.
                float g = 1f / MathF.Sqrt(re * re + im * im);
                re *= g; im *= g;
            }
        }
    }

    /// <summary>
    /// A noise burst, low-passed by a one-pole filter whose coefficient (0 dark … 1 open) moves from lp0 to lp1;
    /// <paramref name="highPass"/> keeps only what the filter removes (hiss, cymbals).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(float at, float dur, float amp, float attack, float decay, float lp0, float lp1, bool highPass = false)
    {
        int start = (int)(at * Rate), n = (int)(dur * Rate);
        float y = 0f, fall = MathF.Exp(-1f / (decay * Rate)), e = amp;
        for (int k = 0; k < n; k++, e *= fall)
        {
            float t = k / (float)Rate;
            float a = lp0 + (lp1 - lp0) * k / Math.Max(1, n);
            float x = NextNoise();
            y += a * (x - y);
            float v = highPass ? x - y : y;
            Add(start + k, e * Edges(t, dur, attack) * v);
        }
    }

    /// <summary>
    /// A sung syllable: harmonics of a pitch gliding from f0 to f1 Hz, weighted by two formant peaks (a vowel), for the babble voice.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Vowel(float at, float dur, float f0, float f1, float formant1, float formant2, float amp)
    {
        const int Harmonics = 18;
        Span<float> gains = stackalloc float[Harmonics];
        int start = (int)(at * Rate), n = (int)(dur * Rate);
        float mid = (f0 + f1) * 0.5f;
        for (int h = 0; h < Harmonics; h++)
        {
            float fh = mid * (h + 1);
            gains[h] = fh > 4500f ? 0f : (Peak(fh, formant1, 110f) + 0.7f * Peak(fh, formant2, 160f) + 0.03f) / (h + 1) * 2.5f;
        }
        float phase = 0f, ratio = MathF.Pow(f1 / f0, 1f / Math.Max(1, n)), f = f0;
        for (int k = 0; k < n; k++)
        {
            float t = k / (float)Rate;
            phase += f * (1f + 0.012f * MathF.Sin(TwoPi * 6f * t)) / Rate;
            if (phase >= 1f) phase -= MathF.Floor(phase);
            f *= ratio;
            float s = 0f;
            for (int h = 0; h < Harmonics; h++)
                if (gains[h] != 0f) s += gains[h] * MathF.Sin(TwoPi * phase * (h + 1));
            Add(start + k, amp * Edges(t, dur, 0.025f) * s);
        }
    }

    /// <summary>A one-shot clip: DC removed, peak at −3 dBFS, 5 ms fades at both ends.</summary>
    public AudioClip Finish(string name)
    {
        // DC blocker (a gentle high-pass near 18 Hz).
        float px = 0f, py = 0f;
        for (int i = 0; i < _buf.Length; i++)
        {
            float x = _buf[i];
            py = x - px + 0.995f * py;
            px = x;
            _buf[i] = py;
        }
        int fade = Math.Min((int)(EdgeFade * Rate), _buf.Length / 2);
        for (int i = 0; i < fade; i++)
        {
            float g = i / (float)fade;
            _buf[i] *= g;
            _buf[_buf.Length - 1 - i] *= g;
        }
        Normalise();
        return ToClip(name);
    }

    /// <summary>A loop: mean removed (which keeps the join seamless), peak at −3 dBFS, no fades.</summary>
    public AudioClip FinishLoop(string name)
    {
        double sum = 0;
        foreach (var v in _buf) sum += v;
        float mean = (float)(sum / _buf.Length);
        for (int i = 0; i < _buf.Length; i++) _buf[i] -= mean;
        Normalise();
        return ToClip(name);
    }

    /// <summary>
    /// A loop from a buffer that ran <paramref name="overlap"/> seconds past the loop's length: that tail is cross-faded
    /// onto the start, so a texture without a beat (the slide's hiss) joins without a seam.
    /// </summary>
    public AudioClip FinishCrossfaded(string name, float overlap)
    {
        int x = Math.Clamp((int)(overlap * Rate), 1, _buf.Length / 2), length = _buf.Length - x;
        for (int i = 0; i < x; i++)
        {
            float g = i / (float)x;
            _buf[i] = _buf[i] * g + _buf[length + i] * (1f - g);
        }
        return new Synth(_buf.AsSpan(0, length).ToArray()).FinishLoop(name);
    }

    private Synth(float[] samples)
    {
        _buf = samples;
        _wrap = true;
        _noise = 1u;
    }

    private void Normalise()
    {
        float peak = 0f;
        foreach (var v in _buf) peak = Math.Max(peak, MathF.Abs(v));
        if (peak <= 0f) return;
        float g = PeakLevel / peak;
        for (int i = 0; i < _buf.Length; i++) _buf[i] *= g;
    }

    private AudioClip ToClip(string name)
    {
        var s = new short[_buf.Length];
        for (int i = 0; i < s.Length; i++) s[i] = (short)Math.Clamp(MathF.Round(_buf[i] * 32767f), -32767f, 32767f);
        return new AudioClip(name, s, Rate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Add(int i, float v)
    {
        if (i >= _buf.Length)
        {
            if (!_wrap) return;
            i %= _buf.Length;
        }
        _buf[i] += v;
    }

    // Linear attack and a 10 ms release into the note's end (the decay is applied by the caller), so no note clicks.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Edges(float t, float dur, float attack)
    {
        float a = t < attack ? t / attack : 1f;
        float left = dur - t;
        return left < Release ? a * Math.Max(left, 0f) / Release : a;
    }

    private static float Peak(float f, float centre, float width)
    {
        float d = (f - centre) / width;
        return 1f / (1f + d * d);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Osc(Wave wave, float phase, float sine)
    {
        switch (wave)
        {
            case Wave.Triangle: return 4f * MathF.Abs(phase - 0.5f) - 1f;
            case Wave.Square:
                // A sine driven into a soft clipper: a rounded square.
                float v = Math.Clamp(2f * sine, -1f, 1f);
                return v * (1.5f - 0.5f * v * v);
            case Wave.Saw:
                float saw = 0f;
                for (int h = 1; h <= 6; h++) saw += MathF.Sin(TwoPi * phase * h) / h;
                return saw * 0.55f;
            default: return sine;
        }
    }

    // xorshift32, in −1..1: the same noise every run.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float NextNoise()
    {
        uint x = _noise;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _noise = x;
        return (x / (float)uint.MaxValue) * 2f - 1f;
    }
}
