using System.Numerics;
using Curbside.Camera;
using Curbside.Content.Levels;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer.Input;
using Curbside.Officer;

namespace Curbside.Extras.Zombies;

/// <summary>
/// Builds a zombies extra's level root: a walled parking lot at night with its obstacles, one stage object per group
/// of zombies (their placements, and the callback that ends the stage when all of them are dead), the arena that keeps
/// the tallies, and the HUD; the level scene then arms the officer and gives him the drag controller.
/// </summary>
public static partial class ZombiesLevelBuilder
{
    /// <summary>Seconds between a stage's last kill and the next stage's opening.</summary>
    public const float NextStageDelay = 2f;
    /// <summary>The camera's place above and behind the officer, and where it looks ahead of him.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 8.5f, -6.8f), CameraLook = new(0f, 0.4f, 2.2f);

    public static GameObject Build(Runtime rt, Transform parent, LevelData data, LevelManagerSimple lm)
    {
        var plan = data.Zombies ?? throw new InvalidOperationException($"The extra {data.Extra} was not checked as a zombies level.");
        ZombieModels.Register(rt);
        // The stages place their zombies from the first stage's opening on, at the level start that builds this.
        if (rt.FindObjectOfType<GameManager>() is { } gm) ZombieStages.Of(gm);
        var root = ExtraScene.Root(rt, parent, data);
        var rootT = root.Transform;
        var theme = StreetTheme.For(data.Street, data.Light);
        LevelBaseBuilder.LightTheScene(rt, rootT, theme);
        if (rt.GetSystem<PhysicsSystem>() is { } physics) physics.GroundHeight = 0f;
        BuildLot(rt, rootT, plan, theme);
        var debris = rt.CreateObject("Debris", rootT).Transform;

        var stages = new GameObject[plan.Stages.Count];
        for (int s = 0; s < plan.Stages.Count; s++) stages[s] = BuildStage(rt, rootT, plan, s, data.Music);
        lm.levelStages = stages;

        var cam = lm.gameCam;
        if (cam != null)
        {
            cam.OffsetInTargetSpace = false;
            cam.FollowOffset = CameraOffset;
            cam.LookAtOffset = CameraLook;
            cam.FieldOfView = 50f;
            cam.Damping = 0.15f;
        }
        root.Attach(new ZombieArena { plan = plan, debris = debris });
        ZombiesHud.Build(rt, root, plan);
        return root;
    }

    private static GameObject BuildStage(Runtime rt, Transform root, ZombiesPlan plan, int index, int music)
    {
        var stage = rt.CreateObject("Zombie Stage " + (index + 1), root);
        var objects = rt.CreateObject("Stage Objects " + (index + 1), root);
        var list = plan.Stages[index];
        var setups = new StaticZombieSetup[list.Count];
        for (int z = 0; z < list.Count; z++)
        {
            var p = list[z];
            var place = rt.CreateObject("Zombie " + (z + 1), stage.Transform);
            place.Transform.LocalPosition = new Vector3(p.X, 0f, p.Z);
            // Facing the officer's end of the arena.
            place.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            var setup = place.AddComponent<StaticZombieSetup>();
            setup.staticZombie = new StaticZombie
            {
                position = place.Transform, boss = p.Boss, lives = p.Lives, zombieBehaviour = p.Behaviour,
                zombieMechanismBehaviour = p.Mechanism, targetSeeRange = p.SeeRange, health = p.Health, deactiveOnStart = p.DeactiveOnStart,
            };
            setups[z] = setup;
        }
        bool last = index == plan.Stages.Count - 1;
        var callback = rt.CreateObject("Zombies Died", objects.Transform);
        var script = callback.Attach(new EventingScript { eventing = new Eventing { endStage = last } });
        callback.Attach(new ZombiesDiedCallbackEvent { zombies = setups, eventingScript = script, openNextStageAfter = last ? -1f : NextStageDelay });
        stage.Attach(new StageSetupSimple { musicType = music, stageObjects = objects });
        return stage;
    }

    /// <summary>
    /// Arms the officer of a zombies extra (its gun, the weapon's numbers from the file, the shooting) and puts the
    /// drag controller in place of the swipe start. Called by the level scene once the officer exists.
    /// </summary>
    public const string CarriedLightName = "CarriedLight";

    public static void ArmOfficer(Runtime rt, OfficerController officer, ZombiesPlan plan)
    {
        var go = officer.GameObject;
        var hand = go.Transform.Find(Content.Visuals.FigureParts.ArmR) ?? go.Transform;
        var gun = rt.CreateObject("Gun", hand);
        gun.Transform.LocalPosition = new Vector3(0f, -0.5f, 0.08f);
        // Along the arm: pointing at the ground while it hangs, ahead when the arm is raised to aim.
        gun.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        ShapeFactory.Shape(rt, "Grip", gun.Transform, ShapeKind.Box, new Vector3(0, 0.02f, 0), new Vector3(0.06f, 0.14f, 0.08f), Color.FromHex("#2B2B30"));
        ShapeFactory.Shape(rt, "Barrel", gun.Transform, ShapeKind.Box, new Vector3(0, -0.06f, 0.1f), new Vector3(0.07f, 0.08f, 0.26f), Color.FromHex("#3C3F48"));
        var muzzle = rt.CreateObject("Muzzle", gun.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, -0.06f, 0.25f);
        var flash = ShapeFactory.Shape(rt, "MuzzleFlash", muzzle.Transform, ShapeKind.Sphere, Vector3.Zero, new Vector3(0.22f), Color.FromHex("#FFE27A"));
        flash.Unlit = true;
        var arena = rt.FindObjectOfType<ZombieArena>();
        var tracer = ShapeFactory.Shape(rt, "Tracer", arena?.Transform ?? go.Transform, ShapeKind.Box, Vector3.Zero, new Vector3(0.05f), Color.FromHex("#FFF2B0"));
        tracer.Unlit = true;

        var weapon = go.AddComponent<Weapon>();
        var heavy = go.Attach(new HeavyWeapon { weapon = weapon, damage = plan.Damage, capacity = plan.Capacity, magazineCount = plan.Magazines, holdPosition = gun.Transform, aimTransform = muzzle.Transform });
        heavy.Fill();
        go.Attach(new TapToShoot { heavyWeapon = heavy, muzzleFlash = flash.GameObject, muzzle = muzzle.Transform, tracer = tracer.Transform, aimArm = hand == go.Transform ? null : hand });
        rt.CreateObject("Input").Attach(new DragController { movementSpeed = plan.PlayerSpeed, _officerController = officer });
        // The lot is at night: a light carried a little ahead of the officer keeps the officer, the zombies coming at
        // them and the line of fire readable while the rest of the lot stays dark.
        var carried = rt.CreateObject(CarriedLightName, go.Transform);
        carried.Transform.LocalPosition = new Vector3(0f, 4f, 3f);
        var light = carried.AddComponent<Light>();
        light.IsPoint = true;
        light.Color = Color.FromHex("#DCE6FF");
        light.Range = 16f;
    }

    /// <summary>The arena steers the officer freely by the stick and arms him; no swipe starts a walk.</summary>
    public static void SetUpInput(Runtime rt, CameraFollow follow, OfficerController? officer)
    {
        if (officer != null) follow.Setup(officer.Transform);
        if (rt.FindObjectOfType<ZombieArena>() is { plan: { } plan } && officer != null)
        {
            ZombiesLevelBuilder.ArmOfficer(rt, officer, plan);
            return;
        }
        rt.CreateObject("Input").AddComponent<WorkerSelection>();
    }
}
