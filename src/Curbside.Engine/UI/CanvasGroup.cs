namespace Curbside.Engine;

/// <summary>Fades and locks a whole subtree of the interface.</summary>
public sealed class CanvasGroup : Component
{
    private bool _interactable = true, _blocksRaycasts = true;

    public float Alpha { get; set; } = 1f;

    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; StateVersion++; } }
    }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set { if (_blocksRaycasts != value) { _blocksRaycasts = value; StateVersion++; } }
    }

    /// <summary>
    /// Changes whenever any group's <see cref="Interactable"/> or <see cref="BlocksRaycasts"/> changes or a group is
    /// enabled or disabled, so what <see cref="IsInteractable"/> said can be kept until then (or the hierarchy changes).
    /// </summary>
    public static int StateVersion { get; private set; }

    protected internal override void OnEnable() => StateVersion++;
    protected internal override void OnDisable() => StateVersion++;

    /// <summary>Product of the alphas of every group from here to the root.</summary>
    public static float EffectiveAlpha(GameObject go)
    {
        float a = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled) a *= g.Alpha;
        }
        return a;
    }

    /// <summary>False when any enclosing group is not interactable.</summary>
    public static bool IsInteractable(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled && (!g.Interactable || !g.BlocksRaycasts)) return false;
        }
        return true;
    }
}
