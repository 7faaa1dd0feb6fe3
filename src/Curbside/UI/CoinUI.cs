using System.Globalization;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;

namespace Curbside.UI;

/// <summary>The balance label: shows the saved stars, adds stars, and pays prices in money.</summary>
public sealed class CoinUI : Component
{
    public TextLabel? coinCountText;
    /// <summary>Triggers "Scale" (stars added) and "Min" (money spent).</summary>
    public Animator? coinAnimator;
    public RootObject? _rootObject;

    private int _shown = int.MinValue;

    protected override void OnEnable() => FillUI();

    // Also once the builder has set the fields (it adds the component before it links the label).
    protected override void Start() => FillUI();

    private GameDatas? Data => (_rootObject ??= FindObjectOfType<RootObject>(includeInactive: true))?.gameData;

    /// <summary>Shows the saved star total (rewritten only when it changed).</summary>
    public void FillUI()
    {
        var data = Data;
        if (data == null || coinCountText == null || data.starCount == _shown) return;
        _shown = data.starCount;
        coinCountText.Text = _shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds <paramref name="count"/> stars and pulses the label.</summary>
    public void CoinPlus(int count)
    {
        var data = Data;
        if (data == null) return;
        data.starCount = GameDatas.Add(data.starCount, count);
        coinAnimator?.SetTrigger(AnimParams.Scale);
        FillUI();
    }

    /// <summary>
    /// Pays <paramref name="price"/> from the money balance when it is enough: false (and nothing changes) when it
    /// is not; a price of 0 is always affordable and changes nothing.
    /// </summary>
    public bool CheckWeHaveEnoughCoin(int price)
    {
        var data = Data;
        if (data == null || data.coinCount < price) return false;
        if (price == 0) return true;
        data.coinCount -= price;
        coinAnimator?.SetTrigger(LevelEndTexts.MinTrigger);
        FillUI();
        return true;
    }
}
