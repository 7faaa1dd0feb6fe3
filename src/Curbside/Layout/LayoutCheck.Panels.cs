using Curbside.Content;
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Layout;

public sealed partial class LayoutCheck
{
    /// <summary>Unscaled seconds a panel is left to pop in before it is looked at.</summary>
    public const float PanelSettleSeconds = 0.8f;

    private enum PanelStep { NotYet, Opening, Closing, Done }

    private PanelStep _pause;
    private bool _endLooked;

    /// <summary>The level-end panel looked at ("success panel" or "failure panel"), null while none has been.</summary>
    public string? EndPanelLooked { get; private set; }
    private double _panelSince;

    /// <summary>Whether the pause panel is opened at the first car (a pass that fails there on purpose leaves it).</summary>
    public bool LooksAtPause { get; init; } = true;

    /// <summary>
    /// The panels that cover the street: the pause panel, opened with its key once at the first car's decision and
    /// closed again, and the success or failure panel at the end. True while the check is busy with one (the bot waits).
    /// </summary>
    private bool LookAtPanels(EncounterPhase? phase)
    {
        var ui = _ui!;
        double now = _runtime.Clock.UnscaledTime;
        var end = ui.levelCompletedAnimator?.GameObject is { ActiveInHierarchy: true } won ? won
            : ui.gameOverAnimator?.GameObject is { ActiveInHierarchy: true } lost ? lost : null;
        if (end != null) return LookAtEnd(end, now);
        if (!LooksAtPause) _pause = PanelStep.Done;
        switch (_pause)
        {
            case PanelStep.NotYet when phase == EncounterPhase.Deciding && _officer!.carId == 1 && _looked.Contains((1, EncounterPhase.Deciding)):
                Hold();
                _runtime.Input.TapKey(Key.P);
                _pause = PanelStep.Opening;
                _panelSince = now;
                return true;
            case PanelStep.Opening:
                Hold();
                var panel = ui.pauseAnimator?.GameObject;
                if (now - _panelSince < PanelSettleSeconds) return true;
                if (panel == null || !panel.ActiveInHierarchy) Report($"level {_level}, car 1: the pause key did not open the pause panel");
                else LookAtModal(panel, "pause panel");
                if (panel != null && panel.ActiveInHierarchy) _runtime.Input.TapKey(Key.P);
                _pause = PanelStep.Closing;
                return true;
            case PanelStep.Closing:
                if (ui.pauseAnimator?.GameObject.ActiveInHierarchy == true) return true;
                _pause = PanelStep.Done;
                break;
        }
        return false;
    }

    // The level-end panel, once open and at rest; nothing under it is looked at while it is shown.
    private bool LookAtEnd(GameObject end, double now)
    {
        if (_endLooked)
        {
            Release();
            return true;
        }
        var ui = _ui!;
        var anim = end.GetComponent<Animator>();
        if (anim == null || anim.CurrentStateName != AnimStates.Open)
        {
            _panelSince = now;
            Hold();
            return true;
        }
        if (now - _panelSince < PanelSettleSeconds)
        {
            Hold();
            return true;
        }
        EndPanelLooked = end == ui.levelCompletedAnimator?.GameObject ? "success panel" : "failure panel";
        LookAtModal(end, EndPanelLooked);
        _endLooked = true;
        return true;
    }

    private void Hold()
    {
        if (_bot != null) _bot.Enabled = false;
    }

    // A panel over the street: all it draws lies on the screen and its buttons keep apart, at every size.
    private void LookAtModal(GameObject panel, string name)
    {
        foreach (var view in Views)
        {
            using var scaled = view.Apply(_runtime);
            var screen = view.Size;
            string at = $"level {_level}, {name}, {view.Name}";
            HudLayout.CollectUnder(panel.Transform, screen, _elements, _buttons);
            foreach (var e in _elements)
                if (!e.Inside(screen)) Report($"{at}: {e} is not wholly on the screen");
            ButtonsApart(at, view);
            LabelsClear(panel.Transform, panel.Transform, screen, at);
            if (view.ChecksTextSize) TextsLarge(panel.Transform, at, screen);
        }
    }

    // No text of the panel runs into a picture of it other than the ones it is written on.
    private void LabelsClear(Transform root, Transform t, Vector2 screen, string at)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        // Centred text only: a left or right aligned one does not fill its rectangle.
        if (go.GetComponent<TextLabel>() is { Enabled: true, Align: TextAlign.Center } label && !string.IsNullOrEmpty(label.Text) && Shown(go, screen, out var text))
            PicturesClear(root, t, text, screen, at);
        for (int i = 0; i < t.ChildCount; i++) LabelsClear(root, t.GetChild(i), screen, at);
    }

    private void PicturesClear(Transform t, Transform label, ScreenBox text, Vector2 screen, string at)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        if (go.GetComponent<UIImage>() is { Enabled: true } image && image.Color.A > HudLayout.ShownAlpha && !Holds(t, label)
            && Shown(go, screen, out var picture) && text.Overlaps(picture))
            Report($"{at}: the text {text} runs into {picture}");
        for (int i = 0; i < t.ChildCount; i++) PicturesClear(t.GetChild(i), label, text, screen, at);
    }

    private static bool Shown(GameObject go, Vector2 screen, out ScreenBox box)
    {
        box = default;
        if (go.GetComponent<UIRect>() is not { Enabled: true } rect || CanvasGroup.EffectiveAlpha(go) <= HudLayout.ShownAlpha) return false;
        var (r, _) = rect.ComputeScreenRect(screen);
        box = new ScreenBox(go.Name, r);
        return r.Z > 0f && r.W > 0f;
    }

    // The picture is one the label lies on (an ancestor), or shares the label's container (a fill the label is written over).
    private static bool Holds(Transform picture, Transform label)
    {
        for (var p = label; p != null; p = p.Parent)
            if (p == picture) return true;
        for (var p = picture; p != null; p = p.Parent)
            if (p == label.Parent) return true;
        return false;
    }
}
