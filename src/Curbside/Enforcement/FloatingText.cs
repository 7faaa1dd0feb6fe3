using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>A text that removes its own object when the animation it plays ends.</summary>
public sealed class FloatingText : Component
{
    public Animator? animator;
    public TextLabel? damageText { get; private set; }

    /// <summary>Shows <paramref name="text"/>.</summary>
    public void SetText(string text)
    {
        if (damageText != null) damageText.Text = text;
    }

    protected override void OnEnable()
    {
        float length = animator?.CurrentState?.Length ?? 0f;
        Invoke(RemoveSelf, length);
    }

    private void RemoveSelf() => Runtime.Destroy(GameObject);
}
