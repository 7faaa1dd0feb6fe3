using System.Globalization;
using Curbside.Engine;
using Curbside.Enforcement;

namespace Curbside.Shell;

/// <summary>
/// Brings every member of a loaded player record into the range the game can play with: the level into the levels
/// there are, counts and balances to 0 or more, volumes to 0..1, the rank to one of the ranks, play times to finite
/// seconds of 0 or more. A record from another build, an edited file or an old bug would otherwise show "LEVEL 0"
/// over an empty street, or stop every later save.
/// </summary>
public static class GameDatasRanges
{
    /// <summary>Clamps each member of <paramref name="d"/>; one warning per member changed. Returns how many changed.</summary>
    /// <param name="levelCount">Levels that can be played in order (the length of the fitted level order, 1 or more).</param>
    public static int Clamp(GameDatas d, int levelCount, ILogSink log)
    {
        int changed = 0;
        void Int(ref int value, string member, int min, int max)
        {
            int clamped = Math.Clamp(value, min, max);
            if (clamped == value) return;
            log.Warning($"The saved player record's {member} {value} is out of range ({min} to {max}); {clamped} is used.");
            value = clamped;
            changed++;
        }
        void Float(ref float value, string member, float min, float max)
        {
            float clamped = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
            if (clamped.Equals(value)) return;
            log.Warning($"The saved player record's {member} {value.ToString(CultureInfo.InvariantCulture)} is out of range "
                + $"({min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}); "
                + $"{clamped.ToString(CultureInfo.InvariantCulture)} is used.");
            value = clamped;
            changed++;
        }

        Int(ref d.coinCount, nameof(d.coinCount), 0, int.MaxValue);
        Int(ref d.gemCount, nameof(d.gemCount), 0, int.MaxValue);
        Int(ref d.starCount, nameof(d.starCount), 0, int.MaxValue);
        Int(ref d.rankId, nameof(d.rankId), 0, GameTables.officerRutbeTexts.Length - 1);
        Float(ref d.musicVolume, nameof(d.musicVolume), 0f, 1f);
        Float(ref d.soundFXVolume, nameof(d.soundFXVolume), 0f, 1f);
        Int(ref d.levelInd, nameof(d.levelInd), 1, Math.Max(1, levelCount));
        Int(ref d.lastPlayedLevelInd, nameof(d.lastPlayedLevelInd), 0, int.MaxValue);
        Float(ref d.totalSeconds, nameof(d.totalSeconds), 0f, float.MaxValue);
        Float(ref d.sessionSeconds, nameof(d.sessionSeconds), 0f, float.MaxValue);
        Float(ref d.levelGameOverSeconds, nameof(d.levelGameOverSeconds), 0f, float.MaxValue);
        Float(ref d.levelCompletedSeconds, nameof(d.levelCompletedSeconds), 0f, float.MaxValue);
        Int(ref d.secretButtonClickCount, nameof(d.secretButtonClickCount), 0, int.MaxValue);
        if (d.lastLoginTime == null) { d.lastLoginTime = ""; changed++; }
        return changed;
    }
}
