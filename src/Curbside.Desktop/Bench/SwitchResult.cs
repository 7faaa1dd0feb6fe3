namespace Curbside.Desktop.Bench;

/// <summary>
/// What an A/B trial found: the median frame with the switch off and on, and on over off; the same for the CPU time
/// the whole process spent on a frame (the driver's threads too), which the machine's load moves far less.
/// </summary>
public sealed record SwitchResult(string Switch, int BlockFrames, int OffFrames, int OnFrames, double OffFrameMsP50, double OnFrameMsP50, double OnOverOff,
    double OffCpuMsP50, double OnCpuMsP50, double CpuOnOverOff);
