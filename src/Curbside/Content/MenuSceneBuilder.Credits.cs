using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

// The CREDITS panel, opened by the menu's CREDITS button (C): who made the game, the font's licence and the licence of
// every native library the build ships; CLOSE (C or Escape) closes it.
public static partial class MenuSceneBuilder
{
    public static readonly Vector2 CreditsCardSize = new(1000, 600);

    private static GameObject BuildCreditsPanel(Runtime rt, Transform canvas)
    {
        var (shade, card) = Panel(rt, canvas, "CreditsPanel", "CREDITS", CreditsCardSize, Gold);
        var lines = CreditsText.Lines(BuildInfo.Of(rt), GameBootstrap.DefaultContentDirectory);
        float y = 112;
        string? heading = null;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Heading.Length > 0 && line.Heading != heading)
            {
                heading = line.Heading;
                Label(rt, "Heading" + i, card.Transform, TopMid, new Vector2(0, y), new Vector2(900, 32), heading, 24f, Purple);
                y += 36;
            }
            // A text of two lines (a library and what it ships) takes the room of two.
            float height = line.Text.Contains('\n') ? 58 : 32;
            Label(rt, "Line" + i, card.Transform, TopMid, new Vector2(0, y + height / 2 - 16), new Vector2(900, height), line.Text, 21f, Navy);
            y += height + 22;
        }
        var close = Button(rt, "Close", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(240, 60), Navy, "CLOSE", Key.C, fontSize: 26f);
        close.AddListener(() => shade.SetActive(false));
        shade.GetComponent<ModalPanel>()!.BackButton = close;
        return shade;
    }
}
