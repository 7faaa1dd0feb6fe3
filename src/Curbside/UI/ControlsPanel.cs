using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.UI;

/// <summary>
/// The controls panel: every action with its key and its pad button. A click (or the pad's South) on an action's
/// key waits for the next key pressed and gives it that key; a key another action has is refused with a message
/// naming it, Escape gives up the wait, RESET brings every default back.
/// </summary>
public sealed class ControlsPanel : Component
{
    public const string WaitingText = "Press a key for {0} (Esc: keep it)";
    public const string ChosenText = "{0} is now {1}";
    public const string ResetText = "Every key is back to its default";

    /// <summary>Per action, in <see cref="KeySettings.Actions"/> order: the button showing its key and that button's label.</summary>
    public readonly List<(Button Key, TextLabel Label)> rows = new();
    public TextLabel? message;
    public Button? back, reset;
    private int _waiting = -1;

    /// <summary>The action waiting for its key, or -1.</summary>
    public int Waiting => _waiting;

    protected override void OnEnable()
    {
        _waiting = -1;
        if (message != null) message.Text = "";
        Show();
    }

    /// <summary>Starts waiting for the key of action <paramref name="index"/>.</summary>
    public void Pick(int index)
    {
        _waiting = index;
        if (message != null) message.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, WaitingText, KeySettings.Actions[index].Name);
        // While waiting, the panel's own keys would act on the key meant for the action.
        if (back != null) back.Enabled = false;
        if (reset != null) reset.Enabled = false;
    }

    public void ResetAll()
    {
        KeySettings.Reset(Runtime);
        if (message != null) message.Text = ResetText;
        Show();
    }

    protected override void Update()
    {
        if (_waiting < 0) return;
        var pressed = Runtime.Input.PressedThisFrame;
        if (pressed == Key.None) return;
        var action = KeySettings.Actions[_waiting];
        if (pressed != Key.Escape)
        {
            bool bound = KeySettings.Bind(Runtime, action.Default, pressed, out var refusal);
            if (message != null)
                message.Text = bound ? string.Format(System.Globalization.CultureInfo.InvariantCulture, ChosenText, action.Name, KeyBindings.Name(pressed)) : refusal ?? "";
        }
        else if (message != null) message.Text = "";
        // The Escape that ended the wait must not also close the panel.
        Runtime.Input.ConsumeKeyDown(Key.Escape);
        _waiting = -1;
        if (back != null) back.Enabled = true;
        if (reset != null) reset.Enabled = true;
        Show();
    }

    private void Show()
    {
        var bindings = Runtime.Input.Bindings;
        for (int i = 0; i < rows.Count && i < KeySettings.Actions.Length; i++)
            rows[i].Label.Text = KeyBindings.Name(bindings.KeyFor(KeySettings.Actions[i].Default));
    }
}
