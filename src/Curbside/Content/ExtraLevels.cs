using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Content;

/// <summary>Builds an extra's level root by its kind; each kind's builder lives in a folder of its own (Content/Ufo, …).</summary>
public static class ExtraLevels
{
    public static GameObject Build(Runtime rt, Transform parent, LevelData extra, LevelManagerSimple lm) => extra.Kind switch
    {
        LevelKinds.Ufo => Ufo.UfoLevelBuilder.Build(rt, parent, extra, lm),
        LevelKinds.Beauty => Beauty.BeautyLevelBuilder.Build(rt, parent, extra, lm),
        LevelKinds.Runner => Runner.RunnerLevelBuilder.Build(rt, parent, extra, lm),
        LevelKinds.Zombies => Zombies.ZombiesLevelBuilder.Build(rt, parent, extra, lm),
        LevelKinds.Duel => Duel.DuelLevelBuilder.Build(rt, parent, extra, lm),
        LevelKinds.Keypad => Keypad.KeypadLevelBuilder.Build(rt, parent, extra, lm),
        LevelKinds.Pose => Pose.PoseLevelBuilder.Build(rt, parent, extra),
        // The loader refuses kinds this build cannot play, so only a fault of the caller gets here.
        _ => throw new InvalidOperationException($"The extra {extra.Extra} is of kind {extra.Kind}, which this build cannot play."),
    };
}
