namespace Curbside.UI;

/// <summary>
/// What the card says after an answer to a driver: what the answer did to the driver, and that the fine stands
/// either way (the answer changes the reaction, never the money).
/// </summary>
public static class AnswerTexts
{
    public const string GaveIn = "YOU GAVE IN", StoodFirm = "YOU STOOD FIRM";
    public const string DrivesOffHappy = "The driver drives off happy. The fine stands.";
    public const string StormsOff = "The driver storms off. The fine stands.";
    public const string Arrested = "The driver is arrested. The fine stands.";
}
