using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// Draws a bar that fills smoothly toward the fill of another (invisible) image that holds the true value; when the
/// value drops (a new rank began) the bar first runs full, then starts again from empty.
/// </summary>
public sealed class FillFollower : Component
{
    private const float Speed = 0.8f;

    public UIImage? Source { get; set; }

    private UIImage? _image;
    private bool _wrapping;

    protected override void Awake() => _image = GetComponent<UIImage>();

    protected override void OnEnable()
    {
        if (_image != null) _image.FillAmount = 0f;
        _wrapping = false;
    }

    protected override void LateUpdate()
    {
        if (_image == null || Source == null) return;
        float target = Source.FillAmount, shown = _image.FillAmount;
        if (!_wrapping && target < shown - 0.001f) _wrapping = true;
        float goal = _wrapping ? 1f : target;
        shown = MathUtil.MoveTowards(shown, goal, Speed * Time.UnscaledDeltaTime);
        if (_wrapping && shown >= 1f)
        {
            _wrapping = false;
            shown = 0f;
        }
        _image.FillAmount = shown;
    }
}
