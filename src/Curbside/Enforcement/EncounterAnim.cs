namespace Curbside.Enforcement;

/// <summary>Trigger names of the encounter's panels: the car panel, the ticket device, the bubble, the tick and cross, the fine bar.</summary>
public static class EncounterAnim
{
    public const string Open = "Open";
    public const string Close = "Close";
    public const string PrintTicket = "PrintTicket";
    public const string Play = "Play";
    public const string Scale = "Scale";

    /// <summary>Animation events of the device, wired by the content builder.</summary>
    public const string DeviceOpenFinished = "DeviceOpenFinished";
    public const string DeviceCloseFinished = "DeviceCloseFinished";
    public const string PrintTicketFinished = "PrintTicketFinished";
}
