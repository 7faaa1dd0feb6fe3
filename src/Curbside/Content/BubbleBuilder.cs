using System.Numerics;
using Curbside.Camera;
using Curbside.Content.Visuals;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>
/// The driver's small thought bubble: a typewriter text on a white card with a rim and a tail pointing down at
/// the driver (drawn as the speech bubble is), laid out by nine pieces sized to the text, popping in as the
/// officer comes near and out as the officer leaves, always facing the camera, and only ever shown whole.
/// </summary>
public static class BubbleBuilder
{
    /// <summary>What the driver mutters while the officer comes near.</summary>
    public const string HintText = "Hmm...";
    private const float PiecePixels = 10f;
    private const float AppearDistance = 4.5f, DisappearDistance = 6f;

    public static GameObject Build(Runtime rt, Transform parent, Vector3 at)
    {
        var root = rt.CreateObject("HintBubble", parent);
        root.Transform.LocalPosition = at;
        var show = root.AddComponent<SpeechBubbleShowPerDistance>();
        show.AppearOnDistance = AppearDistance;
        show.DisappearOnDistance = DisappearDistance;
        root.AddComponent<BillboardRotation>();
        root.AddComponent<BubbleTargetsOfficer>();

        var textObject = rt.CreateObject("Text", root.Transform);
        var text = textObject.AddComponent<TextMesh3D>();
        text.CharacterSize = 0.16f;
        text.Color = Color.FromHex("#1E2533");
        text.Outline = null;
        text.Background = Color.White;
        text.BackgroundBorder = Color.FromHex("#1E2533");
        text.Tail = true;
        text.GrowsWithInterface = true;
        text.OnlyWhole = true;
        var writer = textObject.AddComponent<Enforcement.TextWriter>();
        writer.text = HintText;
        writer.targetTextMesh = text;
        writer.activateOnDistance = AppearDistance;
        writer.clearOnDistance = DisappearDistance;

        var size = root.AddComponent<SpechBubbleSize>();
        size.textMesh = text;
        size.minSpeechBubbleSize = new Vector2(0.3f, 0.2f);
        size.Center = Piece(rt, root.Transform, "Center");
        size.SideUp = Piece(rt, root.Transform, "SideUp");
        size.SideDown = Piece(rt, root.Transform, "SideDown");
        size.SideLeft = Piece(rt, root.Transform, "SideLeft");
        size.SideRight = Piece(rt, root.Transform, "SideRight");
        size.CornerUpLeft = Piece(rt, root.Transform, "CornerUpLeft");
        size.CornerUpRight = Piece(rt, root.Transform, "CornerUpRight");
        size.CornerDownLeft = Piece(rt, root.Transform, "CornerDownLeft");
        size.CornerDownRight = Piece(rt, root.Transform, "CornerDownRight");
        return root;
    }

    private static Transform Piece(Runtime rt, Transform root, string name)
    {
        // The pieces place the text in the middle of the bubble; the text's card is what shows.
        var piece = rt.CreateObject(name, root);
        piece.AddComponent<BubblePiece>().pixelSize = new Vector2(PiecePixels);
        return piece.Transform;
    }
}
