using System.Numerics;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>
/// Copies this frame's keyboard and pointers from the window into the game's input state: the left mouse button is
/// finger 0, the right button finger 1, and touch points the device reports beyond its first (which the window
/// already gives as the mouse) fingers 2 and up, each kept to its finger while it stays down.
/// </summary>
public sealed class RaylibInput
{
    private static readonly (KeyboardKey Device, Key Game)[] KeyMap = BuildKeyMap();
    private const int FirstTouchFinger = 2, TouchSlots = 8;
    private readonly int[] _touchIds = Enumerable.Repeat(-1, TouchSlots).ToArray();
    private readonly Vector2[] _touchAt = new Vector2[TouchSlots];
    private readonly bool[] _touchSeen = new bool[TouchSlots];
    private bool _rightDown;

    public void Read(InputState input)
    {
        foreach (var (device, game) in KeyMap) input.SetKey(game, Raylib.IsKeyDown(device));

        Vector2 pos = Raylib.GetMousePosition();
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (pressed) input.PointerPress(pos);
        if (down && !pressed) input.PointerMove(pos);
        // A click shorter than a frame arrives as pressed and released together: both happen, in order.
        if (released) input.PointerRelease(pos);
        if (!down && !released) input.Hover(pos);

        bool right = Raylib.IsMouseButtonDown(MouseButton.Right);
        if (right && !_rightDown) input.PointerPress(pos, 1);
        else if (right) input.PointerMove(pos, 1);
        else if (_rightDown) input.PointerRelease(pos, 1);
        _rightDown = right;
        ReadTouches(input, right);
    }

    private void ReadTouches(InputState input, bool rightDown)
    {
        Array.Clear(_touchSeen);
        // A window may count the mouse's buttons as touches too: with the right button down, no extra touches are read.
        int count = rightDown ? 0 : Raylib.GetTouchPointCount();
        for (int i = 1; i < count; i++)
        {
            int id = Raylib.GetTouchPointId(i);
            var at = Raylib.GetTouchPosition(i);
            int slot = Array.IndexOf(_touchIds, id);
            if (slot < 0)
            {
                slot = Array.IndexOf(_touchIds, -1);
                if (slot < 0) continue;
                _touchIds[slot] = id;
                input.PointerPress(at, FirstTouchFinger + slot);
            }
            else input.PointerMove(at, FirstTouchFinger + slot);
            _touchSeen[slot] = true;
            _touchAt[slot] = at;
        }
        for (int slot = 0; slot < TouchSlots; slot++)
        {
            if (_touchIds[slot] < 0 || _touchSeen[slot]) continue;
            input.PointerRelease(_touchAt[slot], FirstTouchFinger + slot);
            _touchIds[slot] = -1;
        }
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.LeftControl, Key.LeftControl),
        };
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        for (int i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.D0 + i));
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        return map.ToArray();
    }
}
