using Curbside.Enforcement;

namespace Curbside.Bot;

public sealed partial class Autoplay
{
    private bool Guilty => _trueOption != SignFineInfo.NoViolation;

    /// <summary>The strategy's tap among the offered buttons, or null to wait for the one it wants.</summary>
    private EncounterButton? Choose(ReadOnlySpan<EncounterButton> offered)
    {
        if (Strategy == AutoplayStrategy.Random) return offered[_random.Next(offered.Length)];
        var wanted = Strategy switch
        {
            AutoplayStrategy.Perfect => PerfectChoice(),
            AutoplayStrategy.Wrong => WrongChoice(),
            _ => FineChoice(),
        };
        return offered.Contains(wanted) ? wanted : null;
    }

    private EncounterButton PerfectChoice() => _step switch
    {
        EncounterStep.Decide => !Guilty ? EncounterButton.LooksFine : _detectiveCar ? EncounterButton.Detective : EncounterButton.Ticket,
        EncounterStep.Device => Guilty ? EncounterButton.Option0 + _trueOption : EncounterButton.LooksFine,
        // The firm answer; for an outraged driver it is the arrest.
        _ => EncounterButton.AnswerRight,
    };

    // Guilty cars alternate between declaring them fine and a ticket for another violation; a legal car gets a
    // ticket, or the detective where no ticket is offered. None of these earns a fine.
    private EncounterButton WrongChoice() => _step switch
    {
        EncounterStep.Decide => Guilty
            ? (_detectiveCar || _carIndex % 2 == 0 ? EncounterButton.LooksFine : EncounterButton.Ticket)
            : _detectiveCar ? EncounterButton.Detective : EncounterButton.Ticket,
        EncounterStep.Device => EncounterButton.Option0 + (Guilty ? (_trueOption + 1) % 3 : 0),
        _ => EncounterButton.AnswerLeft,
    };

    private EncounterButton FineChoice() => _step == EncounterStep.Speech ? EncounterButton.AnswerLeft : EncounterButton.LooksFine;
}
