using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.UI;

namespace Curbside.Layout;

public sealed partial class LayoutCheck
{
    private bool _frameRateWanted, _frameRateShown;

    /// <summary>Shows the frame-rate label (F3) as soon as it exists, so it is laid out with the rest.</summary>
    public void ShowFrameRate() => _frameRateWanted = true;

    private void ShowFrameRateOnce()
    {
        if (!_frameRateWanted || _frameRateShown) return;
        var fps = _runtime.FindObjectOfType<FpsDisplay>();
        if (fps?.shownObject == null) return;
        fps.shownObject.SetActive(true);
        _frameRateShown = true;
    }

    /// <summary>
    /// The phases the perfect bot should have shown at each car of the level but that were never looked at:
    /// the panel everywhere, the device and the printing at every car with a violation, the driver's line where
    /// the driver speaks.
    /// </summary>
    public IEnumerable<string> Unseen(Runtime runtime)
    {
        var data = runtime.Resources.Load<LevelList>(LevelBaseBuilder.LevelListAsset).For(_level);
        if (!_looked.Contains((0, EncounterPhase.Start))) yield return $"level {_level}: the start screen was never shown";
        if (_pause != PanelStep.Done) yield return $"level {_level}: the pause panel was never looked at";
        if (!_endLooked) yield return $"level {_level}: the level-end panel was never looked at";
        for (int i = 0; i < data.Cars.Count; i++)
        {
            var car = data.Cars[i];
            int n = i + 1;
            bool ticket = car.TrueOption != SignFineInfo.NoViolation && !car.Detective;
            bool speaks = ticket && car.Driver is { Present: true } d && d.Speech != nameof(SpeechType.None);
            foreach (var (phase, expected) in new[] { (EncounterPhase.Deciding, true), (EncounterPhase.DeviceOpen, ticket), (EncounterPhase.Printing, ticket), (EncounterPhase.Speaking, speaks) })
                if (expected && !_looked.Contains((n, phase)))
                    yield return $"level {_level}, car {n}: the {EncounterPhases.Describe(phase)} screen was never shown";
        }
    }
}
