using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Content;

/// <summary>The menu scene: for now only the game's title, faded in from the fader's black.</summary>
public static class MenuSceneBuilder
{
    public const string Title = "Curbside";

    public static void Build(Runtime rt)
    {
        var canvas = UiFactory.Canvas(rt, "MenuCanvas", 0).Transform;
        UiFactory.Image(UiFactory.Fill(rt, "Backdrop", canvas), Color.FromHex("#FFF4E3"), roundness: 0f);
        var title = UiFactory.Rect(rt, "Title", canvas, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(900, 180));
        UiFactory.Text(title, Title, 140f, Color.FromHex("#2D2A3E"));
        // The fader arrives here black; nothing else in this scene would lift it.
        rt.FindObjectOfType<VexoPrefab>(includeInactive: true)?.black?.BlackOut();
    }
}
