using Curbside.Content.Levels;
using Curbside.Extras.Beauty;
using Curbside.Extras.Duel;
using Curbside.Extras.Keypad;
using Curbside.Extras.Pose;
using Curbside.Extras.Runner;
using Curbside.Extras.Ufo;
using Curbside.Extras.Zombies;

namespace Curbside.Extras;

/// <summary>The registry of the kinds of extra this build plays: adding a kind is its folder and one line here.</summary>
public static class ExtraKinds
{
    /// <summary>Every kind, in the order problems and listings name them.</summary>
    public static readonly ExtraKind[] All =
    {
        // The ufo extra: a walk with pickups, then the bonus flight of a fleet of saucers at breakable crates.
        new(UfoRules.Kind, UfoRules.Check, UfoLevelBuilder.Build, (rt, level, hands, strategy, random) => new UfoPilot(rt, level, hands, strategy, random),
            UfoRules.WriteListing, UfoRules.Listing, UfoRules.Fields, Result: UfoScore.Of, CompactHud: true),
        // The runner extra: the officer runs a track of rails, steered sideways, past people, bananas and police.
        new(RunnerRules.Kind, RunnerRules.Check, RunnerLevelBuilder.Build, (rt, level, hands, strategy, random) => new RunnerPilot(rt, level, hands, strategy, random),
            RunnerRules.WriteListing, RunnerRules.Listing, RunnerRules.Fields, RunnerLevelBuilder.SetUpInput, AgainstTheClock: true, Result: RunnerScore.Of, CompactHud: true),
        // The zombies extra: the officer, armed, walks an arena by the stick and shoots the zombies of each stage.
        new(ZombiesRules.Kind, ZombiesRules.Check, ZombiesLevelBuilder.Build, (rt, level, hands, strategy, random) => new ZombiesPilot(rt, level, hands, strategy, random),
            ZombiesRules.WriteListing, ZombiesRules.Listing, ZombiesRules.Fields, ZombiesLevelBuilder.SetUpInput, AgainstTheClock: true, Result: ZombiesScore.Of, CompactHud: true),
        // The beauty extra: a hand dragged along the salon, catching polish and jewellery and dodging obstacles.
        new(BeautyRules.Kind, BeautyRules.Check, BeautyLevelBuilder.Build, (rt, level, hands, strategy, random) => new BeautyPilot(rt, level, hands, strategy, random),
            BeautyRules.WriteListing, BeautyRules.Listing, BeautyRules.Fields, Result: BeautyScore.Of, CompactHud: true),
        // The keypad extra: a code traced through the keys of a keypad opens a case, a door or the dynamite.
        new(KeypadRules.Kind, KeypadRules.Check, KeypadLevelBuilder.Build, (rt, level, hands, strategy, random) => new KeypadPilot(rt, level, hands, strategy, random),
            KeypadRules.WriteListing, KeypadRules.Listing, KeypadRules.Fields, KeypadLevelBuilder.SetUpInput, Result: KeypadScore.Of, TitleOnTop: true, CompactHud: true),
        // The pose extra: the pins of a figure dragged until it strikes the pose asked for.
        new(PoseRules.Kind, PoseRules.Check, (rt, parent, extra, _) => PoseLevelBuilder.Build(rt, parent, extra), (rt, level, hands, strategy, random) => new PosePilot(rt, level, hands, strategy, random),
            PoseRules.WriteListing, PoseRules.Listing, PoseRules.Fields, Result: PoseScore.Of, TitleOnTop: true, CompactHud: true),
        // The duel extra: rounds of rock, paper, scissors against an opponent, the loser of a throw taking a blow.
        new(DuelRules.Kind, DuelRules.Check, DuelLevelBuilder.Build, (rt, level, hands, strategy, random) => new DuelPilot(rt, level, hands, strategy, random),
            DuelRules.WriteListing, DuelRules.Listing, DuelRules.Fields, AgainstTheClock: true, Result: DuelScore.Of, CompactHud: true),
    };

    /// <summary>The kind named <paramref name="name"/> as a level file spells it; null for parking or an unknown kind.</summary>
    public static ExtraKind? Find(string? name)
    {
        foreach (var kind in All)
            if (kind.Name == name) return kind;
        return null;
    }
}
