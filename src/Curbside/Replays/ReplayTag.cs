namespace Curbside.Replays;

/// <summary>
/// What a record of the recording holds. Records come in step order; <see cref="Gap"/> moves on to a later step, so
/// a step where nothing changed costs nothing. Input made by the host and its devices before the frame reads it is the
/// device phase; input the bot makes while it plays (a button's own click, a key tapped within its update) is the bot
/// phase, made again at the same place by the bot's hands on playback.
/// </summary>
public enum ReplayTag : byte
{
    Gap = 1,
    /// <summary>The frame's real seconds, when they change (a fixed step headless, the frame's time in the window).</summary>
    Seconds = 2,
    /// <summary>The screen's size in pixels, when it changes: the layout decides what a pointer hits.</summary>
    Screen = 3,
    /// <summary>The window lost (1) or regained (0) focus before the frame.</summary>
    Focus = 4,
    /// <summary>The interface scale in percent, when it changes: like the screen's size, it lays out what a pointer hits.</summary>
    InterfaceScale = 5,

    KeyDown = 0x10, KeyUp, KeyTap, Press, Move, Release, Hover,
    /// <summary>The pad was plugged in, or its family changed: the family.</summary>
    PadIn = 0x20,
    /// <summary>The pad was pulled out: every button and stick lets go with it.</summary>
    PadOut,
    /// <summary>A pad button went down or up: the button.</summary>
    PadDown, PadUp,
    /// <summary>A stick moved: x and y in the pad's steps (a full push ±<see cref="Curbside.Engine.PadState.StickSteps"/>).</summary>
    PadLeftStick, PadRightStick,
    BotKeyDown = 0x30, BotKeyUp, BotKeyTap, BotPress, BotMove, BotRelease, BotHover,
    /// <summary>The bot clicked a button through its own entry: its place among the buttons of its name (from 1; 0: none), and the name.</summary>
    BotClick = 0x37,

    /// <summary>Every <see cref="ReplayFormat.CheckpointSteps"/> steps: the hash of the state that decides the outcome, and a byte per part.</summary>
    Checkpoint = 0x40,
    /// <summary>A level or extra began: its number, the extra's name (or empty) and the hash of its level data.</summary>
    LevelStart = 0x50,
    /// <summary>The end of the records: the steps played.</summary>
    End = 0x7F,
}
