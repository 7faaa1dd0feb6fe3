using System.Numerics;
using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.Content;

namespace Curbside.Extras.Pose;

/// <summary>The coach beside the studio: a smaller figure on a plinth, gesturing, with its goal editor's spheres on its hands, feet, elbows and knees.</summary>
public static class PoseCoach
{
    public const string Name = "Coach";

    public static GameObject Build(Runtime rt, Transform root, Vector3 at)
    {
        ShapeFactory.Scenery(rt, "Plinth", root, ShapeKind.Cylinder, at + new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.3f, 0.9f), Color.FromHex("#F4F1EA"));
        var coach = FigureBuilder.BuildJointed(rt, Name, root, new FigureLook
        {
            Shirt = Color.FromHex("#33B45A"), Pants = Color.FromHex("#1E2533"), Hat = "cap", HatColor = Color.FromHex("#F28A30"), Height = 0.85f,
        }, Controllers.Driver);
        coach.Transform.LocalPosition = at + new Vector3(0f, 0.3f, 0f) - root.Position;
        coach.Transform.LocalEulerAngles = new Vector3(0f, -25f, 0f);
        coach.GetComponent<Animator>()!.SetTrigger(DriverAnim.Karen);
        // The spheres ride along with the coach's parent; its poser and solver run first.
        coach.Attach(new EditorIK { sphereColor = Color.FromHex("#FFFFFF") });
        return coach;
    }
}
