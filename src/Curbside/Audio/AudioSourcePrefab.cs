using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>The packaged resource every sound player copies: one object with an audio source and an <see cref="AudioTag"/>.</summary>
public static class AudioSourcePrefab
{
    /// <summary>Path of the packaged resource.</summary>
    public const string ResourcePath = "AudioSource";

    public static GameObject Build(Runtime rt)
    {
        var go = rt.CreateObject(ResourcePath);
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioTag>();
        return go;
    }

    /// <summary>
    /// A copy of the resource as a child of <paramref name="parent"/> at local position zero. A runtime that did not
    /// register the resource (small test scenes) gets the same object built directly, so a player always has its sources.
    /// </summary>
    public static GameObject Instantiate(Transform parent)
    {
        var rt = parent.GameObject.Runtime;
        var go = rt.Resources.Contains(ResourcePath) ? rt.Resources.Instantiate(ResourcePath) : Build(rt);
        go.Transform.SetParent(parent);
        go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return go;
    }
}
