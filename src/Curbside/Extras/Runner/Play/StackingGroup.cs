namespace Curbside.Extras.Runner;

/// <summary>A stacking kind a level may draw at its start.</summary>
public sealed class StackingGroup
{
    public StackingType stackingType;
    public bool isActivated;
}
