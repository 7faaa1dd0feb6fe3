/*
 * Polls the player record on each late update and passes both counts through one helper, which
 * remembers the number last written to each label.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.UI;

/// <summary>The menu's gem and coin balances: the saved record's, rewritten only when one changes.</summary>
public sealed class MenuBalance : Component
{
    public TextLabel? gems, coins;
    public RootObject? rootObject;

    /// <summary>
    /// No ordinary balance equals int.MinValue, so the first pass writes even a 0.
    /// </summary>
    private int _gems = int.MinValue, _coins = int.MinValue;

    protected override void Start() => LateUpdate();

    protected override void LateUpdate()
    {
        var data = (rootObject ??= FindObjectOfType<RootObject>(includeInactive: true))?.gameData;
        if (data == null) return;
        Show(gems, data.gemCount, ref _gems);
        Show(coins, data.coinCount, ref _coins);
    }

    private static void Show(TextLabel? label, int value, ref int shown)
    {
        // A null label leaves shown unchanged, so a label assigned later still gets its text.
        if (label == null || value == shown) return;
        shown = value;
        label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
