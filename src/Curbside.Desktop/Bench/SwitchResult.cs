namespace Curbside.Desktop.Bench;

/// <summary>What an A/B trial found: the median frame with the switch off and on, and on over off.</summary>
public sealed record SwitchResult(string Switch, int BlockFrames, int OffFrames, int OnFrames, double OffFrameMsP50, double OnFrameMsP50, double OnOverOff);
