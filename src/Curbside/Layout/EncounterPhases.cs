using Curbside.Content;
using Curbside.Engine;
using Curbside.Officer;
using Curbside.UI;

namespace Curbside.Layout;

/// <summary>Which moment of an encounter is on the screen, and whether its panels and camera have come to rest.</summary>
public static class EncounterPhases
{
    /// <summary>Share of the printing animation after which the ticket is all the way out.</summary>
    public const float PrintedOut = 0.8f;

    /// <summary>The phase on the screen, or null while walking or between phases.</summary>
    public static EncounterPhase? Current(UIManager ui, OfficerController officer)
    {
        if (ui._gameManager is { Flow.WaitingForFirstInput: true } && officer.carId == 0 && ui.handPointerMovementswipe.ActiveInHierarchy)
            return EncounterPhase.Start;
        if (!officer.stopCharacter) return null;
        var device = officer.ticketIssueDevice;
        bool deviceUp = device != null && device.GameObject.ActiveInHierarchy;
        string deviceState = deviceUp ? device!.ticketIssueDeviceAnimatior.CurrentStateName : "";
        if (ui.speechChooseLeftButton != null && ui.speechChooseLeftButton.GameObject.ActiveSelf) return EncounterPhase.Speaking;
        if (deviceState == AnimStates.Printing) return EncounterPhase.Printing;
        if (deviceState is AnimStates.Open or AnimStates.Opening) return EncounterPhase.DeviceOpen;
        string panel = ui.carHUDAnimation.CurrentStateName;
        if (panel is AnimStates.Open or AnimStates.Opening && ui.looksFineButton.GameObject.ActiveSelf) return EncounterPhase.Deciding;
        return null;
    }

    /// <summary>True once what <paramref name="phase"/> shows has finished moving in.</summary>
    public static bool Settled(EncounterPhase phase, UIManager ui, OfficerController officer, CameraBrain? brain)
    {
        if (brain != null && brain.IsBlending) return false;
        var device = officer.ticketIssueDevice;
        string panel = ui.carHUDAnimation.CurrentStateName;
        switch (phase)
        {
            case EncounterPhase.Start:
                return true;
            case EncounterPhase.Deciding:
                return panel == AnimStates.Open;
            case EncounterPhase.DeviceOpen:
                return panel == AnimStates.Open && device.ticketIssueDeviceAnimatior.CurrentStateName == AnimStates.Open;
            case EncounterPhase.Printing:
                return device.ticketIssueDeviceAnimatior.NormalizedTime >= PrintedOut;
            default:
                var bubble = officer.ZoomedCarInfo?.speechBubble?.GetComponent<Animator>();
                return panel == AnimStates.Open && (bubble == null || bubble.CurrentStateName == AnimStates.Open);
        }
    }

    public static string Describe(EncounterPhase phase) => phase switch
    {
        EncounterPhase.Start => "start screen",
        EncounterPhase.Deciding => "deciding",
        EncounterPhase.DeviceOpen => "device open",
        EncounterPhase.Printing => "printing",
        _ => "driver speaking",
    };
}
