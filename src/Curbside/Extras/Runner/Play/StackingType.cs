namespace Curbside.Extras.Runner;

/// <summary>How the runner extra stacks what it carries.</summary>
public enum StackingType
{
    IntoBasket = 0,
    AboveWood = 1,
    Barbell = 2,
    ByHanging = 3,
    Random = 4,
}
