using System.Collections;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Camera;

/// <summary>Eases the level's fog offset from <see cref="current"/> to <see cref="target"/> over 2.5 s when called.</summary>
public sealed class FogFollowScript : LevelComponent
{
    /// <summary>Growth of the easing per second (1 / 2.5 s).</summary>
    public const float Rate = 0.4f;

    public GameManager? _gameManager;
    public float current, target;
    /// <summary>The last value written.</summary>
    public float x;

    protected override void Start() => _gameManager = FindLevel();

    /// <summary>Starts the easing.</summary>
    public void Call() => StartCoroutine(FogIE());

    private IEnumerator FogIE()
    {
        _gameManager ??= FindLevel();
        var level = _gameManager?._levelManager;
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.DeltaTime * Rate;
            x = MathUtil.Lerp(current, target, t);
            if (level != null) level.fogOffset = x;
            yield return null;
        }
    }
}
