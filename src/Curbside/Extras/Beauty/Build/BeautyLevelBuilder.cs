/*
 * Turns a level's beauty plan into a playable scene in one run of static calls, keeping no state
 * of its own. Build makes the root, copies the plan into the level manager, then raises the salon,
 * hand, customer, gates, spawner, puffs and cameras under that root. Order matters where one step
 * feeds another: the tally goes to the rows and the spawner, and the customer supplies the
 * jewellery holder and the place of the puffs. What the level needs later is left on the
 * LevelManagerSimple that is passed in.
 */
using System.Numerics;
using Curbside.Camera;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Content;

namespace Curbside.Extras.Beauty;

/// <summary>
/// Builds a beauty extra's level root: the salon with its track, the player's big hand with a trigger on each finger
/// tip and on the wrist, the customer standing behind the track, the three gates with the shared warning sign, the
/// spawner with its pool of rows, the heart puffs, the camera over the hand and the final camera before her.
/// </summary>
public static class BeautyLevelBuilder
{
    /// <summary>Where the gates stand along the track: the warning gate ahead, the clearing one behind the wrist, the last one after it.</summary>
    public const float InputGateZ = 22f, OutputGateZ = -6.5f, LastGateZ = -9.5f, RowGoneZ = -14f;
    /// <summary>
    /// HandHeight is shared by the hand, the gates and the rows, so their trigger boxes meet at one
    /// level; giving one of them its own height could let items pass over or under the others.
    /// </summary>
    public const float HandHeight = 1f, TrackHalfWidth = 7.5f;
    /// <summary>Metres from the customer's middle to the final camera.</summary>
    public const float FinalCameraDistance = 27f;
    /// <summary>The camera over the hand, and where it looks.</summary>
    public static readonly Vector3 CameraAt = new(0f, 7.4f, -11.5f), CameraLooksAt = new(0f, 1.8f, 16f);
    public static readonly Color Floor = Color.FromHex("#F7D6E4"), Track = Color.FromHex("#FDE3EE"), Rail = Color.FromHex("#FFFFFF"), Wall = Color.FromHex("#C9B6F2");
    public static readonly Color WarningColour = Color.FromHex("#FF2D2D"), NormalColour = Color.White;

    public static GameObject Build(Runtime rt, Transform parent, LevelData data, LevelManagerSimple lm)
    {
        // Checked before anything is created, so a level without a beauty plan throws here and
        // leaves no half-built root behind.
        var plan = data.Beauty ?? throw new InvalidOperationException($"The extra {data.Extra} was not checked as a beauty level.");
        // The salon sets the customer up as the level start that builds this ends.
        if (rt.FindObjectOfType<GameManager>() is { } gm) gm.Salon();
        var root = ExtraScene.Root(rt, parent, data);
        // One tally serves the whole level: the same instance is handed to each row and to the
        // spawner, and BeautyPilot finds it by its type.
        var tally = root.AddComponent<BeautyTally>();
        var t = root.Transform;
        LevelBaseBuilder.LightTheScene(rt, t, StreetTheme.For(data.Street, data.Light));
        if (rt.GetSystem<PhysicsSystem>() is { } physics) physics.GroundHeight = 0f;
        Tune(lm, plan);

        SalonModels.Build(rt, t, plan.SpawnZ);
        // The id indexes the palette directly, so it must lie within the table; an id outside it
        // stops the build here.
        var skin = BeautyPalettes.Skins[plan.Look.SkinTypeId];
        var hand = HandModel.Build(rt, t, "PlayerHand", skin, plan.Look.NailTypeId, forearm: true);
        hand.Root.Transform.LocalPosition = new Vector3(0, HandHeight, 0);
        // The position in Tips becomes the finger's id, so the order of Tips must agree with the
        // finger numbering used elsewhere, such as HandModel.FingerX. The wrist is given id 0 as
        // well, and only isWrist tells it from finger 0.
        for (int f = 0; f < hand.Tips.Length; f++) Tip(rt, hand.Tips[f], f, wrist: false);
        Tip(rt, hand.Wrist, 0, wrist: true);
        var mover = hand.Root.AddComponent<HandDragController>();
        root.AddComponent<PlayerHandLink>().hand = hand.Root;

        // Thirteen metres beyond the spawn line, so rows appear in front of her and move away from
        // her toward the hand. Her figure and both end cameras are placed from this one point.
        var customerAt = new Vector3(0, 0, plan.SpawnZ + 13f);
        var woman = CustomerBuilder.Build(rt, t, customerAt, plan.Look.NailTypeId);
        // Each entry refers to the same object, the holder of her single hand; plan.Hands sets
        // only the length of the array.
        lm.hands = new GameObject[plan.Hands];
        for (int i = 0; i < plan.Hands; i++) lm.hands[i] = woman.jewelleryHolder!.GameObject;

        // One sign hangs over the first gate and is passed to all three, so a gate behind the hand
        // can change what the gate ahead has shown.
        var sign = rt.CreateObject("WarningSign", t);
        sign.Transform.LocalPosition = new Vector3(0, 6.2f, InputGateZ);
        var text = sign.AddComponent<TextMesh3D>();
        text.CharacterSize = 2.1f;
        text.Outline = Color.White;
        text.MaxDistance = 200f;
        Gate(rt, t, TriggerType.Input, InputGateZ, text, visible: true);
        Gate(rt, t, TriggerType.Output, OutputGateZ, text, visible: false);
        Gate(rt, t, TriggerType.Last, LastGateZ, text, visible: false);

        BuildSpawner(rt, t, plan, tally);
        Puffs(rt, t, lm, woman);
        Cameras(rt, t, lm, customerAt);
        mover.hint = BeautyHud.Build(rt, plan.Allow);
        return root;
    }

    /// <summary>
    /// Copies the plan into the level manager's beauty settings before the scene's parts are built.
    /// SpawnZ also goes to the spawner and into the pool's size, so all three must keep coming from
    /// the same plan.
    /// </summary>
    private static void Tune(LevelManagerSimple lm, BeautyPlan plan)
    {
        var s = plan.Speeds;
        lm.beauty.polishSpeed = s.Polish; lm.beauty.lipsticksSpeed = s.Lipstick; lm.beauty.obstacleSpeed = s.Obstacle; lm.beauty.braceletSpeed = s.Bracelet;
        lm.beauty.surpriseSpeed = s.Surprise; lm.beauty.ringSpeed = s.Ring; lm.beauty.tattooSpeed = s.Tattoo;
        lm.beauty.paintAllFingers = plan.PaintAllFingers;
        lm.beauty.obstacleDamagesAllFingers = plan.ObstacleDamagesAllFingers;
        lm.beauty.objectSpawnPositionZ = plan.SpawnZ;
        var look = plan.Look;
        lm.beauty.nailTypeId = look.NailTypeId; lm.beauty.skinTypeId = look.SkinTypeId; lm.beauty.eyeMaterialTypeId = look.EyeMaterialTypeId;
        lm.beauty.lipMaterialTypeId = look.LipMaterialTypeId; lm.beauty.dressMaterialTypeId = look.DressMaterialTypeId;
        lm.beauty.hairTypeId = look.HairTypeId; lm.beauty.hairMaterialId = look.HairMaterialId;
    }

    /// <summary>
    /// Makes a hand joint a trigger. The wrist's box is about three times as wide as a finger's
    /// (2.6 against 0.86), because a bracelet is met by the whole wrist and not by one tip.
    /// </summary>
    private static void Tip(Runtime rt, Transform at, int finger, bool wrist)
    {
        var go = at.GameObject;
        go.Attach(new BoxCollider { Size = wrist ? new Vector3(2.6f, 2.2f, 1.6f) : new Vector3(0.86f, 1.3f, 1.5f), IsTrigger = true });
        go.Attach(new FingerTipController { fingerId = finger, isWrist = wrist });
    }

    /// <summary>
    /// The box is 7.5 × 2 + 2 = 17 metres wide, one metre past each edge of the track, so a row's
    /// outermost items still cross it. Only the gate ahead gets a visible arch; those behind the
    /// hand are bare triggers.
    /// </summary>
    private static void Gate(Runtime rt, Transform root, TriggerType type, float z, TextMesh3D text, bool visible)
    {
        var go = rt.CreateObject(type + "Gate", root);
        go.Transform.LocalPosition = new Vector3(0, HandHeight, z);
        go.Attach(new BoxCollider { Size = new Vector3(TrackHalfWidth * 2f + 2f, 4f, 0.6f), IsTrigger = true });
        // The colours are passed as normal first, warning second; swapping them would reverse the
        // meaning of the two indices.
        go.Attach(new TriggerManager { triggerType = type, text3D = text, text3DMaterials = new[] { NormalColour, WarningColour } });
        if (visible) SalonModels.Arch(rt, root, z);
    }

    private static void BuildSpawner(Runtime rt, Transform root, BeautyPlan plan, BeautyTally tally)
    {
        var go = rt.CreateObject("ObjectSpawner", root);
        var rows = rt.CreateObject("Rows", root).Transform;
        var flights = rt.CreateObject("Flights", root).Transform;
        // Enough rows for the slowest kind to cross from the far end to behind the hand, a row a second.
        float slowest = MathF.Min(MathF.Min(MathF.Min(plan.Speeds.Polish, plan.Speeds.Lipstick), MathF.Min(plan.Speeds.Obstacle, plan.Speeds.Bracelet)),
            MathF.Min(MathF.Min(plan.Speeds.Surprise, plan.Speeds.Ring), plan.Speeds.Tattoo));
        // Travel time divided by the shortest spawn interval gives the rows alive at once, rounded
        // up, with two to spare. With SpawnZ 46, a slowest speed of 10 and an interval of 1, that
        // is 60 / 10 / 1 = 6, plus 2 = 8 rows. The minimum covers all seven speeds, even of kinds
        // the plan does not allow, so each speed must be above zero.
        int pool = (int)MathF.Ceiling((plan.SpawnZ - RowGoneZ) / slowest / ObjectSpawner.MinInterval) + 2;
        var holders = new CollectibleHolder[pool];
        for (int i = 0; i < pool; i++)
        {
            holders[i] = ItemModels.Row(rt, rows, i, flights, tally);
            // RowGoneZ lies behind the last gate (−14 against −9.5), so a row has passed all three
            // gates by the time it reaches this limit.
            holders[i].GetComponent<MoveCollectibles>()!.goneZ = RowGoneZ;
        }
        var a = plan.Allow;
        go.Attach(new ObjectSpawner
        {
            collectibleHolderGO = holders,
            collectibleCount = plan.CollectibleCount,
            obstacleCount = plan.ObstacleCount,
            isPolishActive = a.Polish, isBraceletActive = a.Bracelet, isRingActive = a.Ring, isSurpriseActive = a.Surprise, isObstacleActive = a.Obstacle,
            objectSpawnPositionZ = plan.SpawnZ,
            rowHeight = HandHeight,
            tally = tally,
        });
    }

    private static void Puffs(Runtime rt, Transform root, LevelManagerSimple lm, CustomerController woman)
    {
        // The offset is 9 × 2.05 = 18.45 metres up and 2 metres toward the hand, which keeps the
        // hearts in front of her as the camera sees them.
        var above = woman.Transform.LocalPosition + new Vector3(0, CustomerBuilder.Scale * 2.05f, -2f);
        lm.heartPuff = new[]
        {
            HeartPuff(rt, root, "HeartPuff", above + new Vector3(-2.5f, 0, 0), Color.FromHex("#FF4F8B")),
            HeartPuff(rt, root, "HeartPuff", above + new Vector3(2.5f, 0, 0), Color.FromHex("#FF7AB0")),
            HeartPuff(rt, root, "HeartPuff", above, Color.FromHex("#E8194A")),
        };
        lm.heartBreakPuff = HeartPuff(rt, root, "HeartBreakPuff", above, Color.FromHex("#6C6A80"), broken: true);
    }

    /// <summary>A few hearts (two lobes and a point) that rise and fade; broken ones are split and grey.</summary>
    private static GameObject HeartPuff(Runtime rt, Transform root, string name, Vector3 at, Color colour, bool broken = false)
    {
        // The four hearts share one origin and differ only in scale (1.5, 1.3, 1.1, 0.9); the
        // burst component is what spreads them. The puff is switched off at the end, so nothing
        // shows until it is activated.
        var go = rt.CreateObject(name, root);
        go.Transform.LocalPosition = at;
        for (int i = 0; i < 4; i++)
        {
            var heart = rt.CreateObject("Heart", go.Transform);
            heart.Transform.LocalScale = new Vector3(1.5f - 0.2f * i);
            // Whole lobes overlap slightly at the middle (0.26 out, radius 0.28). The gap moves
            // each to 0.38, which opens a slit of 0.2 between them, while the point, a box
            // standing on its corner, stays where it is.
            float gap = broken ? 0.12f : 0f;
            Shape(rt, heart.Transform, ShapeKind.Sphere, new Vector3(-0.26f - gap, 0.18f, 0), new Vector3(0.56f, 0.56f, 0.3f), colour);
            Shape(rt, heart.Transform, ShapeKind.Sphere, new Vector3(0.26f + gap, 0.18f, 0), new Vector3(0.56f, 0.56f, 0.3f), colour);
            Shape(rt, heart.Transform, ShapeKind.Box, new Vector3(0, -0.08f, 0), new Vector3(0.62f, 0.62f, 0.28f), colour, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4));
        }
        var burst = go.AddComponent<Content.Visuals.BurstEffect>();
        burst.Rise = true;
        burst.Upward = 3.5f;
        burst.Speed = 2.5f;
        burst.Lifetime = 1.4f;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Unlit keeps a heart's colour the same whatever light the street theme sets, and the low
    /// segment count suits parts this small.
    /// </summary>
    private static void Shape(Runtime rt, Transform parent, ShapeKind kind, Vector3 at, Vector3 size, Color colour, Quaternion? rotation = null)
    {
        var r = ShapeFactory.Shape(rt, "Part", parent, kind, at, size, colour);
        r.Unlit = true;
        r.Segments = 8;
        if (rotation is { } q) r.Transform.LocalRotation = q;
    }

    /// <summary>
    /// Takes over the two cameras the level already has. Their officer-following components and
    /// targets are removed first, since the game camera here is placed by hand and the success
    /// camera follows a fixed point.
    /// </summary>
    private static void Cameras(Runtime rt, Transform root, LevelManagerSimple lm, Vector3 customerAt)
    {
        var cam = lm.gameCam;
        rt.Destroy(cam.GameObject.GetComponent<Content.Visuals.FollowOfficer>());
        cam.Follow = null;
        cam.LookAt = null;
        cam.FieldOfView = 55f;
        cam.Transform.Position = CameraAt;
        cam.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(CameraLooksAt - CameraAt), Vector3.UnitY);
        cam.GameObject.AddComponent<CameraSmoothFollow>();

        // The final camera looks the way the game camera does, from before her: the end is a move up to her, not a turn.
        var final = rt.CreateObject("FinalCameraPosition", root);
        var look = Vector3.Normalize(CameraLooksAt - CameraAt);
        var lookAt = customerAt + new Vector3(0, CustomerBuilder.Scale * 1.02f, 0);
        // Steps back from the point on her along the game camera's own direction, so the same
        // rotation frames both. The direction is about (0, −0.2, 0.98), so 27 metres back puts the
        // camera some 5.4 metres above that point and 26.5 before her. World values are stored as
        // local ones here, which agrees while the root stands unturned at the origin.
        var finalAt = lookAt - look * FinalCameraDistance;
        final.Transform.LocalPosition = finalAt;
        final.Transform.LocalRotation = cam.Transform.Rotation;
        lm.finalCameraPositionHolder = final;
        // The success camera frames her too (the hand game has no officer to look at).
        var success = lm.onSuccessCam;
        rt.Destroy(success.GameObject.GetComponent<Content.Visuals.FollowOfficer>());
        success.Follow = final.Transform;
        success.LookAt = null;
        success.FollowOffset = Vector3.Zero;
        success.OffsetInTargetSpace = false;
        // With no LookAt target, the aim is given as the vector from the final camera's place to
        // the point on her, so it must be worked out again if either one moves.
        success.LookAtOffset = lookAt - finalAt;
    }
}
