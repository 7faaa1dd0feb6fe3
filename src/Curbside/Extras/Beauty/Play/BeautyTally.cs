using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>
/// What happened in a beauty level, counted as it happens (rows, kinds, what the hands received, the customer's
/// moods, the sounds, the end); the bot's report reads it. Counting allocates nothing.
/// </summary>
public sealed class BeautyTally : Component
{
    public int rows, collectibles, obstacles, liveRows, liveRowsMax, rowsWithoutObstacle, maxRowsWithoutObstacle;
    public int firstTattooType { get; private set; } = -1;
    public BeautyItemType? finalKind;
    /// <summary>Whether each kind appeared, by its number.</summary>
    public readonly bool[] kindsSeen = new bool[8];
    public int nailsPainted, rings, badRings, ringsRefused, bracelets, braceletsRefused, happy, upset, endCalls, nailsBroken, nailKeeperMax;
    public int escapeWarnings, thrown, landed, removedAtLast;
    /// <summary>Nails the polishes painted: the fewest and the most one polish painted (−1 before the first).</summary>
    public int paintedPerPolishMin = -1, paintedPerPolishMax = -1;
    public int sound7, sound8;
    /// <summary>Rows the hand got wrong: an obstacle or a bad ring taken, an item refused for want of room, a good item let pass.</summary>
    public int rowsWrong;

    public void NoteWrong() => rowsWrong++;

    public void NoteRow(BeautyItemType kind, bool obstacle)
    {
        rows++;
        kindsSeen[(int)kind] = true;
        if (obstacle) { obstacles++; rowsWithoutObstacle = 0; }
        else { collectibles++; rowsWithoutObstacle++; }
        if (rowsWithoutObstacle > maxRowsWithoutObstacle) maxRowsWithoutObstacle = rowsWithoutObstacle;
        liveRows++;
        if (liveRows > liveRowsMax) liveRowsMax = liveRows;
    }

    public void NoteRowGone() { if (liveRows > 0) liveRows--; }
    public void NoteTattoo(int type) { if (firstTattooType < 0) firstTattooType = type; }
    public void NoteSound(int id) { if (id == 7) sound7++; else if (id == 8) sound8++; }
    public void NoteRing(bool good) { if (good) rings++; else badRings++; }
    public void NoteBracelet() => bracelets++;
    public void NoteNailPainted() => nailsPainted++;
    public void NoteNailBroken(int keeper) { nailsBroken++; if (keeper > nailKeeperMax) nailKeeperMax = keeper; }
    public void NoteMood(bool happy) { if (happy) this.happy++; else upset++; }
    public void NoteEnd() => endCalls++;

    public void NotePolish(int painted)
    {
        paintedPerPolishMin = paintedPerPolishMin < 0 ? painted : Math.Min(paintedPerPolishMin, painted);
        paintedPerPolishMax = Math.Max(paintedPerPolishMax, painted);
    }
}
