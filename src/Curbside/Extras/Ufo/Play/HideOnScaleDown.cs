using Curbside.Engine;

namespace Curbside.Extras.Ufo;

/// <summary>A roll on the walk goes from sight once the wad has taken it (its animator was sent "ScaleDown").</summary>
public sealed class HideOnScaleDown : Component
{
    private Animator? _animator;

    protected override void Start() => _animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (_animator != null && _animator.TriggerCount > 0) GameObject.SetActive(false);
    }
}
