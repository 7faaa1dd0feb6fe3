using System.Numerics;
using Curbside.Camera;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;
using Curbside.UI;
using Curbside.Content;

namespace Curbside.Extras.Duel;

/// <summary>
/// Builds a duel extra's level root: a short street with the arena on its road, the opponent and the audience
/// seated by the <see cref="PlacementManager"/>, the fighters' hands, the scissors and the hair they cut, the
/// camera over the arena and its close view for the haircut, the damage indicator, the match, and the duel's HUD.
/// </summary>
public static class DuelLevelBuilder
{
    /// <summary>Where the arena stands on the street, and how far each fighter stands from its middle.</summary>
    public static readonly Vector3 Centre = new(0f, 0f, 24f);
    public const float FighterX = 2.2f;
    private const float StreetLength = 60f;
    /// <summary>How far across the audience's outer places stand, and how high their stands are.</summary>
    private const float AudienceX = 6.4f, StandHeight = 0.5f;
    /// <summary>The hand in front of a fighter, towards the camera's side, at chest height.</summary>
    private static readonly Vector3 HandAt = new(0.25f, 1.3f, 0.8f);

    private static readonly FigureLook OpponentLook = new()
    {
        Shirt = Color.FromHex("#E5484D"), Pants = Color.FromHex("#2B2B2B"), Hair = Color.FromHex("#111111"), Hat = "none", Height = 1.05f,
    };
    private static readonly FigureLook[] AudienceLooks =
    {
        new() { Shirt = Color.FromHex("#F2C94C"), Pants = Color.FromHex("#3B4A6B"), Hair = Color.FromHex("#7A4B2A") },
        new() { Shirt = Color.FromHex("#35C6E8"), Pants = Color.FromHex("#5C4A36"), Hair = Color.FromHex("#222222"), Height = 0.95f },
        new() { Shirt = Color.FromHex("#9B51E0"), Pants = Color.FromHex("#2E4A3C"), Hair = Color.FromHex("#D9A066"), Height = 1.02f },
    };

    public static GameObject Build(Runtime rt, Transform parent, LevelData data, LevelManagerSimple lm)
    {
        var plan = data.Duel ?? throw new InvalidOperationException($"The extra {data.Extra} was not checked as a duel level.");
        var root = ExtraScene.Root(rt, parent, data);
        var rootT = root.Transform;
        var theme = StreetTheme.For(data.Street, data.Light);
        LevelBaseBuilder.LightTheScene(rt, rootT, theme);
        ExtraScene.Street(rt, root, data, StreetLength, theme);
        if (rt.GetSystem<PhysicsSystem>() is { } physics) physics.GroundHeight = 0f;
        // The duel's own countdown: a pick awaited in every round. The count stops at 1 s, where the pick is made for
        // the player, so the time to pick is what stands above it: the bubble reads the file's seconds first and 0 last.
        lm.countDownTimer = lm.countDownTimerDecrease = CountDownStart(plan.CountDown);

        DuelModels.Arena(rt, rootT, Centre);
        PlaceOfficer(rt, rootT);
        var rsp = root.AddComponent<RSPController>();
        var (opponent, opponentBody) = Opponent(rt, rootT);
        var placement = Placement(rt, rootT, plan, opponent);
        rsp.opponentCharacter = opponent;
        rsp.audienceCharacters = placement.audiences;

        var match = root.AddComponent<DuelMatch>();
        match.rounds = plan.Rounds;
        match.rsp = rsp;
        match.opponentBody = opponentBody.Transform;
        match.opponentHand = DuelModels.Hand(rt, opponentBody.Transform, "OpponentHand", new Vector3(-HandAt.X, HandAt.Y, HandAt.Z), 90f,
            OpponentLook.Skin, OpponentLook.Shirt, whoCalled: 1);
        var kit = rt.CreateObject("OurKit", rootT).Transform;
        match.ourKit = kit;
        match.ourHand = DuelModels.Hand(rt, kit, "OurHand", HandAt, -90f, OfficerBuilder.Look.Skin, OfficerBuilder.Look.Shirt, whoCalled: 0);
        match.scissors = DuelModels.Scissors(rt, kit, new Vector3(0f, 2.35f, 0f));
        match.scissors.Transform.LocalScale = new Vector3(1.3f);
        // Facing the camera across the arena, as the hand does.
        match.scissors.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        match.hairBits = DuelModels.HairBits(rt, kit, new Vector3(0f, 1.95f, 0f), OfficerBuilder.Look.Hair);
        root.AddComponent<CameraRotationShake>();
        BuildCameras(rt, rootT, lm);

        var indicator = BuildIndicator(rt, rootT);
        match.indicator = indicator;
        match.hud = DuelHud.Build(rt, indicator);
        return root;
    }

    /// <summary>Where the level's countdown starts for <paramref name="secondsToPick"/> seconds to pick (0: no countdown).</summary>
    public static float CountDownStart(float secondsToPick) => secondsToPick > 0f ? secondsToPick + 1f : 0f;

    private static void PlaceOfficer(Runtime rt, Transform root)
    {
        // The officer stands at our corner facing the opponent; the duel never starts the walk.
        var path = rt.CreateObject("Path", root).AddComponent<SplinePath>();
        path.Linear = true;
        path.Points.Add(Centre + new Vector3(-FighterX, 0f, 0f));
        path.Points.Add(Centre + new Vector3(-FighterX + 1f, 0f, 0f));
        root.GameObject.AddComponent<Content.Visuals.PathAssigner>().Path = path;
    }

    private static (GameObject Opponent, GameObject Body) Opponent(Runtime rt, Transform root)
    {
        var opponent = rt.CreateObject("Opponent", root);
        var body = FigureBuilder.Build(rt, DuelMatch.OurFigureName, opponent.Transform, OpponentLook, Controllers.Driver);
        return (opponent, body);
    }

    private static PlacementManager Placement(Runtime rt, Transform root, DuelPlan plan, GameObject opponent)
    {
        var opponentPlace = rt.CreateObject("OpponentPlace", root).Transform;
        opponentPlace.LocalPosition = Centre + new Vector3(FighterX, 0f, 0f);
        opponentPlace.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        var places = new Transform[PlacementManager.MaxAudience];
        var audiences = new GameObject[AudienceLooks.Length];
        for (int i = 0; i < places.Length; i++)
        {
            // Behind the ropes at the back, on a low stand, facing the camera: one between the fighters and one
            // beyond each, where the fighters in front do not hide them.
            var at = Centre + new Vector3(-AudienceX + AudienceX * i, 0f, DuelModels.MatSize.Y / 2f + 1.1f);
            ShapeFactory.BoxOnGround(rt, "Stand " + (i + 1), root, at.X, 0f, at.Z, new Vector3(1.2f, StandHeight, 1.2f), DuelModels.MatRim);
            var place = rt.CreateObject("Place " + (i + 1), root).Transform;
            place.LocalPosition = at + new Vector3(0f, StandHeight, 0f);
            place.LocalEulerAngles = new Vector3(0f, 180f + (i - 1) * 18f, 0f);
            places[i] = place;
        }
        for (int i = 0; i < audiences.Length; i++)
        {
            audiences[i] = FigureBuilder.Build(rt, "Audience " + (i + 1), root, AudienceLooks[i], Controllers.Driver);
            audiences[i].SetActive(false);
        }
        var pm = root.GameObject.AddComponent<PlacementManager>();
        pm.audienceCount = plan.Audience;
        pm.places = places;
        pm.audiences = audiences;
        pm.opponent = opponent;
        pm.opponentPlace = opponentPlace;
        return pm;
    }

    private static void BuildCameras(Runtime rt, Transform root, LevelManagerSimple lm)
    {
        var normal = Keeper(rt, root, "NormalCameraPosition", Centre + new Vector3(0f, 2.3f, -6.2f), Centre + new Vector3(0f, 1.5f, 0.6f));
        var haircut = Keeper(rt, root, "FinalCameraPosition", Centre + new Vector3(-0.9f, 2.45f, -3.0f), Centre + new Vector3(-FighterX + 0.1f, 2.2f, 0f));
        lm.normalCameraPositionKeeper = normal;
        lm.finalCameraPositionHolder = haircut;
        var cam = rt.CreateObject("DuelCam", root);
        cam.Transform.Position = normal.Transform.Position;
        cam.Transform.Rotation = normal.Transform.Rotation;
        var v = cam.AddComponent<VirtualCamera>();
        // Above every camera of the level base, so the officer's street cameras never take over.
        v.Priority = 10;
        v.FieldOfView = 50f;
        // Narrower windows see as far across: the audience at the sides stays in view.
        v.ComposedAspect = LevelBaseBuilder.ComposedAspect;
        v.Damping = 0f;
        var follow = cam.AddComponent<CameraSmoothFollow>();
        follow.target = normal.Transform;
        follow.movementTime = 0.55f;
        follow.rotationSpeed = 0.55f;
    }

    private static GameObject Keeper(Runtime rt, Transform root, string name, Vector3 at, Vector3 lookAt)
    {
        var go = rt.CreateObject(name, root);
        go.Transform.Position = at;
        go.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(lookAt - at), Vector3.UnitY);
        return go;
    }

    /// <summary>The damage indicator: its bar and needle objects (drawn by the HUD), the needle's swing switched off until the indicator starts.</summary>
    private static DamageIndicator BuildIndicator(Runtime rt, Transform root)
    {
        var go = rt.CreateObject("DamageIndicator", root);
        var bar = rt.CreateObject("BackgroundBar", go.Transform);
        var needle = rt.CreateObject("Indicator", go.Transform);
        var swing = needle.AddComponent<NeedleSwing>();
        swing.Enabled = false;
        var di = go.AddComponent<DamageIndicator>();
        di.backgroundBar = bar;
        di.indicator = needle;
        di.indicatorAnimator = swing;
        return di;
    }
}
