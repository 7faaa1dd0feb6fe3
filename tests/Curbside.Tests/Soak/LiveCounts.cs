using Curbside.Engine;

namespace Curbside.Tests.Soak;

/// <summary>What a runtime keeps alive: scene objects, components, timed sequences and tweens.</summary>
internal readonly record struct LiveCounts(int Objects, int Components, int Coroutines, int Tweens)
{
    public static LiveCounts Of(Runtime rt) =>
        new(rt.LiveObjectCount, rt.LiveComponentCount, rt.Coroutines.Count, rt.GetSystem<TweenRunner>()!.Count);
}
