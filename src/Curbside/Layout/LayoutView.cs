using System.Numerics;
using Curbside.Engine;

namespace Curbside.Layout;

/// <summary>One way a player can see the interface: a window size and an interface scale (1 as designed).</summary>
public readonly record struct LayoutView(Vector2 Size, float Scale)
{
    /// <summary>The smallest text, pixels tall, a player at 1280×800 and a scale of 1 is shown.</summary>
    public const float SmallestText = 12f;

    /// <summary>"1280x720", or "1280x720 at 150 %" at a scale other than 1, for messages and keys.</summary>
    public string Name => Scale == 1f ? $"{Size.X:0}x{Size.Y:0}" : $"{Size.X:0}x{Size.Y:0} at {UiScale.Percent(Scale)}";

    /// <summary>Whether texts are held to <see cref="SmallestText"/> here: the laptop size at the designed scale.</summary>
    public bool ChecksTextSize => Scale == 1f && Size == new Vector2(1280, 800);

    /// <summary>Sets <paramref name="runtime"/>'s interface scale to this view's for a look; dispose to put it back.</summary>
    public Scope Apply(Runtime runtime) => new(runtime, Scale);

    /// <summary>Holds a runtime at a view's interface scale until disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Runtime _runtime;
        private readonly float _before;

        public Scope(Runtime runtime, float scale)
        {
            _runtime = runtime;
            _before = runtime.InterfaceScale;
            runtime.InterfaceScale = scale;
        }

        public void Dispose() => _runtime.InterfaceScale = _before;
    }
}
