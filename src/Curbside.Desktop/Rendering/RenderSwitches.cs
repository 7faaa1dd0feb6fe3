namespace Curbside.Desktop.Rendering;

/// <summary>
/// Ways of drawing that can be changed while the game runs, so the window bench can time one against the other in
/// the same run (its A/B mode, see README.md). All off is how the game draws.
/// </summary>
public sealed class RenderSwitches
{
    public const string StreetPixelLampsName = "streetPixelLamps";
    public const string FineChunksName = "fineChunks";
    public const string ParkedCarsMovingName = "parkedCarsMoving";
    public const string BlendedSolidsName = "blendedSolids";
    public const string SharedShapesTextureName = "sharedShapesTexture";
    public const string CellsEverywhereName = "cellsEverywhere";
    public const string OneFlushName = "oneFlush";

    /// <summary>The names <see cref="Set"/> takes.</summary>
    public static readonly IReadOnlyList<string> Names = [StreetPixelLampsName, FineChunksName, ParkedCarsMovingName, BlendedSolidsName, SharedShapesTextureName, CellsEverywhereName, OneFlushName];

    /// <summary>
    /// After dark the street's faces take the lamps per pixel, whole, instead of at the corners of faces cut into cells
    /// near the lamps (the game's way: about a quarter less frame on the busiest night level, the pools the same).
    /// </summary>
    public bool StreetPixelLamps { get; set; }

    /// <summary>
    /// The street is merged into shorter pieces (<see cref="StaticBatch.FineChunkLength"/>); the pieces cut up near
    /// the lamps after dark keep their length, so at night it shows only with <see cref="StreetPixelLamps"/>.
    /// </summary>
    public bool FineChunks { get; set; }

    /// <summary>
    /// Parked cars are drawn with the moving shapes, placed and sent anew every frame, instead of from the meshes
    /// made while they stand still (<see cref="RestingBatch"/>, the game's way: 3 to 6 per cent less frame on the
    /// busiest level in its first trials, within the noise once the rest of the renderer had got cheaper).
    /// </summary>
    public bool ParkedCarsMoving { get; set; }

    /// <summary>
    /// The solid shapes (moving and merged) and the sky are drawn with blending on, as the library leaves it, instead of off
    /// (the game's way: the same pixels, since they are opaque, without reading back every pixel they cover; a few
    /// per cent less frame on the busiest level).
    /// </summary>
    public bool BlendedSolids { get; set; }

    /// <summary>
    /// The interface's panels and round pictures and the street texts' bubbles take their white from a corner of the bold font's atlas, so they go
    /// out in one batch with its texts, instead of from the graphics library's own 1×1 white texture (the game's way):
    /// the atlas is filtered between its smaller copies, and a software rasteriser works that out for every pixel.
    /// </summary>
    public bool SharedShapesTexture { get; set; }

    /// <summary>
    /// After dark every stretch of street is drawn with its faces cut into lamp cells, instead of only the stretches a
    /// lamp lit this frame reaches (the game's way: elsewhere the faces are drawn whole, in bands, which looks the same,
    /// since only the lamps nearest the eye are lit).
    /// </summary>
    public bool CellsEverywhere { get; set; }

    /// <summary>
    /// The frame goes to the driver's rasteriser threads whole, when it is shown, instead of its 3D view first, as soon
    /// as it is drawn (the game's way: they fill the view's pixels while the game's thread sends the street's texts and
    /// the interface).
    /// </summary>
    public bool OneFlush { get; set; }

    /// <summary>
    /// The switch being tried, if any: what a switch needs made beforehand (a second set of merged pieces) is made
    /// only for the switch under trial.
    /// </summary>
    public string? UnderTrial { get; set; }

    /// <summary>Turns the switch called <paramref name="name"/> on or off; false when there is none of that name.</summary>
    public bool Set(string name, bool on)
    {
        switch (name)
        {
            case StreetPixelLampsName: StreetPixelLamps = on; return true;
            case FineChunksName: FineChunks = on; return true;
            case ParkedCarsMovingName: ParkedCarsMoving = on; return true;
            case BlendedSolidsName: BlendedSolids = on; return true;
            case SharedShapesTextureName: SharedShapesTexture = on; return true;
            case CellsEverywhereName: CellsEverywhere = on; return true;
            case OneFlushName: OneFlush = on; return true;
            default: return false;
        }
    }
}
