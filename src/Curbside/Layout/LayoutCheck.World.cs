using System.Numerics;
using Curbside.Content;
using Curbside.Content.Visuals;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.Layout;

public sealed partial class LayoutCheck
{
    /// <summary>Metres nearer the eye than a text a solid must stand to hide it: its own plate or meter lies just behind or beside it.</summary>
    public const float HidingDepth = 0.35f;
    /// <summary>Metres two solids may share before one passes through the other rather than touching it.</summary>
    public const float TouchSlack = 0.02f;
    /// <summary>Solids flatter than this many metres are paint on the ground: nobody walks through them.</summary>
    public const float FlatHeight = 0.05f;
    /// <summary>
    /// Share of the rectangle around a face's or chest's projected corners that the shape fills: turned towards the
    /// camera, a box's outline lies well inside the rectangle around its corners.
    /// </summary>
    public const float PersonShare = 0.9f;
    /// <summary>Share of a text's half size out from its centre where its corners are looked at past the solids.</summary>
    public const float CornerShare = 0.6f;

    private readonly List<TextMesh3D> _streetTexts = new();
    private readonly List<ProjectedText> _placed = new();
    private readonly List<EvidenceText> _evidence = new();
    private readonly List<(Matrix4x4 Box, string Owner)> _sight = new();
    private readonly List<(ScreenBox Box, string Who)> _people = new();

    // The car's close-up as the player reads it at this size: each of its clues on the screen, clear of the
    // interface, of the other texts and of the people, and not behind anything solid (and in the view that holds texts
    // to a least size, not drawn smaller); the finish banner not cut off.
    private void LookAtStreet(EncounterPhase phase, Vector2 screen, string at, bool textSize = false)
    {
        var car = _officer!.zoomedCar;
        if (car == null || car.IsDestroyed) return;
        var projector = new TextProjector(_runtime.Camera, (int)screen.X, (int)screen.Y);
        PlaceTexts(projector);
        People(projector, car, phase);
        _evidence.Clear();
        car.GetComponentsInChildren(_evidence);
        foreach (var ev in _evidence)
        {
            var text = ev.GetComponent<TextMesh3D>();
            if (text == null || !ev.GameObject.ActiveInHierarchy) continue;
            int i = IndexOfPlaced(text);
            string name = $"the {Clue(ev)} \"{OneLine(text.Text)}\"";
            bool read = !ev.Aside && phase == EncounterPhase.Deciding;
            if (i < 0)
            {
                if (read) Report($"{at}: {name} is not drawn (off the screen, behind the camera or too small)");
                continue;
            }
            var p = _placed[i];
            var box = new ScreenBox(name, StreetTextLayout.Bounds(p));
            if (read)
            {
                if (p.Alpha < ReadableAlpha) Report($"{at}: {name} is faded to {p.Alpha:0.00}");
                if (textSize && p.Size < LayoutView.SmallestText)
                    Report($"{at}: {name} is drawn {p.Size:0.0} px tall, below {LayoutView.SmallestText:0} px");
                if (!box.Inside(screen)) Report($"{at}: {box} is not wholly on the screen");
                foreach (var e in _elements)
                    if (box.Overlaps(e)) Report($"{at}: {box} is under {e}");
                if (Hiding(p) is string solid) Report($"{at}: {name} is behind {solid}");
                for (int j = 0; j < _placed.Count; j++)
                {
                    if (j == i) continue;
                    var q = _placed[j];
                    var other = new ScreenBox($"\"{OneLine(q.Source.Text)}\"", StreetTextLayout.Bounds(q));
                    if (!box.Overlaps(other)) continue;
                    // Nearer texts are drawn later, over it; a farther one it covers matters when it is a clue too.
                    bool clue = q.Source.GetComponent<EvidenceText>() != null || IsUnder(q.Source.Transform, car.Transform);
                    if (j > i || clue) Report($"{at}: {name} runs into the text {other}");
                }
            }
            foreach (var (person, who) in _people)
                if (box.Overlaps(person)) Report($"{at}: {box} covers {person}");
        }
        LookAtBanner(projector, screen, at);
    }

    // Every street text the window draws at this size, farthest first (the order it draws them in).
    private void PlaceTexts(in TextProjector projector)
    {
        _streetTexts.Clear();
        _placed.Clear();
        _runtime.FindObjectsOfType(_streetTexts);
        foreach (var t in _streetTexts)
            if (t.GameObject.ActiveInHierarchy && StreetTextLayout.TryPlace(projector, t, _face, out var placed)) _placed.Add(placed);
        ProjectedText.SortFarToNear(_placed);
    }

    private int IndexOfPlaced(TextMesh3D text)
    {
        for (int i = 0; i < _placed.Count; i++)
            if (_placed[i].Source == text) return i;
        return -1;
    }

    // The faces and chests of the people the close-up is about: the driver, and at the car the officer too.
    private void People(in TextProjector projector, GameObject car, EncounterPhase phase)
    {
        _people.Clear();
        var info = car.GetComponent<ParkingAreaInfo>();
        if (info?.driver is { } driver && driver.ActiveInHierarchy) PersonBoxes(projector, driver.Transform, "the driver");
        if (phase == EncounterPhase.Deciding && _officer!.Transform.Find("Figure") is { } figure) PersonBoxes(projector, figure, "the officer");
    }

    private void PersonBoxes(in TextProjector projector, Transform figure, string who)
    {
        _shapes.Clear();
        figure.GameObject.GetComponentsInChildren(_shapes);
        foreach (var s in _shapes)
            if (s.Enabled && s.GameObject.Name is "Face" or "Chest" && ScreenRect(projector, s.Transform.LocalToWorld) is { } r)
                _people.Add((new ScreenBox($"{who}'s {s.GameObject.Name.ToLowerInvariant()}", r).Scaled(PersonShare), who));
    }

    // The screen rectangle around a unit shape's corners; null when any corner is behind the near plane.
    private static Vector4? ScreenRect(in TextProjector projector, in Matrix4x4 world)
    {
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        for (int c = 0; c < 8; c++)
        {
            var local = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
            if (!projector.Project(Vector3.Transform(local, world), out var s, out _)) return null;
            l = MathF.Min(l, s.X); t = MathF.Min(t, s.Y); r = MathF.Max(r, s.X); b = MathF.Max(b, s.Y);
        }
        return new Vector4(l, t, r - l, b - t);
    }

    // The owner of the first solid between the eye and the text's centre or a corner, or null when it is in the open.
    private string? Hiding(in ProjectedText p)
    {
        var text = p.Source;
        var eye = _runtime.Camera.Position;
        var centre = text.Transform.Position;
        var forward = Vector3.Normalize(_runtime.Camera.Target - eye);
        var right = Vector3.Normalize(Vector3.Cross(_runtime.Camera.Up, forward));
        var up = Vector3.Cross(forward, right);
        var half = TextCard.HalfExtent(p.Block, p.Size, text.Background != null);
        float metresPerPixel = text.CharacterSize * text.Transform.LossyScale.Y / p.Size;
        for (int k = 0; k < 5; k++)
        {
            float sx = k switch { 1 or 3 => -1f, 2 or 4 => 1f, _ => 0f }, sy = k switch { 1 or 2 => -1f, 3 or 4 => 1f, _ => 0f };
            var point = centre + right * (sx * CornerShare * half.X * metresPerPixel) + up * (sy * CornerShare * half.Y * metresPerPixel);
            var toPoint = point - eye;
            float distance = toPoint.Length();
            var dir = toPoint / distance;
            foreach (var (box, owner) in _sight)
                // A solid the text lies in is a window it is seen through (a card on the dash).
                if (!CameraClearance.Within(box, centre, 0f) && SolidBoxes.Hit(box, eye, dir, distance - HidingDepth) != null) return owner;
        }
        return null;
    }

    // What can stand between the eye and a text: every opaque solid shown within a text's reach, gathered once a look.
    private void GatherSight()
    {
        _sight.Clear();
        _shapes.Clear();
        _runtime.FindObjectsOfType(_shapes);
        var eye = _runtime.Camera.Position;
        foreach (var s in _shapes)
        {
            if (!s.Enabled || !s.GameObject.ActiveInHierarchy || s.Color.A < 0.9f) continue;
            var world = s.Transform.LocalToWorld;
            if (Vector3.DistanceSquared(world.Translation, eye) > SightReach * SightReach) continue;
            // A plane is flat: its unit shape has no thickness (a window pane on a wall).
            if (s.Shape == ShapeKind.Plane) world = Matrix4x4.CreateScale(1f, 0.01f, 1f) * world;
            _sight.Add((world, OwnerName(s.Transform)));
        }
    }

    /// <summary>Metres from the eye within which solids are looked at past (beyond every street text's drawing distance).</summary>
    public const float SightReach = 45f;

    // "Wings of Car 1", "Face of the officer": the shape and the car or person it belongs to.
    private string OwnerName(Transform t)
    {
        string shape = t.GameObject.Name;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<ParkingAreaInfo>() != null) return $"{shape} of {p.GameObject.Name}";
            if (p.GameObject == _officer?.GameObject) return $"{shape} of the officer";
        }
        return shape;
    }

    private void LookAtBanner(in TextProjector projector, Vector2 screen, string at)
    {
        foreach (var p in _placed)
        {
            if (p.Source.Transform.Parent?.GameObject.Name != LevelBaseBuilder.FinishLineName) continue;
            var box = new ScreenBox($"the \"{OneLine(p.Source.Text)}\" banner", StreetTextLayout.Bounds(p));
            foreach (var e in _elements)
                if (box.Overlaps(e)) Report($"{at}: {box} is cut off behind {e}");
        }
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    private static string Clue(EvidenceText ev) => ev.Clue.Length > 0 ? ev.Clue : "clue";

    private static string OneLine(string text) => text.Replace('\n', ' ');
}
