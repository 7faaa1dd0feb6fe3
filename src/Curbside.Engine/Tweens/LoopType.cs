namespace Curbside.Engine;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    Restart = 0,
    Yoyo = 1,
}
