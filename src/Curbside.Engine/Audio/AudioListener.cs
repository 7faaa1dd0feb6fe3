namespace Curbside.Engine;

/// <summary>The global listener of a runtime: one volume over every sound, music included (0 silences all).</summary>
public sealed class AudioListener
{
    /// <summary>0..1, multiplied into every sound the host plays.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The runtime's listener, made on first use.</summary>
    public static AudioListener Of(Runtime runtime)
    {
        var listener = runtime.GetService<AudioListener>();
        if (listener != null) return listener;
        listener = new AudioListener();
        runtime.SetService(listener);
        return listener;
    }
}
