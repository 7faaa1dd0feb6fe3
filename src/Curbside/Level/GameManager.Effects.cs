using System.Numerics;
using Curbside.Engine;

namespace Curbside.Level;

public sealed partial class GameManager
{
    private const int LargePoolSize = 5;
    private const int SmallPoolSize = 2;
    /// <summary>How far some effects are raised above the spot they are played at, world units.</summary>
    private const float EffectRaise = 0.2f;

    private void CreateEffectPools()
    {
        _looksFineFX = CreatePool(ResourcePaths.LooksFineFX, LargePoolSize); _looksFineFXIndex = 0;
        _hahaFX = CreatePool(ResourcePaths.HahaFX, LargePoolSize); _hahaFXIndex = 0;
        _pushPeoplev1FX = CreatePool(ResourcePaths.PushPeoplev1FX, LargePoolSize); _pushPeoplev1FXIndex = 0;
        _pushPeoplev2TextFX = CreatePool(ResourcePaths.PushPeoplev2TextFX, SmallPoolSize); _pushPeoplev2TextFXIndex = 0;
        _rayJumpFX = CreatePool(ResourcePaths.RayJumpFX, LargePoolSize); _rayJumpFXIndex = 0;
        _rayJumpEndFX = CreatePool(ResourcePaths.RayJumpEndFX, SmallPoolSize); _rayJumpEndFXIndex = 0;
        _finishConfettiFX = CreatePool(ResourcePaths.FinishConfettiFX, LargePoolSize); _finishConfettiFXIndex = 0;
    }

    private GameObject[] CreatePool(string resourcePath, int size)
    {
        var pool = new GameObject[size];
        for (int i = 0; i < size; i++)
        {
            pool[i] = Runtime.Resources.Instantiate(resourcePath);
            pool[i].SetActive(false);
        }
        return pool;
    }

    /// <summary>
    /// Moves the pool's next effect to <paramref name="position"/> (raised when asked), shows it and moves the index on,
    /// wrapping after the last. An effect still showing from an earlier use is simply moved and reused.
    /// </summary>
    private static void PlayFromPool(GameObject[] pool, ref int index, Vector3 position, bool raised)
    {
        if (pool.Length == 0) return;
        if (index < 0 || index >= pool.Length) index = 0;
        var fx = pool[index];
        fx.Transform.Position = raised ? position + new Vector3(0f, EffectRaise, 0f) : position;
        fx.SetActive(true);
        index = (index + 1) % pool.Length;
    }

    /// <summary>The sparkle over a car declared fine, at a world position (shown 0.2 higher).</summary>
    public void PlayLooksFineFX(Vector3 position) => PlayFromPool(_looksFineFX, ref _looksFineFXIndex, position, raised: true);

    /// <summary>The laugh bubble over a car declared fine, at a world position (shown 0.2 higher).</summary>
    public void PlayHaHaFX(Vector3 position) => PlayFromPool(_hahaFX, ref _hahaFXIndex, position, raised: true);

    /// <summary>Runner track: the push burst at a world position.</summary>
    public void PushPeoplev1FX(Vector3 position) => PlayFromPool(_pushPeoplev1FX, ref _pushPeoplev1FXIndex, position, raised: false);

    /// <summary>Runner track: the push text at a world position.</summary>
    public void PushPeoplev2TextFX(Vector3 position) => PlayFromPool(_pushPeoplev2TextFX, ref _pushPeoplev2TextFXIndex, position, raised: false);

    /// <summary>Runner track: the ray jump start at a world position.</summary>
    public void RayJumpFX(Vector3 position) => PlayFromPool(_rayJumpFX, ref _rayJumpFXIndex, position, raised: false);

    /// <summary>Runner track: the ray jump landing at a world position (shown 0.2 higher).</summary>
    public void RayJumpEndFX(Vector3 position) => PlayFromPool(_rayJumpEndFX, ref _rayJumpEndFXIndex, position, raised: true);

    /// <summary>The confetti of a completed level, at a world position (shown 0.2 higher).</summary>
    public void PlayFinishConfettiFX(Vector3 position) => PlayFromPool(_finishConfettiFX, ref _finishConfettiFXIndex, position, raised: true);
}
