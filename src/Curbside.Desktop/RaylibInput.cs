using System.Numerics;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>Copies this frame's keyboard and mouse (finger 0) from the window into the game's input state.</summary>
public sealed class RaylibInput
{
    private static readonly (KeyboardKey Device, Key Game)[] KeyMap = BuildKeyMap();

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
