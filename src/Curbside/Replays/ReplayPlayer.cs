using System.Numerics;
using Curbside.Engine;

namespace Curbside.Replays;

/// <summary>
/// Plays a replay into a runtime made as the recorded one was: before each frame <see cref="BeginStep"/> gives the
/// frame's seconds and makes the focus and screen changes; when the frame's input is due it makes the recorded device
/// input (the pad's too: the pad's focus and pointers then move as they did); the bot's own input is made by the bot's hands when they reach it (<see cref="PlayBotClick"/>,
/// <see cref="PlayBot"/>, <see cref="PlayBotRest"/>); at every checkpoint the state's hash is compared, and playback
/// stops at the first difference, saying at which step and which part of the state differed.
/// </summary>
public sealed class ReplayPlayer : IStepObserver
{
    private readonly Runtime _rt;
    private readonly StateHash _hash = new();
    private readonly IReadOnlyList<ReplayEvent> _events;
    private int _step = 1, _from, _to, _bot;
    private float _seconds = 1f / 60f;

    private ReplayPlayer(Runtime rt, ReplayData data)
    {
        _rt = rt;
        Data = data;
        _events = data.Events;
        Range();
    }

    public ReplayData Data { get; }

    /// <summary>Steps played so far.</summary>
    public int Played => _step - 1;

    /// <summary>What first differed from the recording, or null while everything matched.</summary>
    public string? Failure { get; private set; }

    /// <summary>The step of <see cref="Failure"/>.</summary>
    public int FailedStep { get; private set; }

    /// <summary>Checkpoints compared and found equal.</summary>
    public int Matched { get; private set; }

    /// <summary>True when every step was played or a difference stopped playback.</summary>
    public bool Done => Failure != null || _step > Data.Steps;

    /// <summary>Registers the player on <paramref name="rt"/> (before the bot is made, so its hands find it).</summary>
    public static ReplayPlayer Start(Runtime rt, ReplayData data)
    {
        var p = new ReplayPlayer(rt, data);
        rt.StepObserver = p;
        rt.SetService(p);
        return p;
    }

    /// <summary>The real seconds the next step took when it was recorded.</summary>
    public float NextSeconds
    {
        get
        {
            for (int i = _from; i < _to; i++)
                if (_events[i].Tag == ReplayTag.Seconds) return _events[i].X;
            return _seconds;
        }
    }

    /// <summary>Makes the changes recorded before the next frame and gives its real seconds.</summary>
    public float BeginStep()
    {
        for (int i = _from; i < _to; i++)
        {
            var e = _events[i];
            switch (e.Tag)
            {
                case ReplayTag.Seconds: _seconds = e.X; break;
                case ReplayTag.Screen: _rt.ScreenSize = new Vector2(e.A, e.X); break;
                case ReplayTag.Focus: _rt.ApplicationPause(e.A == 1); break;
                case ReplayTag.InterfaceScale: Shell.DisplaySettings.Of(_rt).UseInterfaceScale(e.A / 100f); break;
            }
        }
        return _seconds;
    }

    void IStepObserver.FocusChanged(bool paused) { }

    void IStepObserver.InputFed(Runtime runtime)
    {
        var input = runtime.Input;
        for (int i = _from; i < _to; i++)
        {
            var e = _events[i];
            if (e.Tag is >= ReplayTag.KeyDown and <= ReplayTag.PadRightStick) Make(input, e.Tag, e);
        }
    }

    void IStepObserver.StepEnded(Runtime runtime)
    {
        if (Failure != null) return;
        PlayBotRest();
        for (int i = _from; i < _to && Failure == null; i++)
        {
            var e = _events[i];
            if (e.Tag != ReplayTag.Checkpoint) continue;
            ulong hash = _hash.Compute(runtime);
            if (hash == e.Hash)
            {
                Matched++;
                continue;
            }
            var part = StateHash.FirstDiffering(e.Parts, _hash.PartBytes);
            Fail(part is { } p ? $"the state differs from the recording: {p.ToString().ToLowerInvariant()} first" : "the state differs from the recording");
        }
        _step++;
        Range();
    }

    /// <summary>
    /// The bot taps <paramref name="button"/> by its entry: the bot's recorded input of this step is made up to its
    /// next click; true when that click was on this button and took.
    /// </summary>
    public bool PlayBotClick(Button button)
    {
        while (_bot < _to)
        {
            var e = _events[_bot++];
            if (e.Tag != ReplayTag.BotClick)
            {
                MakeBot(e);
                continue;
            }
            var clicked = Click(e);
            return clicked.Button == button && clicked.Took;
        }
        return false;
    }

    /// <summary>The bot makes input of kind <paramref name="tag"/> itself: the recorded bot input is made up to the next of that kind.</summary>
    public void PlayBot(ReplayTag tag)
    {
        while (_bot < _to)
        {
            var e = _events[_bot++];
            MakeBot(e);
            if (e.Tag == tag) return;
        }
    }

    /// <summary>The bot's update is over: the rest of its recorded input of this step is made.</summary>
    public void PlayBotRest()
    {
        while (_bot < _to) MakeBot(_events[_bot++]);
    }

    private void MakeBot(ReplayEvent e)
    {
        if (e.Tag == ReplayTag.BotClick) Click(e);
        else if (e.Tag is >= ReplayTag.BotKeyDown and <= ReplayTag.BotHover)
        {
            if (Data.Header.Autoplay == null) Fail("the recording holds a bot's input but no bot played it");
            else Make(_rt.Input, e.Tag - (ReplayTag.BotKeyDown - ReplayTag.KeyDown), e);
        }
    }

    private (Button? Button, bool Took) Click(ReplayEvent e)
    {
        if (Data.Header.Autoplay == null)
        {
            Fail("the recording holds a bot's click but no bot played it");
            return (null, false);
        }
        var button = ButtonIndex.At(_rt, e.Name!, e.A - 1);
        if (button == null || button.Name != e.Name)
        {
            Fail($"the bot's click on the {e.Name} button finds {(button == null ? "no button" : "the " + button.Name + " button")} there");
            return (null, false);
        }
        return (button, button.Click());
    }

    private static void Make(InputState input, ReplayTag tag, ReplayEvent e)
    {
        var at = new Vector2(e.X, e.Y);
        switch (tag)
        {
            case ReplayTag.KeyDown: input.SetKey((Key)e.A, true); break;
            case ReplayTag.KeyUp: input.SetKey((Key)e.A, false); break;
            case ReplayTag.KeyTap: input.TapKey((Key)e.A); break;
            case ReplayTag.Press: input.PointerPress(at, e.A); break;
            case ReplayTag.Move: input.PointerMove(at, e.A); break;
            case ReplayTag.Release: input.PointerRelease(at, e.A); break;
            case ReplayTag.Hover: input.Hover(at); break;
            case ReplayTag.PadIn: input.Pad.SetConnected(true, (PadFamily)e.A); break;
            case ReplayTag.PadOut: input.Pad.SetConnected(false); break;
            case ReplayTag.PadDown: input.Pad.SetButton((PadButton)e.A, true); break;
            case ReplayTag.PadUp: input.Pad.SetButton((PadButton)e.A, false); break;
            case ReplayTag.PadLeftStick or ReplayTag.PadRightStick:
                input.Pad.SetStickSteps(tag == ReplayTag.PadRightStick, (short)e.X, (short)e.Y);
                break;
        }
    }

    private void Fail(string what)
    {
        if (Failure != null) return;
        Failure = what;
        FailedStep = _step;
    }

    // The records of the step about to be played.
    private void Range()
    {
        _from = _to;
        while (_from < _events.Count && _events[_from].Step < _step) _from++;
        _to = _from;
        while (_to < _events.Count && _events[_to].Step == _step) _to++;
        _bot = _from;
        // The bot's records are the ones it makes; the cursor skips the device phase's.
        while (_bot < _to && !IsBot(_events[_bot].Tag)) _bot++;
    }

    private static bool IsBot(ReplayTag t) => t is >= ReplayTag.BotKeyDown and <= ReplayTag.BotClick;
}
