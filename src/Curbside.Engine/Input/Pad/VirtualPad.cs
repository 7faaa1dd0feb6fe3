using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A gamepad worked by code (the bot, tests): buttons, sticks and plugging queue up and reach
/// <see cref="InputState.Pad"/> at the start of the next frame, as a real pad's would; rumbles asked of it are kept
/// in <see cref="Rumbles"/>. Register it with <see cref="Runtime.AddInputDevice"/> (and as the runtime's
/// <see cref="IPadRumble"/> service to feel the haptics).
/// </summary>
public sealed class VirtualPad : IInputDevice, IPadRumble
{
    private enum Kind { Button, Sticks, Plug }

    private readonly record struct Change(Kind Kind, PadButton Button, bool On, Vector2 Left, Vector2 Right, PadFamily Family);

    private readonly List<Change> _queue = new(16);
    private Vector2 _left, _right;

    /// <summary>One rumble as asked: motor strengths 0..1 and length in milliseconds.</summary>
    public readonly record struct RumbleCall(float Low, float High, int Milliseconds);

    /// <param name="family">Whose button names the pad has.</param>
    /// <param name="plugged">False: the pad is made unplugged, to be plugged in later with <see cref="Plug"/>.</param>
    public VirtualPad(PadFamily family = PadFamily.Standard, bool plugged = true)
    {
        if (plugged) Plug(family);
    }

    /// <summary>True between a plug and a pull, as queued.</summary>
    public bool Plugged { get; private set; }

    /// <summary>Every rumble asked while plugged, in order.</summary>
    public List<RumbleCall> Rumbles { get; } = new();

    public void Plug(PadFamily family = PadFamily.Standard)
    {
        Plugged = true;
        _queue.Add(new Change(Kind.Plug, default, true, default, default, family));
    }

    /// <summary>The pad is pulled out: every button and stick lets go with it.</summary>
    public void Pull()
    {
        Plugged = false;
        _left = _right = Vector2.Zero;
        _queue.Add(new Change(Kind.Plug, default, false, default, default, default));
    }

    public void Down(PadButton b) => _queue.Add(new Change(Kind.Button, b, true, default, default, default));
    public void Up(PadButton b) => _queue.Add(new Change(Kind.Button, b, false, default, default, default));

    /// <summary>Where the left stick is held now (x right, y up, −1..1), raw: the dead zone applies as to a real pad.</summary>
    public void LeftStick(Vector2 at) { _left = at; QueueSticks(); }
    public void RightStick(Vector2 at) { _right = at; QueueSticks(); }

    private void QueueSticks() => _queue.Add(new Change(Kind.Sticks, default, false, _left, _right, default));

    public void Rumble(float low, float high, int milliseconds)
    {
        if (Plugged) Rumbles.Add(new RumbleCall(low, high, milliseconds));
    }

    void IInputDevice.Feed(InputState input)
    {
        var pad = input.Pad;
        for (int i = 0; i < _queue.Count; i++)
        {
            var c = _queue[i];
            switch (c.Kind)
            {
                case Kind.Plug: pad.SetConnected(c.On, c.Family); break;
                case Kind.Button: if (pad.Connected) pad.SetButton(c.Button, c.On); break;
                case Kind.Sticks: if (pad.Connected) pad.SetSticks(c.Left, c.Right); break;
            }
        }
        _queue.Clear();
    }
}
