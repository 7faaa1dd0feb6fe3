using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Content.Visuals;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;

namespace Curbside.Content;

/// <summary>
/// Builds the packaged resource "Levels/Levels_LBase": the level description with its cameras, brain, stage
/// and detective, and one root per level holding its sign records. Only the level about to be played gets its
/// street, cars and end marker, so a reload stays quick however long the career is.
/// </summary>
public static class LevelBaseBuilder
{
    public const string LevelListAsset = "LevelList";
    public const string SunName = "Sun";
    /// <summary>The finish arch, whose banner says "END OF SHIFT".</summary>
    public const string FinishLineName = "FinishLine";

    public static GameObject Build(Runtime rt)
    {
        var levels = rt.Resources.Load<LevelList>(LevelListAsset);
        var prefab = rt.FindObjectOfType<RootObject>(includeInactive: true);
        int count = Math.Max(levels.Levels.Count, prefab?.gameConfig.levelOrder.Length ?? 0);
        int chosen = Math.Clamp(prefab?.currentLevelInd ?? 1, 1, Math.Max(1, count));
        LevelData? extra = null;
        if (prefab?.currentExtra is { } name && (extra = levels.Extra(name)) == null)
        {
            // Names are checked on the command line and offered by the menu, so this is a fault of the caller.
            rt.Log.Error($"There is no extra named '{name}' (extras: {levels.ExtraNames}); the career is played.");
            prefab.currentExtra = null;
        }

        var root = rt.CreateObject("Levels_LBase");
        var lm = new LevelManagerSimple();
        BuildCameras(rt, root.Transform, lm);
        var stage = rt.CreateObject("Stage 1", root.Transform);
        var chosenData = extra ?? levels.For(chosen);
        stage.Attach(new StageSetupSimple { musicType = chosenData.Music });
        lm.levelStages = new[] { stage };
        lm.countDownTimer = lm.countDownTimerDecrease = chosenData.CountDown;

        if (extra != null)
        {
            // An extra is the only root of its level base; the career's roots are not made.
            lm.levels = new[]
            {
                (Extras.ExtraKinds.Find(extra.Kind)
                    // The loader refuses kinds this build cannot play, so only a fault of the caller gets here.
                    ?? throw new InvalidOperationException($"The extra {extra.Extra} is of kind {extra.Kind}, which this build cannot play."))
                    .Build(rt, root.Transform, extra, lm),
            };
        }
        else
        {
            lm.levels = new GameObject[count];
            for (int i = 1; i <= count; i++)
                lm.levels[i - 1] = BuildLevelRoot(rt, root.Transform, levels.For(i), i, full: i == chosen);
        }

        var detective = FigureBuilder.Build(rt, "Detective", root.Transform,
            new FigureLook { Coat = true, Hat = "detective", Shirt = Color.FromHex("#EDE6D6"), Pants = Color.FromHex("#5C4A36"), Hair = Color.FromHex("#2B1E16") },
            Controllers.Driver);
        detective.AddComponent<DetectiveWalker>();
        detective.SetActive(false);
        lm.detective = detective;
        root.Attach(lm);
        return root;
    }

    /// <summary>
    /// The street's views are composed for a 16:9 window; a squarer one sees as much across and more above and below,
    /// so the signs by the building fronts stay in the picture.
    /// </summary>
    public const float ComposedAspect = 16f / 9f;

    private static readonly Vector3 FinishOffset = new(-3.2f, 2.1f, 3.6f);

    private static void BuildCameras(Runtime rt, Transform root, LevelManagerSimple lm)
    {
        lm.myBrain = rt.CreateObject("CameraBrain", root).AddComponent<CameraBrain>();
        VirtualCamera Cam(string name, Vector3 offset, Vector3 lookOffset, float fov, bool on, bool followOfficer)
        {
            var go = rt.CreateObject(name, root);
            var c = go.AddComponent<VirtualCamera>();
            c.FollowOffset = offset; c.LookAtOffset = lookOffset; c.FieldOfView = fov; c.Damping = 0.3f;
            c.ComposedAspect = ComposedAspect;
            if (followOfficer) go.AddComponent<FollowOfficer>();
            go.SetActive(on);
            return c;
        }
        // Behind the officer, over the road-side shoulder, looking down the row of parked cars.
        lm.gameCam = Cam("gameCam", new Vector3(-0.5f, 5.2f, -7.6f), new Vector3(-1.3f, 0.4f, 9f), 55f, true, true);
        // The car close-up and the driver close-up: the encounter points them at the car.
        lm.gameCamSlide = Cam("gameCamSlide", new Vector3(1.3f, 3.1f, -6.4f), new Vector3(0.9f, 0.5f, 1.2f), 52f, false, false);
        lm.gameCamSlide.GameObject.AddComponent<FramedCloseUp>();
        // The speaking driver from the kerb behind the car, clear of the car and beside the officer: the bubble stands
        // between the top bar and the car panel, the driver's face under its tail.
        lm.bribeCam = Cam("bribeCam", new Vector3(1.6f, 2.0f, -3.0f), new Vector3(1.95f, 2.2f, 1.4f), 48f, false, false);
        // The officer at the finish, from the front and the road side: blending there from behind passes beside
        // the officer, not over his head looking down.
        lm.rutbeCam = Cam("rutbeCam", FinishOffset, new Vector3(0, 1.2f, 0), 50f, false, true);
        lm.onFailCam = Cam("onFailCam", new Vector3(2.5f, 6f, -6f), new Vector3(0, 0.3f, 0), 55f, false, true);
        lm.onSuccessCam = Cam("onSuccessCam", FinishOffset, new Vector3(0, 1.2f, 0), 50f, false, true);
        foreach (var n in new[] { "gameEndLineCam", "gameCam2X", "x1x2Cam", "gameRampCam", "gameRamp1Cam" })
        {
            var c = Cam(n, new Vector3(-1.4f, 5f, -8f), new Vector3(0, 1f, 8f), 55f, false, true);
            switch (n)
            {
                case "gameEndLineCam": lm.gameEndLineCam = c; break;
                case "gameCam2X": lm.gameCam2X = c; break;
                case "x1x2Cam": lm.bonusFlightCam = c; break;
                case "gameRampCam": lm.gameRampCam = c; break;
                default: lm.gameRamp1Cam = c; break;
            }
        }
    }

    private static GameObject BuildLevelRoot(Runtime rt, Transform parent, LevelData data, int number, bool full)
    {
        var root = rt.CreateObject($"Level {number}", parent);
        var holder = new SignsHolder { day = data.Day, time = data.Time };
        var signs = new SignFineInfo[data.Cars.Count];
        if (!full)
        {
            // Levels not being played carry only their records.
            for (int i = 0; i < signs.Length; i++) signs[i] = root.Attach(Sign(data.Cars[i]));
            holder.signFineInfos = signs;
            root.Attach(holder);
            return root;
        }

        var theme = StreetTheme.For(data.Street, data.Light);
        LightTheScene(rt, root.Transform, theme);

        if (data.Tutorial) root.AddComponent<TutorialLevel>();
        StreetScene.Build(rt, root.Transform, data, theme);
        if (data.Rain) Visuals.RainStreaks.Build(rt, root.Transform, data.Level);
        for (int i = 0; i < data.Cars.Count; i++)
        {
            var car = CarBuilder.Build(rt, root.Transform, data.Cars[i], i, data.Day, data.Time, theme);
            signs[i] = car.Attach(Sign(data.Cars[i]));
            car.AddComponent<CarDescription>().Caption = Describe(data.Cars[i], i, car);
            car.AddComponent<CloseUpFraming>().Scale = data.Cars[i].Model switch { "truck" or "bus" => 1.45f, "jet" => 1.7f, "spacecraft" => 1.5f, _ => 1f };
        }
        holder.signFineInfos = signs;
        root.Attach(holder);

        var pathGo = rt.CreateObject("Path", root.Transform);
        var path = pathGo.AddComponent<SplinePath>();
        path.Linear = true;
        path.Points.Add(StreetLayout.OnPath(0));
        path.Points.Add(StreetLayout.OnPath(data.Length));
        root.AddComponent<PathAssigner>().Path = path;

        BuildEndMarker(rt, root.Transform, data.Length - 6f);
        return root;
    }

    /// <summary>The sky of the street's theme and its sun, under <paramref name="root"/>.</summary>
    public static void LightTheScene(Runtime rt, Transform root, StreetTheme theme)
    {
        var cam = rt.Camera;
        cam.SkyTop = theme.SkyTop; cam.SkyBottom = theme.SkyBottom; cam.Background = theme.SkyBottom;
        var sun = rt.CreateObject(SunName, root).AddComponent<Light>();
        sun.Intensity = theme.LightLevel;
        sun.Color = theme.SunColor;
    }

    private static SignFineInfo Sign(CarData car)
    {
        var sign = new SignFineInfo { trueOption = car.TrueOption, parkedTime = car.ParkedTime };
        foreach (var o in car.Options)
            if (Enum.TryParse<FineType>(o, out var f)) sign.fineOptions.Add(new Fine(f));
        return sign;
    }

    /// <summary>The car panel's caption: the colour a player sees most of on the built car, the model, the plate, the parked time.</summary>
    public static string Describe(CarData car, int index, GameObject built)
    {
        string model = car.Model switch { "racecar" => "RACE CAR", "spacecraft" => "SPACECRAFT", "tolvaring" => "TOLVARING", _ => car.Model.ToUpperInvariant() };
        string plate = car.PlateText(index);
        var seen = SeenColour(built);
        string colour = seen is Color c ? ColourNames.Of(c) + " " : "";
        return $"{colour}{model}  ·  {plate}  ·  parked at {car.ParkedTime}";
    }

    /// <summary>The colour of the largest shape of the car's body (a truck's cargo box, a sedan's shell), or null without one.</summary>
    public static Color? SeenColour(GameObject car)
    {
        var body = car.Transform.Find("Body");
        if (body == null) return null;
        var shapes = new List<ShapeRenderer>();
        body.GameObject.GetComponentsInChildren(shapes);
        ShapeRenderer? largest = null;
        float most = 0f;
        foreach (var s in shapes)
        {
            var size = s.Transform.LossyScale;
            float volume = MathF.Abs(size.X * size.Y * size.Z);
            if (volume > most) { most = volume; largest = s; }
        }
        return largest?.Color;
    }

    private static void BuildEndMarker(Runtime rt, Transform root, float z)
    {
        var marker = rt.CreateObject("EndMarker", root);
        marker.Tag = Tags.EventMarker;
        marker.Transform.LocalPosition = new Vector3(StreetLayout.PathX, 0, z);
        marker.Attach(new BoxCollider { Size = new Vector3(3.4f, 3f, 1f), Center = new Vector3(0, 1.5f, 0) });
        marker.Attach(new EventingScript { eventing = new Eventing { endStage = true } });

        var line = rt.CreateObject(FinishLineName, root);
        line.Transform.LocalPosition = new Vector3(StreetLayout.PathX, StreetLayout.SidewalkHeight, z);
        for (int i = 0; i < 10; i++)
            for (int r = 0; r < 2; r++)
                ShapeFactory.Scenery(rt, "Check", line.Transform, ShapeKind.Box, new Vector3(-1.6f + i * 0.34f + 0.17f, 0.01f, r * 0.34f), new Vector3(0.34f, 0.01f, 0.34f),
                    (i + r) % 2 == 0 ? Color.White : Color.FromHex("#222222"));
        // The banner below the close-ups' eye height, so seen from afar it stands under the horizon, not behind the top bar.
        foreach (float x in new[] { -1.8f, 1.8f })
            ShapeFactory.Scenery(rt, "ArchPost", line.Transform, ShapeKind.Box, new Vector3(x, 1.35f, 0.17f), new Vector3(0.2f, 2.7f, 0.2f), Color.FromHex("#6C4BD8"));
        ShapeFactory.Scenery(rt, "ArchTop", line.Transform, ShapeKind.Box, new Vector3(0, 2.45f, 0.17f), new Vector3(3.8f, 0.5f, 0.25f), Color.FromHex("#6C4BD8"));
        SignBuilder.Label(rt, line.Transform, new Vector3(0, 2.45f, 0), "END OF SHIFT", Color.White, 0.3f, null);
    }
}
