namespace Curbside.Services;

/// <summary>The ten daily reminders: store keys, titles and texts, in order from the first day.</summary>
public static class RetentionReminders
{
    /// <summary>The reminders' store keys are this followed by 1 … 10; each key also names its channel.</summary>
    public const string KeyPrefix = "retDay";
    public const string ChannelNameSuffix = "Channel";
    public const string ChannelDescriptionSuffix = "ChannelDescription";
    public const string SmallIcon = "retention";
    public const string LargeIcon = "large";
    public const int MinutesPerDay = 1440;
    /// <summary>B = (this − the local hour) × 60 puts every reminder at 12 o'clock plus the minutes and seconds of now.</summary>
    public const int BaseHour = 36;

    public static readonly IReadOnlyList<(string Title, string Text)> Texts = new[]
    {
        ("Come and Play", "Spoil Me Darling!"),
        ("You need to be very beautiful", "Shine your character..."),
        ("Are you enough crazy to spoil everybody?", "Be a cute girl, become popular!"),
        ("Tattoos are very interesting, can you collect them?", "Collecting items is very important"),
        ("This mission is yours!", "Today is a very special day. Make up time!"),
        ("Make-up time baby", "Be careful about nail cutters.. They are dangerous"),
        ("Are you ready to fun", "Come and join the game..."),
        ("You are about to become very popular", "Only experts can success it. Is that you?"),
        ("Prove your abilities!", "Just open the game..."),
        ("Show your proven ability to us", "Come back..."),
    };

    /// <summary>The store key of reminder <paramref name="day"/> (1 … 10).</summary>
    public static string Key(int day) => KeyPrefix + day.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
