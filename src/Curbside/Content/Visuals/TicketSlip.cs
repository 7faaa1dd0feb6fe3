/*
 * Each late update turns the device animator's state into an amount out, 0 to 1, kept between
 * frames, and sets the slip's scale and position from it. Bind must supply the animator and Start
 * must find a rect before anything moves.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Enforcement;

namespace Curbside.Content.Visuals;

/// <summary>Slides the printed ticket out of the device while it prints, and keeps it out until the device is put away.</summary>
public sealed class TicketSlip : Component
{
    private Animator? _device;
    private TicketIssueDevice? _owner;
    private TextLabel? _cause;
    private UIRect? _rect;
    private Vector2 _base;
    private float _out;

    public void Bind(Animator device, TicketIssueDevice owner, TextLabel cause) { _device = device; _owner = owner; _cause = cause; }

    protected override void Start()
    {
        _rect = GetComponent<UIRect>();
        if (_rect != null) _base = _rect.AnchoredPosition;
    }

    protected override void OnEnable() => _out = 0f;

    protected override void LateUpdate()
    {
        if (_device == null || _rect == null) return;
        string s = _device.CurrentStateName;
        // Fully out at about 71% of printing (1 / 1.4). States not tested here leave the amount as
        // it was, which holds the ticket out after printing.
        if (s == AnimStates.Printing) _out = Math.Clamp(_device.NormalizedTime * 1.4f, 0f, 1f);
        else if (s is AnimStates.Opening or AnimStates.Closed) _out = 0f;
        _rect.Scale = new Vector2(1f, _out <= 0f ? 0f : 1f);
        // Offset from the base by 120 at 0, by 15 at 0.5 (the ease gives 0.875) and by nothing at
        // 1.
        _rect.AnchoredPosition = _base + new Vector2(0, (1f - EaseFunctions.Evaluate(Ease.OutCubic, _out)) * 120f);
        if (_cause != null && _owner != null && s == AnimStates.Printing) _cause.Text = ChosenCause();
    }

    /// <summary>
    /// The first green button wins; with none green the text is empty. The caller has checked that
    /// the owner is set.
    /// </summary>
    private string ChosenCause()
    {
        // The green option is the one printed.
        for (int i = 0; i < 3; i++)
            if (_owner!.buttonImages[i] != null && _owner.buttonImages[i].Color == Color.Green)
                return (i == 0 ? _owner.option1CauseText : i == 1 ? _owner.option2CauseText : _owner.option3CauseText).Text;
        return "";
    }
}
