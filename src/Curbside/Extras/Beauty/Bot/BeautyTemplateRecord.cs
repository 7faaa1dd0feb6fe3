using Curbside.Bot;

namespace Curbside.Extras.Beauty;

/// <summary>What the hand game did: the stream's rows and kinds, what the hands received, the customer's moods, the sounds and the end.</summary>
public sealed record BeautyTemplateRecord(
    int Collectibles,
    int Obstacles,
    string? FinalKind,
    int MaxRowsWithoutObstacle,
    int FirstTattooType,
    int Rows,
    IReadOnlyList<string> KindsSeen,
    int LiveRowsMax,
    int NailsPainted,
    int Rings,
    int BadRings,
    int RingsRefused,
    int Bracelets,
    int BraceletsRefused,
    int Happy,
    int Upset,
    int EndCalls,
    int NailsBroken,
    int NailKeeperMax,
    int EscapeWarnings,
    int PaintedPerPolish,
    bool HandsAlike,
    IReadOnlyDictionary<string, int> Sfx,
    int Thrown,
    int Landed,
    int RemovedAtLast,
    int Drags,
    int KeyFrames);
