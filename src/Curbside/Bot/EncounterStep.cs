namespace Curbside.Bot;

/// <summary>Where the bot is in one car's encounter.</summary>
internal enum EncounterStep
{
    /// <summary>The decision panel: looks fine, ticket or detective.</summary>
    Decide,
    /// <summary>The ticket device is up: an option, looks fine, or put it away.</summary>
    Device,
    /// <summary>A right ticket printed: the driver may speak and wait for an answer.</summary>
    Speech,
    /// <summary>Decided; waiting for the officer to walk on.</summary>
    Done,
}
