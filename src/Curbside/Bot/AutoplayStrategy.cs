namespace Curbside.Bot;

/// <summary>How the bot decides at each car.</summary>
public enum AutoplayStrategy
{
    /// <summary>The right decision at every car: looks fine on a legal car, else the ticket for its violation (the detective where no ticket is offered); the firm answer to a speaking driver.</summary>
    Perfect,
    /// <summary>A wrong decision at every car, so that no fine is ever earned.</summary>
    Wrong,
    /// <summary>Always declares the car fine.</summary>
    Fine,
    /// <summary>Uniform over the offered buttons at each step, drawn from the run's seed.</summary>
    Random,
    /// <summary>Ends each level as failed with the J shortcut at the first car, then claims the consolation rewards.</summary>
    Fail,
}
