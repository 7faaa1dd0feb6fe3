using Curbside.Engine;

namespace Curbside.UI;

/// <summary>
/// Gives a device option a shape for its verdict as well as its colour, so it reads without telling red from green:
/// the right option (green) turns into a round pill with a heavy rim, a wrong one (red) into a square-cornered
/// plate, and an option not yet judged keeps the shape it was built with.
/// </summary>
public sealed class VerdictShape : Component
{
    /// <summary>Corner roundness of a right and of a wrong option.</summary>
    public const float RightRoundness = 1f, WrongRoundness = 0f;
    public static readonly Color RightRim = Color.FromHex("#0E5A25");

    private UIImage? _image;
    private float _roundness;
    private Color? _border;

    protected override void Awake()
    {
        _image = GetComponent<UIImage>();
        _roundness = _image?.Roundness ?? 0f;
        _border = _image?.Border;
    }

    protected override void LateUpdate()
    {
        if (_image == null) return;
        var colour = _image.Color;
        float roundness = colour == Color.Green ? RightRoundness : colour == Color.Red ? WrongRoundness : _roundness;
        if (roundness == _image.Roundness) return;
        _image.Roundness = roundness;
        _image.Border = colour == Color.Green ? RightRim : _border;
    }
}
