namespace Curbside.Engine;

/// <summary>
/// An active ragdoll of a figure: alive it follows its animation; dead and unpinned it goes limp. Our figures
/// show a limp ragdoll by toppling over (the figure poser reads <see cref="IsLimp"/>).
/// </summary>
public sealed class RagdollController : Component
{
    public RagdollState State { get; set; }
    /// <summary>Unpinned: the body no longer holds on to its animation.</summary>
    public bool Unpinned { get; set; }
    public bool IsLimp => State == RagdollState.Dead && Unpinned;
    /// <summary>Scaled seconds since the ragdoll went limp (drives the topple).</summary>
    public float LimpSeconds { get; private set; }

    protected internal override void Update()
    {
        if (IsLimp) LimpSeconds += Time.DeltaTime; else LimpSeconds = 0f;
    }
}
