using System.Collections;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Camera;

/// <summary>Slow motion measured in real time, so a pause or the slowed clock itself does not stretch it.</summary>
public sealed class CamSlowMotionDelay : Component
{
    /// <summary>The time scale of <see cref="SlowMotionEffect"/>.</summary>
    public const float SlowMotionScale = 0.3f;

    /// <summary>The time scale of the delayed variant.</summary>
    public float slowMotionTimeScale { get; private set; } = 0.2f;
    /// <summary>Holds the slow-motion flag the sound players read; found on first use.</summary>
    public RootObject? _rootObject;

    private RootObject? Root => _rootObject ??= FindObjectOfType<RootObject>(includeInactive: true);

    /// <summary>Time scale 0.3 for <paramref name="duration"/> real seconds (a pause in between does not count).</summary>
    public void SlowMotionEffect(float duration)
    {
        StopAllCoroutines();
        StartCoroutine(SlowMotionIE(duration));
    }

    private IEnumerator SlowMotionIE(float duration)
    {
        if (Root != null) Root.slowMotionEffect = true;
        Time.TimeScale = SlowMotionScale;
        double start = Time.UnscaledTime;
        while (Time.UnscaledTime < start + duration)
        {
            yield return null;
            if (Time.TimeScale == 0f) start = Time.UnscaledTime;
            else if (Time.TimeScale == 1f) Time.TimeScale = SlowMotionScale;
        }
        Time.TimeScale = 1f;
        if (Root != null) Root.slowMotionEffect = false;
    }

    /// <summary>The delayed variant: a slower scale for real seconds, without the flag.</summary>
    public void StartSlowMotionDelayNew(float duration)
    {
        if (Root is { slowMotionEffect: true }) return;
        StopAllCoroutines();
        Time.TimeScale = slowMotionTimeScale;
        StartCoroutine(RestoreIE(duration));
    }

    private IEnumerator RestoreIE(float duration)
    {
        yield return new WaitForSecondsRealtime(duration);
        Time.TimeScale = 1f;
    }

    /// <summary>Ends slow motion at once; a pending end changes nothing later.</summary>
    public void EndMotionEffect()
    {
        StopAllCoroutines();
        if (Root != null) Root.slowMotionEffect = false;
        Time.TimeScale = 1f;
    }
}
