using System.Collections;
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>Sinks a body into the ground over 4 s after a delay, then hides it (zombie remains).</summary>
public sealed class Flicker : Component
{
    /// <summary>Height the body sinks to.</summary>
    public const float SinkY = -3f;

    public List<GameObject> GFX = new();
    /// <summary>Kept for scene data; not read.</summary>
    public float flickerSpeedStart = 15f, flickerSpeedEnd = 35f, Duration = 0.75f;

    /// <summary>Starts sinking after <paramref name="delay"/> seconds.</summary>
    public void StartFlicker(float delay) => StartCoroutine(SinkIE(delay));

    private IEnumerator SinkIE(float delay)
    {
        yield return WaitForSeconds.Of(delay);
        if (GFX.Count == 0 || GFX[0] == null) yield break;
        var body = GFX[0].Transform;
        var goal = new Vector3(body.Position.X, SinkY, body.Position.Z);
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * 0.25f;
            Transform.Position = Vector3.Lerp(body.Position, goal, MathUtil.Clamp01(t));
            yield return null;
        }
        GameObject.SetActive(false);
    }
}
