using Curbside.Engine;
using Curbside.Tests.Input;

namespace Curbside.Tests.UI;

/// <summary>
/// Every key cap a player sees names a key: a button whose key was taken off after it was made (the leave panel's
/// STAY, clicked by the back key) keeps the text it was made with instead of naming no key.
/// </summary>
public class KeyCapTextTests
{
    private static List<(string Button, string Text)> ShownCaps(PlayWorld w)
    {
        var prompts = new List<KeyPrompt>();
        w.Rt.FindObjectsOfType(prompts);
        var caps = new List<(string, string)>();
        foreach (var p in prompts)
        {
            if (!p.GameObject.ActiveInHierarchy) continue;
            var label = p.Transform.Find("Key")?.GameObject.GetComponent<TextLabel>();
            if (label != null) caps.Add((p.Transform.Parent?.GameObject.Name ?? "?", label.Text));
        }
        return caps;
    }

    [Theory]
    [InlineData(Key.Escape, "Stay", "Esc")]
    [InlineData(Key.P, null, null)]
    public void Caps_on_an_open_panel_name_their_keys(Key opens, string? button, string? expected)
    {
        using var w = new PlayWorld(level: 1);
        w.Run(0.5f);
        w.Press(opens);
        w.Run(0.5f);
        var caps = ShownCaps(w);
        Assert.NotEmpty(caps);
        Assert.DoesNotContain(caps, c => c.Text == "None");
        if (button != null) Assert.Contains((button, expected!), caps);
    }
}
