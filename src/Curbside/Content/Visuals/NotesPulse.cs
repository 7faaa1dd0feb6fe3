using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Music notes drifting up out of a car with loud music, bobbing to the beat.</summary>
public sealed class NotesPulse : Component
{
    protected override void Update()
    {
        float t = (float)Time.Time;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var n = Transform.GetChild(i);
            float phase = (t * 0.6f + i * 0.2f) % 1f;
            float beat = 1f + 0.25f * MathF.Max(0f, MathF.Sin(t * 9f));
            n.LocalPosition = new Vector3(MathF.Sin(i * 2.1f + t) * 0.6f, phase * 1.1f, MathF.Cos(i * 1.7f) * 0.6f);
            float s = (1f - 0.5f * phase) * beat;
            n.LocalScale = new Vector3(s, s, s);
        }
    }
}
