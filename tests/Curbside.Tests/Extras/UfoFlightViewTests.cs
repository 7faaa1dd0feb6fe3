using System.Numerics;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Extras.Ufo;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Extras;

/// <summary>
/// The ufo flight as it is seen, every frame of a whole level: the saucers stay over the street, nothing passes the
/// closing wall, the camera never cuts into a crate it draws, and the flight ends on a still shot of its last crash.
/// </summary>
public class UfoFlightViewTests
{
    /// <summary>The near plane's distance: a camera this close to a face already shows its inside.</summary>
    private const float Near = 0.3f;

    [Theory]
    [InlineData(AutoplayStrategy.Perfect, BotInput.Keys)]
    [InlineData(AutoplayStrategy.Perfect, BotInput.Pad)]
    [InlineData(AutoplayStrategy.Fail, BotInput.Keys)]
    [InlineData(AutoplayStrategy.Random, BotInput.Keys)]
    public void The_flight_stays_in_the_street_and_ends_on_a_still_shot_in_front_of_the_wall(AutoplayStrategy strategy, BotInput input)
    {
        using var w = BotWorld.ForExtra("ufo-1", strategy, 1234, new AutoplayOptions { Input = input, Levels = 1 });
        var rt = w.Runtime;
        BonusFlight? fleet = null;
        GameObject? wall = null;
        var crates = new List<UfoBreakable>();
        var saucers = new List<Transform>();
        var problems = new List<string>();
        Vector3? endShot = null, lastCam = null;
        int switchFrames = 0;
        int flownFrames = 0, stillFrames = 0;
        void Problem(string what)
        {
            if (problems.Count < 5) problems.Add(what);
        }

        var r = w.Play(() =>
        {
            if (fleet == null)
            {
                fleet = rt.FindObjectOfType<BonusFlight>(includeInactive: true);
                if (fleet == null) return;
                wall = rt.Find("ClosingWall");
                rt.FindObjectsOfType(crates, includeInactive: true);
                saucers.AddRange(fleet._UFOSHolder!.Children);
            }
            if (fleet.IsDestroyed || !fleet.GameObject.ActiveInHierarchy) return;
            flownFrames++;
            float face = wall!.Transform.Position.Z - UfoModels.WallHalfDepth;
            // Flying, a saucer keeps over the road, clear of the trees and lamps; fallen, it lies in the street,
            // on this side of the wall (against it at most).
            foreach (var s in fleet.UFOS)
                if (MathF.Abs(s.Position.X) + UfoModels.SaucerRadius > StreetLayout.RoadHalfWidth + 1.5f) Problem($"a flying saucer over the sidewalk at x {s.Position.X:0.00}");
            foreach (var s in saucers)
            {
                var p = s.Position;
                if (MathF.Abs(p.X) + UfoModels.SaucerRadius > StreetLayout.BuildingFrontX) Problem($"{s.GameObject.Name} in a building front at x {p.X:0.00}");
                if (p.Z > face) Problem($"a saucer at z {p.Z:0.00}, in or past the wall's face at {face}");
            }
            var cam = rt.Camera.Position;
            // A crash hands the camera to the saucer behind: it eases there, it does not cut back a saucer's gap.
            // (Where the next saucer already stands still at the wall, the easing itself goes back, well under a quarter gap a frame.)
            if (lastCam is { } was && was.Z - cam.Z > BonusFlight.LineUpGap / 4f) Problem($"the camera cut back {was.Z - cam.Z:0.00} m in a frame");
            lastCam = cam;
            if (fleet._smoothUfoFollower is { Switching: true }) switchFrames++;
            if (cam.Z > face - Near) Problem($"the camera at z {cam.Z:0.00}, in or past the wall");
            foreach (var c in crates)
            {
                if (!c.breaks || c.intact is not { ActiveInHierarchy: true }) continue;
                var d = Vector3.Abs(cam - c.Transform.Position);
                float h = UfoModels.CrateSize / 2f + Near;
                if (d.X < h && d.Y < h && d.Z < h) Problem($"the camera at {cam} inside the drawn {c.GameObject.Name}");
            }
            if (fleet.Finished)
            {
                endShot ??= cam;
                if (Vector3.Distance(cam, endShot.Value) > 0.01f) Problem($"the end shot moved from {endShot} to {cam}");
                stillFrames++;
            }
        });

        Assert.Equal("success", r.Outcome);
        Assert.True(flownFrames > 300, $"the flight was seen for {flownFrames} frames only");
        Assert.True(stillFrames > 30, $"the end shot was held {stillFrames} frames");
        if (fleet!.FollowSwitches > 0) Assert.True(switchFrames > 10 * fleet.FollowSwitches, $"{switchFrames} frames of easing for {fleet.FollowSwitches} switches");
        Assert.Empty(problems);
    }
}
