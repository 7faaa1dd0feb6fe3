using Curbside.Extras.Keypad;

namespace Curbside.Content.Levels;

/// <summary>The keypad extra as it is built: the code to trace, whether the hint note shows it, and what it opens.</summary>
public sealed record KeypadPlan(string Code, bool Hint, HackObjectType Opens);
