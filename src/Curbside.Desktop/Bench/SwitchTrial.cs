using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Bench;

/// <summary>
/// The window bench's A/B mode: one renderer switch (<see cref="RenderSwitches"/>) turned on in every other block of
/// <see cref="BlockFrames"/> timed frames, so both halves see the same load of a shared machine, which moves plain
/// before/after runs by more than most single changes save.
/// </summary>
public sealed class SwitchTrial
{
    public const int BlockFrames = 20;
    /// <summary>Names the switch to try; unset, the bench times the game as it draws.</summary>
    public const string EnvironmentVariable = "CURBSIDE_BENCH_AB";

    private readonly FrameSamples _off = new();
    private readonly FrameSamples _on = new();
    private readonly FrameSamples _offCpu = new();
    private readonly FrameSamples _onCpu = new();

    /// <param name="name">One of <see cref="RenderSwitches.Names"/>.</param>
    public SwitchTrial(string name) => Switch = name;

    public string Switch { get; }

    /// <summary>The switch the environment asks to try: null when none is, or with <paramref name="error"/> when the name is no switch.</summary>
    public static string? SwitchFromEnvironment(out string? error)
    {
        error = null;
        string? name = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrEmpty(name)) return null;
        if (new RenderSwitches().Set(name, true)) return name;
        error = $"curbside: {EnvironmentVariable}={name} is no renderer switch; known: {string.Join(", ", RenderSwitches.Names)}";
        return null;
    }

    /// <summary>Whether the switch is on for the timed frame of this number (0 the first): off, on, off, … in blocks.</summary>
    public static bool OnFor(int timedFrame) => timedFrame / BlockFrames % 2 == 1;

    /// <summary>Sets the switch for the frame about to be drawn: off for frames that are not timed.</summary>
    public void Apply(RenderSwitches switches, int timedFrame, bool timed) => switches.Set(Switch, timed && OnFor(timedFrame));

    /// <param name="ms">The frame's wall milliseconds.</param>
    /// <param name="cpuMs">The CPU milliseconds the whole process spent on it.</param>
    public void Add(int timedFrame, double ms, double cpuMs)
    {
        bool on = OnFor(timedFrame);
        (on ? _on : _off).Add(ms);
        (on ? _onCpu : _offCpu).Add(cpuMs);
    }

    public SwitchResult Result()
    {
        double off = _off.Percentile(0.5), on = _on.Percentile(0.5);
        double offCpu = _offCpu.Percentile(0.5), onCpu = _onCpu.Percentile(0.5);
        return new SwitchResult(Switch, BlockFrames, _off.Count, _on.Count, Math.Round(off, 3), Math.Round(on, 3), Ratio(on, off),
            Math.Round(offCpu, 3), Math.Round(onCpu, 3), Ratio(onCpu, offCpu));
    }

    private static double Ratio(double on, double off) => off > 0 ? Math.Round(on / off, 3) : 0;
}
