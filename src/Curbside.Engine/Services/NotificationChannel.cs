namespace Curbside.Engine;

/// <summary>A notification channel as the platform knows it; the numbers are the platform's own values.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public const int ImportanceHigh = 4;
    public const int LockScreenPrivate = 0;

    public int Importance { get; init; } = ImportanceHigh;
    public bool CanBypassDnd { get; init; }
    public bool CanShowBadge { get; init; }
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; }
    public long[]? VibrationPattern { get; init; }
    public int LockScreenVisibility { get; init; } = LockScreenPrivate;
}
