using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Content;

/// <summary>Builds the level scene: the street, a bright sky, the camera behind the officer's start, and the game manager.</summary>
public static class LevelSceneBuilder
{
    public static void Build(Runtime rt)
    {
        StreetBuilder.Build(rt);
        var camera = rt.Camera;
        camera.SkyTop = Color.FromHex("#5FA8F0");
        camera.SkyBottom = Color.FromHex("#D8EEFF");
        camera.Background = camera.SkyBottom;
        camera.FieldOfView = 55f;
        // Behind and above the officer, a little towards the road, looking down the sidewalk and the parked cars.
        var start = StreetBuilder.OfficerStart;
        camera.Position = start + new Vector3(-1.8f, 5.5f, -8f);
        camera.Target = start + new Vector3(-1f, 0.9f, 9f);
        rt.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
    }
}
