using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Curbside.Desktop;
using Curbside.Engine;
using SDL;
using static SDL.SDL3;

namespace Curbside.Desktop.Tests;

/// <summary>
/// The desktop's pad backend against virtual pads made by the pad library itself (no device, no display): plugging
/// in, the family told by the face buttons' names, buttons and sticks, rumble reaching the pad's motors, pulling out.
/// </summary>
public unsafe class SdlPadTests
{
    private static int _low = -1, _high = -1;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnRumble(IntPtr userdata, ushort low, ushort high)
    {
        _low = low;
        _high = high;
        return true;
    }

    [Theory]
    [InlineData((ushort)0x045e, (ushort)0x028e, PadFamily.Standard)]
    [InlineData((ushort)0x054c, (ushort)0x0ce6, PadFamily.PlayStation)]
    [InlineData((ushort)0x057e, (ushort)0x2009, PadFamily.Switch)]
    public void A_virtual_pad_is_read_rumbled_and_pulled_as_a_real_one(ushort vendor, ushort product, PadFamily family)
    {
        var log = new MemoryLogSink();
        using var pads = SdlPad.Open(log);
        Assert.True(pads.Available, string.Join("; ", log.Warnings));
        var input = new InputState();

        var desc = Pad(vendor, product);
        desc.Rumble = &OnRumble;
        var id = SDL_AttachVirtualJoystick(&desc);
        Assert.NotEqual(0u, (uint)id);
        try
        {
            pads.Read(input);
            Assert.True(input.Pad.Connected);
            Assert.True(input.Pad.ConnectedThisFrame);
            Assert.Equal(family, input.Pad.Family);

            var joystick = SDL_GetJoystickFromID(id);
            SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
            SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MaxValue);
            // Down on the device is up the screen; the game's stick has up positive.
            SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY, short.MinValue);
            SDL_UpdateJoysticks();
            pads.Read(input);
            Assert.True(input.Pad.Get(PadButton.South));
            Assert.False(input.Pad.Get(PadButton.East));
            Assert.Equal(1f, input.Pad.LeftStickRaw.X, 3);
            Assert.Equal(1f, input.Pad.RightStickRaw.Y, 3);

            pads.Rumble(0.5f, 1f, 200);
            Assert.Equal((32768, 65535), (_low, _high));
        }
        finally
        {
            SDL_DetachVirtualJoystick(id);
        }
        pads.Read(input);
        Assert.False(input.Pad.Connected);
        Assert.True(input.Pad.DisconnectedThisFrame);
        Assert.False(input.Pad.Get(PadButton.South));
        // No pad: a rumble does nothing and fails nothing.
        pads.Rumble(1f, 1f, 100);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_press_seen_while_the_game_waits_takes_no_plug_or_pull_from_the_game()
    {
        var log = new MemoryLogSink();
        using var pads = SdlPad.Open(log);
        Assert.True(pads.Available, string.Join("; ", log.Warnings));
        var input = new InputState();
        var desc = Pad(0x045e, 0x028e);
        var id = SDL_AttachVirtualJoystick(&desc);
        Assert.NotEqual(0u, (uint)id);
        pads.Read(input);
        Assert.True(input.Pad.Connected);
        // Open once the game has taken the pad.
        var joystick = SDL_GetJoystickFromID(id);

        // Held as the look began: not a press; a button going down is one, once; a stick pushed is one.
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, true);
        pads.Pressed();
        Assert.True(pads.Held());
        Assert.False(pads.Pressed());
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        Assert.True(pads.Pressed());
        Assert.False(pads.Pressed());
        Assert.True(pads.Held());
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MinValue);
        Assert.True(pads.Pressed());
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, 0);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, false);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, false);
        Assert.False(pads.Pressed());
        Assert.False(pads.Held());

        // Pulled while only looked at: the game's next read still hears of it.
        SDL_DetachVirtualJoystick(id);
        Assert.False(pads.Pressed());
        pads.Read(input);
        Assert.False(input.Pad.Connected);
        Assert.True(input.Pad.DisconnectedThisFrame);
        Assert.False(pads.Pressed());
        Assert.Empty(log.Errors);
    }

    // A virtual pad of the maker and model given, with every axis and button a gamepad has.
    private static SDL_VirtualJoystickDesc Pad(ushort vendor, ushort product) => new()
    {
        version = (uint)sizeof(SDL_VirtualJoystickDesc),
        type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
        vendor_id = vendor,
        product_id = product,
        naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
        nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
    };
}
