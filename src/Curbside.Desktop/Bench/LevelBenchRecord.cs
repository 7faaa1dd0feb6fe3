namespace Curbside.Desktop.Bench;

/// <summary>One level of the headless bench: how the bot's play ended, its frames and its shapes (shown or not).</summary>
public sealed record LevelBenchRecord(int Level, string Outcome, int Frames, int Shapes);
