namespace Curbside.Enforcement;

/// <summary>Trigger names of a parked car's driver.</summary>
public static class DriverAnim
{
    public const string Moonwalk = "Moonwalk";
    public const string Run = "Run";
    public const string Upset = "Upset";
    public const string BeHappy = "BeHappy";
    public const string SpinInPlace = "SpinInPlaceTrigger";
    public const string Angry = "Angry";
    public const string Flattery = "YavsamaTrigger";
    public const string Bribe = "RusvetTrigger";
    public const string Threat = "TehditTrigger";
    public const string Karen = "KarenTrigger";
    public const string Arrested = "Tutuklama";

    /// <summary>The trigger a driver fires when starting to speak, or null for a kind without a speech.</summary>
    public static string? SpeechTrigger(SpeechType kind) => kind switch
    {
        SpeechType.Flattery => Flattery,
        SpeechType.Bribe => Bribe,
        SpeechType.Threat => Threat,
        SpeechType.Karen => Karen,
        _ => null,
    };
}
