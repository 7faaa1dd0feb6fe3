namespace Curbside.Engine;

/// <summary>The three kinds of parameter an animation state machine reads.</summary>
public enum AnimatorParameterType
{
    Trigger,
    Bool,
    Float,
}
