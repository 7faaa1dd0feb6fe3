using System.Globalization;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// Makes a number label count up: whenever its text is changed to a number (with a prefix such as "$" or "+"),
/// it shows the count rising from 0 and ends on exactly that text. The text is rebuilt only when the shown number
/// changes. Real time, so slow motion at the level end does not drag it out.
/// </summary>
public sealed class CountUpText : Component
{
    public float Seconds { get; set; } = 0.9f;

    private TextLabel? _label;
    private string _written = "", _final = "", _prefix = "";
    private int _target, _shown;
    private float _t = -1f;

    protected override void Awake() => _label = GetComponent<TextLabel>();

    protected override void LateUpdate()
    {
        if (_label == null) return;
        if (!ReferenceEquals(_label.Text, _written)) Begin(_label.Text);
        if (_t < 0f) return;
        _t += Time.UnscaledDeltaTime;
        if (_t >= Seconds)
        {
            _t = -1f;
            Write(_final);
            return;
        }
        int v = (int)(_target * EaseFunctions.Evaluate(Ease.OutCubic, _t / Seconds));
        if (v == _shown) return;
        _shown = v;
        Write(_prefix + v.ToString(CultureInfo.InvariantCulture));
    }

    private void Begin(string text)
    {
        _final = text;
        _written = text;
        int digits = 0;
        while (digits < text.Length && !char.IsAsciiDigit(text[digits])) digits++;
        if (digits == text.Length || !int.TryParse(text.AsSpan(digits), NumberStyles.None, CultureInfo.InvariantCulture, out _target) || _target == 0)
        {
            _t = -1f;
            return;
        }
        _prefix = text[..digits];
        _shown = -1;
        _t = 0f;
    }

    private void Write(string text)
    {
        _written = text;
        _label!.Text = text;
    }
}
