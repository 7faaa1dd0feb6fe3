using System.Globalization;
using Curbside.Engine;

namespace Curbside.Rewards;

/// <summary>
/// A level-end panel's "YOU HAVE 120" line under a coin or gem counter: the balance the store holds. When a reward is
/// credited the number moves from what it showed to the new balance (real time, so a paused or slowed level end does
/// not hold it). The text is rebuilt only when the shown number changes.
/// </summary>
public sealed class BalanceLine : Component
{
    public const string Prefix = "YOU HAVE ";
    public const float MoveSeconds = 0.6f;

    private TextLabel? _label;
    private int _from, _to, _shown = int.MinValue;
    private float _t = -1f;

    /// <summary>The balance the line moves to (and ends on).</summary>
    public int Target => _to;

    /// <summary>Where the balance is read, every frame the line is shown; a change moves the number to it.</summary>
    public Func<int>? Balance { get; set; }

    protected override void Awake() => _label = GetComponent<TextLabel>();

    protected override void OnEnable()
    {
        if (Balance != null) Set(Balance());
    }

    /// <summary>Shows <paramref name="balance"/> at once (as a panel opens).</summary>
    public void Set(int balance)
    {
        _from = _to = balance;
        _t = -1f;
        Write(balance);
    }

    /// <summary>Moves the number from what it shows now to <paramref name="balance"/>.</summary>
    public void MoveTo(int balance)
    {
        if (balance == _to) return;
        _from = _shown == int.MinValue ? balance : _shown;
        _to = balance;
        _t = 0f;
    }

    protected override void LateUpdate()
    {
        if (Balance != null) MoveTo(Balance());
        if (_t < 0f) return;
        _t += Time.UnscaledDeltaTime;
        float k = _t >= MoveSeconds ? 1f : EaseFunctions.Evaluate(Ease.OutCubic, _t / MoveSeconds);
        if (_t >= MoveSeconds) _t = -1f;
        Write((int)MathF.Round(_from + (_to - _from) * k));
    }

    private void Write(int value)
    {
        if (value == _shown || _label == null) return;
        _shown = value;
        _label.Text = Prefix + value.ToString(CultureInfo.InvariantCulture);
    }
}
