using Curbside.Content;
using Curbside.Engine;

namespace Curbside.Layout;

public sealed partial class LayoutCheck
{
    /// <summary>Unscaled seconds a panel is left to pop in before it is looked at.</summary>
    public const float PanelSettleSeconds = 0.8f;

    private enum PanelStep { NotYet, Opening, Closing, Done }

    private PanelStep _pause;
    private bool _endLooked;
    private double _panelSince;

    /// <summary>
    /// The panels that cover the street: the pause panel, opened with its key once at the first car's decision and
    /// closed again, and the success or failure panel at the end. True while the check is busy with one (the bot waits).
    /// </summary>
    private bool LookAtPanels(EncounterPhase? phase)
    {
        var ui = _ui!;
        double now = _runtime.Clock.UnscaledTime;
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
        if (_endLooked) return false;
        var end = ui.levelCompletedAnimator?.GameObject is { ActiveInHierarchy: true } won ? won
            : ui.gameOverAnimator?.GameObject is { ActiveInHierarchy: true } lost ? lost : null;
        if (end == null) return false;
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
        LookAtModal(end, end == ui.levelCompletedAnimator?.GameObject ? "success panel" : "failure panel");
        _endLooked = true;
        return false;
    }

    private void Hold()
    {
        if (_bot != null) _bot.Enabled = false;
    }

    // A panel over the street: all it draws lies on the screen and its buttons keep apart, at every size.
    private void LookAtModal(GameObject panel, string name)
    {
        foreach (var screen in ScreenSizes)
        {
            string at = $"level {_level}, {name}, {screen.X:0}x{screen.Y:0}";
            HudLayout.CollectUnder(panel.Transform, screen, _elements, _buttons);
            foreach (var e in _elements)
                if (!e.Inside(screen)) Report($"{at}: {e} is not wholly on the screen");
            ButtonsApart(at);
        }
    }
}
