using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Keeps a second label showing the same text as a first (the level pill shows what the banner said).</summary>
public sealed class MirrorText : Component
{
    private TextLabel? _source, _target;

    public void Bind(TextLabel source, TextLabel target) { _source = source; _target = target; }

    protected override void LateUpdate()
    {
        if (_source != null && _target != null && !ReferenceEquals(_source.Text, _target.Text)) _target.Text = _source.Text;
    }
}
