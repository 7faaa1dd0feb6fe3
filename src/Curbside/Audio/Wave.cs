namespace Curbside.Audio;

/// <summary>Oscillator shapes of the sound synthesiser, softened so that none of them buzzes harshly at 22 kHz.</summary>
public enum Wave
{
    Sine,
    Triangle,
    /// <summary>A rounded square: hollow, reedy.</summary>
    Square,
    /// <summary>Six harmonics of a saw: bright, for the groan and the voice.</summary>
    Saw,
}
