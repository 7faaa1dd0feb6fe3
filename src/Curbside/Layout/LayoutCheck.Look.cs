/*
 * Runs the interface checks for one phase at one view. Look first refills the shared _elements and
 * _buttons lists, and the overlap, button, bubble and street checks then read them, so collecting
 * has to come first. The caller must already have applied the view to the runtime. Report drops
 * repeated messages, so each one carries the level, phase and view that tell it apart.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Layout;

public sealed partial class LayoutCheck
{
    private void Look(EncounterPhase phase, int car, LayoutView view)
    {
        var screen = view.Size;
        string moment = phase == EncounterPhase.Start ? "" : $"car {car}, ";
        string at = $"level {_level}, {moment}{EncounterPhases.Describe(phase)}, {view.Name}";
        HudLayout.Collect(_runtime, screen, _elements, _buttons);
        foreach (var e in _elements)
            if (!e.Inside(screen)) Report($"{at}: {e} is not wholly on the screen");
        // Starting j past i tests each pair once and no element against itself.
        for (int i = 0; i < _elements.Count; i++)
            for (int j = i + 1; j < _elements.Count; j++)
                if (_elements[i].Overlaps(_elements[j])) Report($"{at}: {_elements[i]} overlaps {_elements[j]}");
        ButtonsApart(at, view);
        if (view.ChecksTextSize) TextsLarge(_runtime, at, screen);
        if (phase == EncounterPhase.Speaking) LookAtBubble(at, screen);
        if (phase is EncounterPhase.Deciding or EncounterPhase.Speaking) LookAtStreet(phase, screen, at, view.ChecksTextSize);
    }

    // Every two shown buttons keep a visible gap apart, even with one grown under the pointer.
    private void ButtonsApart(string at, LayoutView view)
    {
        // Growing both boxes by half the gap makes them overlap once less than the whole gap is
        // left: at a scale factor of 1, 2 px each for the 4 px gap. Both are taken at hover scale
        // together.
        float half = ButtonGap * UIRect.ScaleFactor(view.Size) / 2f;
        for (int i = 0; i < _buttons.Count; i++)
            for (int j = i + 1; j < _buttons.Count; j++)
                if (_buttons[i].Scaled(UIInputSystem.HoverScale).Grown(half).Overlaps(_buttons[j].Scaled(UIInputSystem.HoverScale).Grown(half)))
                    Report($"{at}: the buttons {_buttons[i]} and {_buttons[j]} touch when one is pointed at");
    }

    private void LookAtBubble(string at, Vector2 screen)
    {
        var text = _officer!.ZoomedCarInfo?.speechBubbleText;
        if (text == null || !text.GameObject.ActiveInHierarchy)
        {
            Report($"{at}: the driver's bubble is not shown");
            return;
        }
        var projector = new TextProjector(_runtime.Camera, (int)screen.X, (int)screen.Y);
        // Without a placement there are no bounds to test, so this one report stands for the
        // checks below.
        if (!StreetTextLayout.TryPlace(projector, text, _face, out var placed))
        {
            Report($"{at}: the driver's line \"{text.Text}\" is not drawn (behind the camera, too far or off the screen)");
            return;
        }
        var bubble = new ScreenBox("the driver's bubble", StreetTextLayout.Bounds(placed));
        if (placed.Alpha < ReadableAlpha) Report($"{at}: {bubble} is faded to {placed.Alpha:0.00} (too near the camera)");
        if (!bubble.Inside(screen)) Report($"{at}: {bubble} is not wholly on the screen");
        foreach (var e in _elements)
            if (bubble.Overlaps(e)) Report($"{at}: {bubble} overlaps {e}");
    }
}
