namespace Curbside.Engine;

/// <summary>A blend between virtual cameras: a style and a length in seconds.</summary>
public sealed record CameraBlend(CameraBlendStyle Style, float Duration)
{
    public static CameraBlend Default => new(CameraBlendStyle.EaseInOut, 1f);
}
