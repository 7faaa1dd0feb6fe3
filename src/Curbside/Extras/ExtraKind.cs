using System.Text.Json;
using Curbside.Bot;
using Curbside.Camera;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Officer.Input;

namespace Curbside.Extras;

/// <summary>Builds an extra's level root under the parent, once its fields have been checked.</summary>
public delegate GameObject ExtraBuild(Runtime rt, Transform parent, LevelData extra, LevelManagerSimple lm);

/// <summary>Makes the bot's pilot of an extra as its level starts.</summary>
public delegate IExtraPilot ExtraPilotMaker(Runtime rt, GameManager level, BotHands hands, AutoplayStrategy strategy, Random random);

/// <summary>Points the camera and makes the input of a level, once the level start has spawned the officer.</summary>
public delegate void ExtraInputSetup(Runtime rt, CameraFollow follow, OfficerController? officer);

/// <summary>
/// One kind of extra, as its folder under Extras/ offers it to the rest of the game: the kind's name in level files
/// (stored, so never renamed), the checks of its own fields (each problem as field and message), its scene, how the
/// bot plays it, its summary in the JSON and the plain level listing, the level-file fields it adds, and, for a kind
/// with its own camera or input, how the level sets them up; whether it runs against a clock (the game speed
/// setting slows only those); how well a level of it was played (what its success pays for); and whether its level
/// title shows in the top row, for a kind whose play fills the middle of the screen from the first moment (a figure
/// to pose, a keypad and its note); and whether its own interface packs into compact places at a large interface scale,
/// so the street's bars grow round it there too. Every kind is one entry of <see cref="ExtraKinds.All"/>.
/// </summary>
public sealed record ExtraKind(
    string Name,
    Action<LevelData, Action<string, string>> Check,
    ExtraBuild Build,
    ExtraPilotMaker Pilot,
    Action<Utf8JsonWriter, LevelData> WriteListing,
    Func<LevelData, string> Listing,
    IReadOnlyList<string> Fields,
    ExtraInputSetup? SetUpInput = null,
    bool AgainstTheClock = false,
    Func<Runtime, Curbside.Rewards.ExtraResult?>? Result = null,
    bool TitleOnTop = false,
    bool CompactHud = false)
{
    /// <summary>Sets up the level's camera and input: the kind's own way, else <see cref="FollowAndSwipe"/>.</summary>
    public void SetUpLevelInput(Runtime rt, CameraFollow follow, OfficerController? officer) =>
        (SetUpInput ?? FollowAndSwipe)(rt, follow, officer);

    /// <summary>What the career does: the walking camera follows the officer and the first swipe starts his walk.</summary>
    public static void FollowAndSwipe(Runtime rt, CameraFollow follow, OfficerController? officer)
    {
        if (officer != null) follow.Setup(officer.Transform);
        // Created after the level start so that it finds the officer when created.
        rt.CreateObject("Input").AddComponent<WorkerSelection>();
    }
}
