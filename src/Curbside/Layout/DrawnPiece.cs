using Curbside.Engine;

namespace Curbside.Layout;

/// <summary>One thing the window draws on the interface: a picture or a text (the text's box is the one its letters fill).</summary>
public readonly record struct DrawnPiece(ScreenBox Box, Transform Transform, bool IsText, float Alpha);
