using Curbside.Engine;

namespace Curbside.Layout;

/// <summary>
/// One thing the window draws on the interface: a picture or a text (the text's box is the one its letters fill, and
/// <see cref="TextHeight"/> the pixels its letters are drawn at once shrunk to fit; 0 for a picture).
/// </summary>
public readonly record struct DrawnPiece(ScreenBox Box, Transform Transform, bool IsText, float Alpha, float TextHeight = 0f);
