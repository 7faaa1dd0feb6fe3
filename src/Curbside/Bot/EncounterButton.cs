namespace Curbside.Bot;

/// <summary>The buttons the bot can tap at a car.</summary>
internal enum EncounterButton
{
    LooksFine,
    Ticket,
    Detective,
    HideDevice,
    Option0,
    Option1,
    Option2,
    AnswerLeft,
    AnswerRight,
}
