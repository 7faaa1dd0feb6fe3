/*
 * Fills a runtime with a short street and a heads-up display. Build sets the clock and camera,
 * lays out the world in code, hands the runtime to RenderTestStreet for more of the street, then
 * calls Hud. Shapes of the world made here go through Part, directly or by way of Shape, and
 * interface elements through Widget or Label. These helpers attach the components their callers
 * fetch back with GetComponent, so the null-forgiving operators there depend on them.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// A fixed scene with every shape, a shadow and every kind of widget, for looking at the renderer (<c>--render-test</c>)
/// without the game.
/// </summary>
public static class RenderTestScene
{
    /// <param name="night">Dark sky, a dim blue sun, the lamps glowing.</param>
    public static void Build(Runtime rt, bool night = false)
    {
        rt.Clock.TargetFrameRate = -1;
        rt.Clock.VSync = false;
        // The eye stands at Z −9 and looks towards positive Z, so a larger Z below means farther
        // away.
        rt.Camera.Position = new Vector3(-3f, 4.5f, -9f);
        rt.Camera.Target = new Vector3(0.5f, 0.8f, 2f);
        rt.Camera.FieldOfView = 55f;

        // Heights and edges are chosen to fit. The road is centred at 0.02 and 0.04 high, so it
        // spans 0 to 0.04; in X it runs from 0.5 to 6.5 and meets the sidewalk (−2.9 to 0.5)
        // without a gap. The sidewalk's top is at 0.16, the height the ball and figure roots stand
        // on.
        Shape(rt, "Ground", ShapeKind.Plane, new(0, 0, 10), new(60, 1, 80), new(0.55f, 0.72f, 0.45f));
        Shape(rt, "Road", ShapeKind.Box, new(3.5f, 0.02f, 10), new(6, 0.04f, 80), new(0.33f, 0.34f, 0.4f));
        Shape(rt, "Sidewalk", ShapeKind.Box, new(-1.2f, 0.08f, 10), new(3.4f, 0.16f, 80), new(0.85f, 0.82f, 0.76f));
        // Each marking spans 0.04 to 0.06 in height, resting on the road's top; at 2 long and 5
        // apart they leave gaps of 3.
        for (int i = 0; i < 8; i++)
            Shape(rt, "Marking", ShapeKind.Box, new(3.5f, 0.05f, -2 + i * 5f), new(0.15f, 0.02f, 2f), new(0.97f, 0.97f, 0.95f));

        Car(rt, new(2.2f, 0, 1.5f), new(0.95f, 0.78f, 0.2f));
        Car(rt, new(2.2f, 0, 8f), new(0.3f, 0.55f, 0.9f));

        // The root lies at sidewalk height and carries the shadow, while the visible sphere is a
        // child raised by half its size.
        var ballRoot = rt.CreateObject("Ball");
        ballRoot.Transform.LocalPosition = new Vector3(-1.2f, 0.16f, 0f);
        Shadow(ballRoot, new(0.5f, 0.5f));
        Part(rt, ballRoot, ShapeKind.Sphere, new(0, 0.5f, 0), Vector3.One, new(0.9f, 0.35f, 0.4f));
        Shape(rt, "Bin", ShapeKind.Cylinder, new(-2.3f, 0.6f, 2.5f), new(0.7f, 1f, 0.7f), new(0.25f, 0.6f, 0.35f));
        Shape(rt, "Tree trunk", ShapeKind.Cylinder, new(-2.5f, 1f, 6f), new(0.3f, 2f, 0.3f), new(0.5f, 0.35f, 0.22f));
        Shape(rt, "Tree top", ShapeKind.Cone, new(-2.5f, 2.8f, 6f), new(1.8f, 2.4f, 1.8f), new(0.3f, 0.7f, 0.35f));
        var figure = rt.CreateObject("Figure");
        figure.Transform.LocalPosition = new Vector3(-0.6f, 0.16f, -2f);
        Shadow(figure, new(0.45f, 0.45f));
        Part(rt, figure, ShapeKind.Capsule, new(0, 0.6f, 0), new(0.6f, 0.6f, 0.6f), new(0.35f, 0.55f, 0.9f));
        var lamp = Shape(rt, "Lamp", ShapeKind.Sphere, new(0.2f, 3f, 4f), new(0.5f, 0.5f, 0.5f), new(1f, 0.95f, 0.6f));
        // Unlit lets the sphere keep its bright colour however dim the sun is.
        lamp.GetComponent<ShapeRenderer>()!.Unlit = true;
        Shape(rt, "Post", ShapeKind.Cylinder, new(0.2f, 1.4f, 4f), new(0.12f, 2.8f, 0.12f), new(0.3f, 0.32f, 0.38f));
        // The centre rises with i % 3 by half of what the height gains, so each base stays at 0:
        // for i = 2 the centre is 5 and the height 10.
        for (int i = 0; i < 6; i++)
            Shape(rt, "Building", ShapeKind.Box, new(-6f, 3f + (i % 3), i * 6f), new(5, 6 + 2 * (i % 3), 5.5f),
                i % 2 == 0 ? new(0.93f, 0.62f, 0.55f) : new(0.6f, 0.75f, 0.9f));

        // The only use of night: everything placed above is the same by day and after dark.
        RenderTestStreet.Build(rt, night);
        Hud(rt);
    }

    /// <summary>
    /// The root has no shape, only the shadow and the parts, so moving it moves the whole car. The
    /// cabin starts at 0.825, just below the body's top at 0.85, which leaves no slit between them.
    /// </summary>
    private static void Car(Runtime rt, Vector3 at, Color paint)
    {
        var car = rt.CreateObject("Car");
        car.Transform.LocalPosition = at;
        Shadow(car, new(1.1f, 2.3f));
        Part(rt, car, ShapeKind.Box, new(0, 0.55f, 0), new(1.8f, 0.6f, 4f), paint);
        Part(rt, car, ShapeKind.Box, new(0, 1.1f, -0.2f), new(1.5f, 0.55f, 2.1f), new(0.35f, 0.45f, 0.6f));
        foreach (var (x, z) in new[] { (-0.85f, 1.3f), (0.85f, 1.3f), (-0.85f, -1.3f), (0.85f, -1.3f) })
        {
            // A cylinder stands along Y, so the quarter turn about Z lays its 0.3 height across
            // the car as the wheel's width. It reaches from 0.7 to 1.0 off the middle, 0.1 beyond
            // the body's side.
            var wheel = Part(rt, car, ShapeKind.Cylinder, new(x, 0.35f, z), new(0.7f, 0.3f, 0.7f), new(0.15f, 0.15f, 0.18f));
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        }
    }

    /// <summary>
    /// The position is local to the parent; with a null parent the object is a root and the
    /// position is in world space.
    /// </summary>
    private static GameObject Part(Runtime rt, GameObject? parent, ShapeKind kind, Vector3 pos, Vector3 scale, Color color)
    {
        var go = rt.CreateObject(kind.ToString(), parent?.Transform);
        go.Transform.LocalPosition = pos;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = kind;
        r.Color = color;
        return go;
    }

    private static GameObject Shape(Runtime rt, string name, ShapeKind kind, Vector3 pos, Vector3 scale, Color color)
    {
        var go = Part(rt, null, kind, pos, scale, color);
        go.Name = name;
        return go;
    }

    /// <summary>
    /// The radius is a half-extent per axis: a car's 1.1 by 2.3 reaches a little past its 1.8 by 4
    /// body.
    /// </summary>
    private static void Shadow(GameObject go, Vector2 radius) => go.AddComponent<BlobShadow>().Radius = radius;

    private static void Hud(Runtime rt)
    {
        var canvas = rt.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        // Here the pivot equals the anchor, so the offset is the margin between the panel's corner
        // and the canvas's.
        var level = Widget(rt, canvas, new(0, 0), new(24, 20), new(220, 64), new(0.45f, 0.35f, 0.9f), pivot: Vector2.Zero);
        var levelImage = level.GetComponent<UIImage>()!;
        levelImage.Roundness = 1f; levelImage.Border = new Color(1, 1, 1); levelImage.Shadow = true;
        Label(rt, level, "LEVEL 3", 40, Color.White, new Color(0.2f, 0.15f, 0.45f));

        var money = Widget(rt, canvas, new(0.5f, 0), new(0, 20), new(300, 70), new(0.25f, 0.75f, 0.35f), pivot: new(0.5f, 0));
        var moneyImage = money.GetComponent<UIImage>()!;
        moneyImage.Roundness = 1f; moneyImage.Shadow = true; moneyImage.Border = new Color(0.1f, 0.4f, 0.15f);
        var coin = Widget(rt, money, new(0, 0.5f), new(36, 0), new(52, 52), Color.White, sprite: SpriteNames.Circle);
        Label(rt, coin, "$", 40, new Color(0.2f, 0.6f, 0.3f), null);
        var amount = Label(rt, money, "$1250", 48, Color.White, new Color(0.1f, 0.35f, 0.15f));
        // Replaces the inset of 6 set by Label, then moves the text right, clear of the coin.
        amount.GetComponent<UIRect>()!.Stretch(8).AnchoredPosition = new Vector2(26, 0);

        var stars = Widget(rt, canvas, new(1, 0), new(-24, 20), new(200, 64), new(0.18f, 0.16f, 0.3f, 0.85f), pivot: new(1, 0));
        stars.GetComponent<UIImage>()!.Roundness = 1f;
        Widget(rt, stars, new(0, 0.5f), new(40, 0), new(50, 50), new(1f, 0.82f, 0.2f), sprite: SpriteNames.Star);
        var starCount = Label(rt, stars, "12", 40, Color.White, null);
        starCount.GetComponent<UIRect>()!.Stretch().AnchoredPosition = new Vector2(30, 0);

        var progress = Widget(rt, canvas, new(0, 0), new(24, 100), new(320, 56), Color.White, pivot: Vector2.Zero);
        progress.GetComponent<UIImage>()!.Roundness = 1f;
        // Place gives up Label's stretched layout for a fixed box ending at 188; the track begins
        // at 320 − 16 − 110 = 194, so the two don't touch.
        Label(rt, progress, "CARS CHECKED", 22, new Color(0.2f, 0.2f, 0.3f), null).GetComponent<UIRect>()!
            .Place(new(0, 0.5f), new(18, 0), new(170, 40), new(0, 0.5f));
        var track = Widget(rt, progress, new(1, 0.5f), new(-16, 0), new(110, 18), new(0.85f, 0.85f, 0.9f), pivot: new(1, 0.5f));
        track.GetComponent<UIImage>()!.Roundness = 1f;
        // As large as the track it covers, so the fill amount alone decides how much of the track
        // shows.
        var bar = Widget(rt, track, new(0.5f, 0.5f), Vector2.Zero, new(110, 18), new(0.25f, 0.8f, 0.4f));
        bar.GetComponent<UIImage>()!.Roundness = 1f;
        bar.GetComponent<UIImage>()!.FillAmount = 0.6f;

        // The last name is not one of SpriteNames, so the scene also shows what the renderer does
        // with an unknown sprite.
        var icons = new[] { SpriteNames.Tick, SpriteNames.Cross, SpriteNames.Triangle, SpriteNames.Ring, "no-such-sprite" };
        for (int i = 0; i < icons.Length; i++)
            Widget(rt, canvas, new(1, 0.5f), new(-60, -120 + i * 64), new(52, 52),
                i == 1 ? new Color(0.9f, 0.3f, 0.3f) : new Color(1f, 1f, 1f), sprite: icons[i]);

        var hint = Widget(rt, canvas, new(0.5f, 1), new(0, -28), new(460, 84), new(0.22f, 0.2f, 0.35f, 0.92f), pivot: new(0.5f, 1));
        var hintImage = hint.GetComponent<UIImage>()!;
        hintImage.Roundness = 1f; hintImage.Shadow = true;
        var hintText = Label(rt, hint, "Swipe to start\nTap a car to check it…", 30, Color.White, null);
        hintText.GetComponent<UIRect>()!.Stretch(10);

        var faded = Widget(rt, canvas, new(0, 1), new(24, -28), new(180, 60), new(0.9f, 0.4f, 0.2f), pivot: new(0, 1));
        // The group sits on the panel, so its label, a child, fades along with it.
        faded.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Label(rt, faded, "Half faded, a very long text that must shrink", 30, Color.White, null).GetComponent<TextLabel>()!.Bold = false;
    }

    private static GameObject Widget(Runtime rt, GameObject parent, Vector2 anchor, Vector2 pos, Vector2 size, Color color,
        string? sprite = null, Vector2? pivot = null)
    {
        var go = rt.CreateObject("Widget", parent.Transform);
        go.AddComponent<UIRect>().Place(anchor, pos, size, pivot);
        var image = go.AddComponent<UIImage>();
        image.Color = color;
        image.Sprite = sprite;
        return go;
    }

    /// <summary>
    /// Fills the parent less 6 on each side; callers wanting another layout change the returned
    /// object's UIRect afterwards. A null outline is passed on as it is.
    /// </summary>
    private static GameObject Label(Runtime rt, GameObject parent, string text, float size, Color color, Color? outline)
    {
        var go = rt.CreateObject("Label", parent.Transform);
        go.AddComponent<UIRect>().Stretch(6);
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Outline = outline;
        return go;
    }
}
