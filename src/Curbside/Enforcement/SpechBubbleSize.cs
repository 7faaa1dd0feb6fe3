using System.Numerics;
using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>
/// A speech bubble of nine pieces that sizes itself to its text every frame: the centre and the edges stretch,
/// the corners follow, the bottom edge is the anchor and the text sits just in front of the centre.
/// </summary>
public sealed partial class SpechBubbleSize : Component
{
    /// <summary>Name and size of the font made when none is set.</summary>
    public const string DynamicFontName = "DefaultDynamicFont";
    public const int DynamicFontSize = 12;

    public TextMesh3D? textMesh;
    public BubbleFont? font { get; private set; }
    /// <summary>How far the text sits in front of the centre piece.</summary>
    public float textOffset { get; private set; } = 0.1f;
    /// <summary>Local position of the bottom edge, the anchor of the bubble.</summary>
    public Vector3 SpeechBubbleOffset { get; private set; }
    public Vector2 minSpeechBubbleSize;
    public Transform? Center, SideUp, SideDown, SideLeft, SideRight, CornerUpLeft, CornerUpRight, CornerDownLeft, CornerDownRight;
    /// <summary>Extra height per line, as a fraction of half a line.</summary>
    public float variableline { get; private set; } = 0.86f;
    /// <summary>The text's font size (0: the font's own) and line spacing.</summary>
    public int textFontSize { get; private set; }
    public float lineSpacing { get; private set; } = 1f;
    public float proportion { get; private set; }
    public Vector2 centerPSize, sideDownPSize, sideUpPSize, sideLeftPSize, sideRightPSize;

    protected override void Start()
    {
        font ??= BubbleFont.CreateDynamic(DynamicFontName, DynamicFontSize);
        proportion = font.LineHeight * 13f / (font.FontSize * 14f);
        centerPSize = NaturalSize(Center);
        sideDownPSize = NaturalSize(SideDown);
        sideUpPSize = NaturalSize(SideUp);
        sideLeftPSize = NaturalSize(SideLeft);
        sideRightPSize = NaturalSize(SideRight);
    }

    private static Vector2 NaturalSize(Transform? piece) =>
        piece?.GameObject.GetComponent<BubblePiece>()?.NaturalSize ?? Vector2.One;

    protected override void Update()
    {
        if (textMesh == null || font == null || Center == null || SideUp == null || SideDown == null || SideLeft == null || SideRight == null) return;
        float w = MathF.Max(minSpeechBubbleSize.X, GetMaxWidth(textMesh, font, textFontSize));
        float h = MathF.Max(minSpeechBubbleSize.Y, 2f * GetMaxHeight(textMesh, variableline, proportion, font, textFontSize, lineSpacing));
        Center.LocalScale = new Vector3(w / centerPSize.X, h / centerPSize.Y, 1f);
        SideDown.LocalScale = new Vector3(w / sideDownPSize.X, 1f, 1f);
        SideUp.LocalScale = new Vector3(w / sideUpPSize.X, 1f, 1f);
        SideLeft.LocalScale = new Vector3(1f, h / sideLeftPSize.Y, 1f);
        SideRight.LocalScale = new Vector3(1f, h / sideRightPSize.Y, 1f);
        Layout();
    }

    private void Layout()
    {
        var right = Vector3.UnitX; var up = Vector3.UnitY; var forward = Vector3.UnitZ;
        SideDown!.LocalPosition = SpeechBubbleOffset;
        var down = SideDown.LocalPosition;
        float downHalf = sideDownPSize.X * 0.5f * SideDown.LocalScale.X;
        if (CornerDownLeft != null) CornerDownLeft.LocalPosition = down - right * downHalf;
        if (CornerDownRight != null) CornerDownRight.LocalPosition = down + right * downHalf;
        Center!.LocalPosition = down + up * sideDownPSize.Y;
        var c = Center.LocalPosition;
        float centreHeight = centerPSize.Y * Center.LocalScale.Y;
        textMesh!.Transform.LocalPosition = c - forward * textOffset + up * centreHeight * 0.5f;
        float centreHalf = centerPSize.X * 0.5f * Center.LocalScale.X;
        SideLeft!.LocalPosition = c - right * centreHalf;
        SideRight!.LocalPosition = c + right * centreHalf;
        SideUp!.LocalPosition = c + up * centreHeight;
        float upHalf = sideUpPSize.X * 0.5f * SideUp.LocalScale.X;
        if (CornerUpLeft != null) CornerUpLeft.LocalPosition = SideUp.LocalPosition - right * upHalf;
        if (CornerUpRight != null) CornerUpRight.LocalPosition = SideUp.LocalPosition + right * upHalf;
    }
}
