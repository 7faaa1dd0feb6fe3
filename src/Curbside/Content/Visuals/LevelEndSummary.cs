using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.Officer;
using Curbside.UI;

namespace Curbside.Content.Visuals;

/// <summary>Fills the success panel with what the level earned: the fines collected and the coins.</summary>
public sealed class LevelEndSummary : Component
{
    private UIManager? _ui;
    private TextLabel? _label;
    private int _fines = -1, _coins = -1;

    public void Bind(UIManager ui, TextLabel label) { _ui = ui; _label = label; }

    protected override void OnEnable() => Fill();

    private void Fill()
    {
        if (_ui?._gameManager == null || _label == null) return;
        int fines = FindObjectOfType<VexoPlayerController>()?.totalFineAmount ?? 0;
        int coins = _ui._gameManager._totalCoinCount;
        if (fines == _fines && coins == _coins) return;
        _fines = fines; _coins = coins;
        _label.Text = $"Fines {VexoGamesUtility.Dollars(fines)}   Coins {_ui._gameManager._totalCoinCount}";
    }

    protected override void Update()
    {
        // Totals may still be counted in the frames after the panel opens.
        Fill();
    }
}
