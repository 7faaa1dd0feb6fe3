using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Fades its panel out while its label has no text (the countdown pill of levels without a countdown).</summary>
public sealed class HideWhenEmpty : Component
{
    private CanvasGroup? _group;
    public TextLabel? Label { get; set; }

    protected override void Awake() => _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (_group == null || Label == null) return;
        _group.Alpha = Label.Text.Length == 0 ? 0f : 1f;
    }
}
