namespace Curbside.Layout;

/// <summary>The moments of a car encounter whose screen the layout check looks at.</summary>
public enum EncounterPhase
{
    /// <summary>The car panel with the decision buttons.</summary>
    Deciding,
    /// <summary>The ticket device with its three violations.</summary>
    DeviceOpen,
    /// <summary>The ticket sliding out of the device.</summary>
    Printing,
    /// <summary>The driver's line in its bubble, with the two answer buttons.</summary>
    Speaking,
}
