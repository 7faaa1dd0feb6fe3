using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Content;
using Curbside.Audio;

namespace Curbside.Extras.Ufo;

/// <summary>
/// Builds a ufo extra's level root: a street with no cars, the short walk with its pickups and the two bonus
/// markers (the spear armed, then released and the fleet switched on), the fleet with its camera holder, the
/// breakables of the flight field and the wall that closes it, and the keepers the pickups fly to.
/// </summary>
public static class UfoLevelBuilder
{
    /// <summary>Height of the flight line above the street; the flight box reaches 5 up and down from it.</summary>
    public const float FlightHeight = 5.5f;
    public const string UfoTag = "UFO", FleetName = "Fleet", HolderName = "UFOS", StillCamName = "StillCam";
    /// <summary>The fleet camera's place behind and above the followed saucer.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 3.5f, 24f);
    /// <summary>Metres of street beyond the closing wall.</summary>
    private const float StreetBeyondWall = 30f;

    public static GameObject Build(Runtime rt, Transform parent, LevelData data, LevelManagerSimple lm)
    {
        var plan = data.Ufo ?? throw new InvalidOperationException($"The extra {data.Extra} was not checked as a ufo level.");
        var root = ExtraScene.Root(rt, parent, data, plan.GemMultiplier);
        root.AddComponent<PickupTally>();
        root.AddComponent<TapTapCounter>();
        var rootT = root.Transform;

        var theme = StreetTheme.For(data.Street, data.Light);
        LevelBaseBuilder.LightTheScene(rt, rootT, theme);
        ExtraScene.Street(rt, root, data, plan.FieldLength + StreetBeyondWall, theme);
        if (rt.GetSystem<PhysicsSystem>() is { } physics) physics.GroundHeight = 0f;

        BuildWalk(rt, rootT, plan);
        MoneyWalk.Build(rt, rootT, plan);
        var origin = new Vector3(0f, FlightHeight, 0f);
        var fleet = BuildFleet(rt, rootT, plan, origin, lm);
        BuildMarkers(rt, rootT, plan, fleet);
        for (int i = 0; i < plan.Breakables.Count; i++) UfoModels.Crate(rt, rootT, "Breakable " + (i + 1), origin + plan.Breakables[i], i);
        UfoModels.ClosingWall(rt, rootT, origin + new Vector3(0f, 0f, plan.FieldLength), StreetLayout.BuildingFrontX, UfoPlan.HalfHeight);
        BuildingFronts(rt, rootT, plan.FieldLength);
        UfoHud.Build(rt, fleet);
        return root;
    }

    private static void BuildWalk(Runtime rt, Transform root, UfoPlan plan)
    {
        float end = MathF.Max(plan.Walk, 2f) + 1f;
        var path = rt.CreateObject("Path", root).AddComponent<SplinePath>();
        path.Linear = true;
        path.Points.Add(StreetLayout.OnPath(0));
        path.Points.Add(StreetLayout.OnPath(end));
        root.GameObject.AddComponent<Content.Visuals.PathAssigner>().Path = path;

        var dollarKeeper = PickupKeepers.Create(rt, root, PickupKeepers.DollarKeeperName, CollectibleType.Dollar);
        PickupKeepers.Create(rt, root, Collector.GemKeeperName, CollectibleType.Gem);
        PickupKeepers.Create(rt, root, Collector.KeyKeeperName, CollectibleType.Key);
        PickupKeepers.Create(rt, root, Collector.CoinKeeperName, CollectibleType.Coin);
        for (int i = 0; i < plan.Pickups.Count; i++)
        {
            var p = plan.Pickups[i];
            var go = UfoModels.Pickup(rt, root, p.Type, StreetLayout.OnPath(p.At) + new Vector3(0f, 1f, 0f), i);
            go.Attach(new Collector { _collectType = CollectType.WithPlayer, _collectibleType = p.Type, amount = p.Amount, dollarCollectorGO = dollarKeeper });
        }
        var spear = UfoModels.Spear(rt, root);
        root.GameObject.Attach(new SpearHolder { spear = spear });
    }


    private static GameObject BuildFleet(Runtime rt, Transform root, UfoPlan plan, Vector3 origin, LevelManagerSimple lm)
    {
        var fleet = rt.CreateObject(FleetName, root);
        var holder = rt.CreateObject(HolderName, fleet.Transform);
        holder.Transform.LocalPosition = origin;
        for (int i = 0; i < plan.Ufos; i++)
        {
            var ufo = UfoModels.Saucer(rt, holder.Transform, i);
            ufo.Tag = UfoTag;
            ufo.Transform.LocalPosition = new Vector3(0f, 0f, UfoPlan.LineUpZ + UfoPlan.LineUpGap * i);
            ufo.Attach(new Rigidbody { Mass = 2f });
            ufo.Attach(new BoxCollider { Size = new Vector3(2.4f, 0.9f, 2.4f) });
            ufo.Attach(new BoxCollider { Size = new Vector3(2.4f, 0.6f, 2.4f), IsTrigger = false });
            ufo.AddComponent<UFOCollisionChecker>();
        }
        var still = rt.CreateObject(StillCamName, fleet.Transform);
        var follower = still.AddComponent<SmoothUFOFollower>();
        // Closer than the follower's default, so that the fleet and the crates ahead read on a small screen.
        follower.Offset = CameraOffset;
        follower.target = holder.Transform.Children[^1];
        still.Transform.Position = new Vector3(0f, origin.Y + follower.Offset.Y, UfoPlan.FleetFront(plan.Ufos) - follower.Offset.Z);
        // The saucers stop with their rims at the closing wall's face.
        float fieldEnd = plan.FieldLength - UfoModels.WallHalfDepth - UfoModels.SaucerRadius;
        fleet.Attach(new BonusFlight { run = true, _UFOSHolder = holder.Transform, _stillCamHolder = still.Transform, fieldEnd = fieldEnd });

        // The bonus camera rides the holder and looks ahead at the followed saucer.
        var cam = lm.bonusFlightCam;
        if (cam != null)
        {
            rt.Destroy(cam.GameObject.GetComponent<Content.Visuals.FollowOfficer>());
            cam.Follow = still.Transform;
            cam.LookAt = still.Transform;
            cam.OffsetInTargetSpace = false;
            cam.FollowOffset = Vector3.Zero;
            cam.LookAtOffset = new Vector3(0f, -follower.Offset.Y + 1f, follower.Offset.Z);
            cam.Damping = 0f;
            cam.FieldOfView = 50f;
        }
        fleet.SetActive(false);
        return fleet;
    }

    /// <summary>
    /// The building fronts along the field as solid faces, so that what a crash throws (a falling saucer, a crate's
    /// pieces) bounces off them and stays in the street rather than sinking into a building.
    /// </summary>
    private static void BuildingFronts(Runtime rt, Transform root, float fieldLength)
    {
        const float thick = 1f, high = 20f;
        foreach (int side in new[] { -1, 1 })
        {
            var front = rt.CreateObject(side < 0 ? "FrontsLeft" : "FrontsRight", root);
            // A little in front of the fronts: a saucer's solid box is narrower than its rim.
            front.Transform.LocalPosition = new Vector3(side * (StreetLayout.BuildingFrontX - 0.3f + thick / 2f), high / 2f, fieldLength / 2f);
            front.Attach(new BoxCollider { Size = new Vector3(thick, high, fieldLength + StreetBeyondWall), IsTrigger = false });
        }
    }

    private static void BuildMarkers(Runtime rt, Transform root, UfoPlan plan, GameObject fleet)
    {
        if (plan.Walk > 0f)
            Marker(rt, root, "ArmSpear", plan.Walk - UfoPlan.ArmBeforeEnd, new Eventing { startBonusSection = true }, Sfx.Pop);
        Marker(rt, root, "ReleaseSpear", MathF.Max(plan.Walk - 0.5f, 0.5f), new Eventing { releaseBonusSpear = true, activateObjects = new[] { fleet } }, Sfx.WhooshDown);
    }


    private static void Marker(Runtime rt, Transform root, string name, float z, Eventing eventing, int sound)
    {
        var marker = rt.CreateObject(name, root);
        marker.Tag = Tags.EventMarker;
        marker.Transform.LocalPosition = new Vector3(StreetLayout.PathX, 0, z);
        marker.Attach(new BoxCollider { Size = new Vector3(3.4f, 3f, 1f), Center = new Vector3(0, 1.5f, 0) });
        marker.Attach(new EventingScript { eventing = eventing });
        marker.Attach(new Audio.PlaySound { soundInd = sound });
    }
}
