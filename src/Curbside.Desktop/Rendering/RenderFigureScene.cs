using System.Numerics;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Enforcement;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// A lineup of jointed figures for looking at them (<c>--render-figures</c>): standing, running, arguing, one that
/// falls and gets up again every few seconds, and one that loses its head.
/// </summary>
public static class RenderFigureScene
{
    public static void Build(Runtime rt)
    {
        rt.Clock.TargetFrameRate = 60;
        rt.Camera.Position = new Vector3(0.5f, 3.4f, 6f);
        rt.Camera.Target = new Vector3(0.5f, 0.5f, 0f);
        rt.Camera.FieldOfView = 50f;
        if (rt.GetSystem<PhysicsSystem>() is { } physics) physics.GroundHeight = 0f;
        // The camera looks at the figures' fronts: the sun comes from behind it.
        rt.CreateObject(SceneLighting.SunName).AddComponent<Light>().Direction = Vector3.Normalize(new Vector3(-0.35f, -0.9f, -0.6f));
        var ground = rt.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(40, 1, 40);
        var plane = ground.AddComponent<ShapeRenderer>();
        plane.Shape = ShapeKind.Plane;
        plane.Color = new Color(0.55f, 0.72f, 0.45f);

        Person(rt, -3f, new FigureLook(), null, 0f);
        Person(rt, -1.5f, new FigureLook { Shirt = Color.FromHex("#4FA3E0"), Hat = "cap" }, DriverAnim.Run, 0f);
        Person(rt, 0f, new FigureLook { Shirt = Color.FromHex("#9B5DE5"), Hat = "beanie" }, DriverAnim.Angry, 0f);
        Person(rt, 1.5f, new FigureLook { Shirt = Color.FromHex("#F15BB5"), Coat = true, Hat = "detective" }, null, 25f).AddComponent<FallAndRise>();
        var headless = Person(rt, 3f, new FigureLook { Shirt = Color.FromHex("#00BBF9"), Kind = "robot" }, DriverAnim.Run, -20f);
        headless.AddComponent<FallAndRise>().LoseHead = true;
    }

    private static GameObject Person(Runtime rt, float x, FigureLook look, string? trigger, float yaw)
    {
        var go = FigureBuilder.BuildJointed(rt, "Person", null, look, Controllers.Driver);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        if (trigger != null) go.GetComponent<Animator>()!.SetTrigger(trigger);
        return go;
    }

    /// <summary>Kills its figure a second in, revives it three seconds later, and so on; the head comes off if asked.</summary>
    private sealed class FallAndRise : Component
    {
        private float _t;
        public bool LoseHead { get; set; }

        protected override void Update()
        {
            var ragdoll = GetComponent<RagdollController>()!;
            _t += Time.DeltaTime;
            if (_t > 1f && ragdoll.State == RagdollState.Alive && _t < 4f)
            {
                ragdoll.Kill(0f);
                ragdoll.Push(RagdollMuscle.Chest, new Vector3(0, 0, -700));
                if (LoseHead)
                {
                    ragdoll.Detach(RagdollMuscle.Head);
                    ragdoll.Push(RagdollMuscle.Head, new Vector3(600, 2200, 900));
                }
            }
            if (_t > 4f && !LoseHead) { ragdoll.Revive(); _t = -1f; }
        }
    }
}
