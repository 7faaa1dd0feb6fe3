using Curbside.Engine;
using Curbside.UI;

namespace Curbside.Layout;

public sealed partial class ExtraLayoutCheck
{
    private sealed class HintWatch
    {
        public double FirstShown = -1;
        public float Readable;
        public bool WindowJudged, NeededJudged;
        public string? Why;
    }

    private readonly Dictionary<ControlHint, HintWatch> _hints = new();
    private readonly List<ControlHint> _hintList = new();
    private double _nextHintGlance;
    private bool _holdingForHint;

    /// <summary>True while a control hint is shown and in the seconds it is given to be read: the bot waits, as a player reads first.</summary>
    private bool ReadingHint { get; set; }

    // Every glance from the scene's first frame: is each control hint shown, wholly on the screen and uncovered at
    // every size? Judged once its read window is over, and once the extra goes on without the player.
    private void WatchHints(double now)
    {
        // A hint that comes up between glances holds the bot at once, before its first input can put it away again.
        foreach (var hint in _hintList)
            if (_hints.TryGetValue(hint, out var seen) && seen.FirstShown < 0 && !hint.IsDestroyed && hint.GameObject.ActiveInHierarchy)
            {
                seen.FirstShown = now;
                ReadingHint = true;
            }
        if (now < _nextHintGlance) return;
        _nextHintGlance = now + GlanceSeconds;
        _hintList.Clear();
        _runtime.FindObjectsOfType(_hintList, includeInactive: true);
        bool reading = false;
        foreach (var hint in _hintList)
        {
            if (!_hints.TryGetValue(hint, out var w)) _hints[hint] = w = new HintWatch();
            if (w.WindowJudged && (w.NeededJudged || !hint.Needed)) continue;
            bool shown = hint.GameObject.ActiveInHierarchy;
            if (shown && w.FirstShown < 0) w.FirstShown = now;
            bool inWindow = w.FirstShown >= 0 && now - w.FirstShown < ControlHint.ReadWindowSeconds;
            bool readable = (inWindow || (hint.Needed && !w.NeededJudged)) && Readable(hint, out w.Why);
            if (inWindow)
            {
                if (readable) w.Readable += GlanceSeconds;
                reading |= shown;
            }
            else if (w.FirstShown >= 0 && !w.WindowJudged)
            {
                w.WindowJudged = true;
                if (w.Readable < ControlHint.ReadSeconds)
                    Report($"hint {hint.GameObject.Name} read", $"extra {_extra}: its control hint {HintText(hint)} was readable for {w.Readable:0.00} s of the first "
                        + $"{ControlHint.ReadWindowSeconds:0.0} s it was shown, less than {ControlHint.ReadSeconds:0} s ({w.Why})");
            }
            if (hint.Needed && !w.NeededJudged)
            {
                w.NeededJudged = true;
                if (w.FirstShown < 0 || w.Readable < ControlHint.ReadSeconds || !readable)
                    Report($"hint {hint.GameObject.Name} needed", $"extra {_extra}: when it went on without the player, its control hint {HintText(hint)} "
                        + (w.FirstShown < 0 ? "had never been shown" : !readable ? $"was not readable ({w.Why})" : $"had been readable for only {w.Readable:0.00} s"));
            }
        }
        ReadingHint = reading;
    }

    /// <summary>What is wrong with the control hints once the pass is over: none shown, or one never shown (for a pass that played the extra through).</summary>
    public IEnumerable<string> HintProblems()
    {
        if (_hints.Count == 0) yield return $"extra {_extra}: it shows no control hint (what to do, with which keys or drags)";
        foreach (var (hint, w) in _hints)
            if (w.FirstShown < 0) yield return $"extra {_extra}: its control hint {HintText(hint)} was never shown";
    }

    // Shown, wholly on the screen and with none of its texts under a piece drawn after it, at every screen size and
    // interface scale the layout is looked at.
    private bool Readable(ControlHint hint, out string? why)
    {
        why = null;
        if (!hint.GameObject.ActiveInHierarchy) { why = "hidden"; return false; }
        foreach (var view in LayoutCheck.Views)
        {
            using var scaled = view.Apply(_runtime);
            var size = view.Size;
            HudLayout.CollectDrawn(_runtime, size, _face, _canvases, _pieces, _buttons);
            int texts = 0;
            for (int i = 0; i < _pieces.Count; i++)
            {
                var p = _pieces[i];
                if (!Under(p.Transform, hint.Transform)) continue;
                if (!p.Box.Inside(size)) { why = $"{p.Box.Name} is off the screen at {view.Name}"; return false; }
                if (!p.IsText) continue;
                texts++;
                for (int j = i + 1; j < _pieces.Count; j++)
                {
                    var c = _pieces[j];
                    if (c.Alpha < CoverAlpha || Under(c.Transform, hint.Transform) || FollowsPointer(c.Transform) || !p.Box.Overlaps(c.Box)) continue;
                    why = $"covered by {c.Box.Name} at {view.Name}";
                    return false;
                }
            }
            if (texts == 0) { why = $"no text of it is drawn at {view.Name}"; return false; }
        }
        return true;
    }

    private static bool Under(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private static string HintText(ControlHint hint)
    {
        var label = hint.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        return label == null ? hint.GameObject.Name : $"{hint.GameObject.Name} (\"{label.Text.Replace('\n', ' ')}\")";
    }
}
