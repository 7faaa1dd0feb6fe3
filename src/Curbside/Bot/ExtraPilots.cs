using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Bot;

/// <summary>The pilot of each kind of extra.</summary>
public static class ExtraPilots
{
    /// <summary>The pilot for the extra <paramref name="level"/> plays; null for a kind without one (the bot then waits for the level to end).</summary>
    public static IExtraPilot? For(GameManager level, Runtime runtime, BotHands hands, AutoplayStrategy strategy, Random random) =>
        level.extraLevel?.kind switch
        {
            LevelKinds.Ufo => new UfoPilot(runtime, level, hands, strategy, random),
            LevelKinds.Beauty => new BeautyPilot(runtime, level, hands, strategy, random),
            LevelKinds.Runner => new RunnerPilot(runtime, level, hands, strategy, random),
            LevelKinds.Zombies => new ZombiesPilot(runtime, level, hands, strategy, random),
            LevelKinds.Duel => new DuelPilot(runtime, level, hands, strategy, random),
            LevelKinds.Keypad => new KeypadPilot(runtime, level, hands, strategy, random),
            LevelKinds.Pose => new PosePilot(runtime, level, hands, strategy, random),
            _ => null,
        };
}
