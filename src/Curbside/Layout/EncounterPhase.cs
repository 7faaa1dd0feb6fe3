namespace Curbside.Layout;

/// <summary>The moments of a level whose screen the layout check looks at: the start screen and each car's encounter.</summary>
public enum EncounterPhase
{
    /// <summary>The start screen, waiting for the first sideways drag, with its hints (counted as car 0).</summary>
    Start,
    /// <summary>The car panel with the decision buttons.</summary>
    Deciding,
    /// <summary>The ticket device with its three violations.</summary>
    DeviceOpen,
    /// <summary>The ticket sliding out of the device.</summary>
    Printing,
    /// <summary>The driver's line in its bubble, with the two answer buttons.</summary>
    Speaking,
}
