namespace Curbside.Extras.Beauty;

/// <summary>The kind of a gate on the beauty track: it warns, clears the warning, or takes what was missed.</summary>
public enum TriggerType
{
    Input = 0,
    Output = 1,
    Last = 2,
}
