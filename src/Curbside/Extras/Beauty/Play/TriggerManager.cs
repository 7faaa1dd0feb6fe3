using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Beauty;

/// <summary>
/// A gate across the beauty track. The <see cref="TriggerType.Input"/> gate warns "ESCAPE!" when a bad ring or an
/// obstacle comes; the <see cref="TriggerType.Output"/> gate behind the hand clears the warning; the
/// <see cref="TriggerType.Last"/> gate takes every item that was missed, of every kind, and a final one ends the level.
/// A warned item that is met on the way (a spike hitting a nail) never reaches the gates behind the hand, so the
/// input gate also clears its warning once every item it warned of has been met or taken away.
/// </summary>
public sealed class TriggerManager : LevelComponent
{
    public TriggerType triggerType;
    /// <summary>The warning sign's text (shared by the input and output gates).</summary>
    public TextMesh3D? text3D;
    /// <summary>[0] the normal colour, [1] the warning colour.</summary>
    public Color[] text3DMaterials = Array.Empty<Color>();
    public GameManager? _gameManager { get; private set; }

    // The items the input gate warned of that may still come (filled as they pass it, emptied as they are met or gone).
    private readonly List<ObjectFeatureHolder> _warned = new(8);

    /// <summary>True while the gate's text shows the warning.</summary>
    public bool Warning => text3D != null && text3D.Text == BeautyTags.EscapeText;

    protected override void Start() => SetText("", 0);

    protected override void Update()
    {
        if (_warned.Count == 0) return;
        for (int i = _warned.Count - 1; i >= 0; i--)
        {
            var item = _warned[i];
            if (item.IsDestroyed || !item.GameObject.ActiveInHierarchy || item.active is not { isActive: true }) _warned.RemoveAt(i);
        }
        if (_warned.Count == 0 && Warning) SetText("", 0);
    }

    private void SetText(string text, int material)
    {
        if (text3D == null) return;
        text3D.Text = text;
        if (material < text3DMaterials.Length) text3D.Color = text3DMaterials[material];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        string tag = go.Tag;
        int layer = go.Layer;
        var gm = _gameManager ??= FindLevel();
        if (tag == BeautyTags.HandTrigger && layer == GameLayers.HandTrigger)
        {
            if (triggerType == TriggerType.Output) gm?.HandClose();
            else if (triggerType == TriggerType.Last) gm?.HandOpen();
            return;
        }
        var item = go.GetComponent<ObjectFeatureHolder>();
        if (item == null || item.throwToAPosition) return;
        bool obstacle = tag == BeautyTags.Obstacle && layer == GameLayers.Obstacle;
        bool collectible = layer == GameLayers.Collectible && (tag == BeautyTags.Polish || tag == BeautyTags.Bracelet || tag == BeautyTags.Tattoo
            || tag == BeautyTags.Ring || tag == BeautyTags.Surprise || tag == BeautyTags.Lipstick);
        if (!obstacle && !collectible) return;
        switch (triggerType)
        {
            case TriggerType.Last:
                if (obstacle) SetText("", 0);
                if (gm?.Salon().beautyTally is { } tally)
                {
                    tally.removedAtLast++;
                    // A good item still untouched here was let pass.
                    if (!obstacle && item.active.isActive && !(item.objectType == BeautyItemType.Ring && item.isBad)) tally.NoteWrong();
                }
                item.active.isActive = false;
                go.SetActive(false);
                if (item.final.isFinal) gm?.Salon().EndBeautyLevel();
                break;
            case TriggerType.Output:
                if (tag != BeautyTags.Surprise) SetText("", 0);
                break;
            case TriggerType.Input:
                if (obstacle || tag == BeautyTags.Ring && item.objectType == BeautyItemType.Ring && item.isBad)
                {
                    SetText(BeautyTags.EscapeText, 1);
                    if (!_warned.Contains(item)) _warned.Add(item);
                    if (gm?.Salon().beautyTally is { } warned) warned.escapeWarnings++;
                }
                break;
        }
    }
}
