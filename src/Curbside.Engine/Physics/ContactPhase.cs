namespace Curbside.Engine;

/// <summary>Which contact callback a contact between two volumes calls this physics step.</summary>
internal enum ContactPhase
{
    /// <summary>The volumes began to overlap this step.</summary>
    Enter,
    /// <summary>They overlapped last step and still do.</summary>
    Stay,
    /// <summary>They overlapped last step and no longer do.</summary>
    Exit,
    /// <summary>Two solid volumes began to overlap this step (one of them a body's).</summary>
    CollisionEnter,
    /// <summary>Two solid volumes that overlapped last step no longer do.</summary>
    CollisionExit,
}
