using System.Numerics;
using Curbside.Engine;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>
/// What the persistent root shows over every scene: the exit confirmation of the back key (Escape) and the
/// frame-rate label (F3).
/// </summary>
public static class OverlayBuilder
{
    public const int SortOrder = 900;
    public const string ExitQuestion = "Leave Curbside?", ExitNote = "Your progress is kept.";

    public static void Build(Runtime rt, Transform root)
    {
        var canvas = UiFactory.Canvas(rt, "OverlayCanvas", SortOrder, root).Transform;
        var exit = rt.CreateObject("ExitScript", canvas).AddComponent<ExitScript>();
        exit.exitPanel = BuildExitPanel(rt, canvas, exit);
        exit.exitPanel.SetActive(false);

        var fps = rt.CreateObject("FpsDisplay", canvas).AddComponent<FpsDisplay>();
        // Top left, under the level pill: the bottom of the screen belongs to the car panel and the ticket device.
        var pill = Pill(rt, "FpsPill", canvas, new Vector2(0, 0), new Vector2(110, 104), new Vector2(190, 40), Navy);
        fps.label = FillLabel(rt, "FpsText", pill.Transform, FpsDisplay.Prefix, 18f, Paper, 4f);
        fps.shownObject = pill.GameObject;
        HudReflow.FrameRate(pill.Transform);
        pill.GameObject.SetActive(false);
    }

    /// <summary>The notice that nothing is saved in this run, over every scene for a few seconds from the start.</summary>
    public static void BuildSavingOffNotice(Runtime rt)
    {
        var canvas = UiFactory.Canvas(rt, "SavingOffCanvas", SortOrder + 1);
        canvas.AddComponent<Shell.DoNotDestroy>();
        canvas.AddComponent<SavingOffNotice>();
        // Above the start button and below the level title, clear of the HUD around the edges.
        var pill = Pill(rt, "SavingOffPill", canvas.Transform, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(860, 44), Red);
        FillLabel(rt, "SavingOffText", pill.Transform, SavingOffNotice.Message, 22f, Paper, 4f);
    }

    private static GameObject BuildExitPanel(Runtime rt, Transform canvas, ExitScript exit)
    {
        var shade = LevelEndPanels.DimShade(rt, "ExitPanel", canvas, 0.65f);
        var card = Pill(rt, "ExitCard", shade.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 300), Paper, 0.2f);
        card.GameObject.AddComponent<Visuals.GrowIn>().Seconds = 0.25f;
        Label(rt, "Question", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(460, 60), ExitQuestion, 46f, Navy);
        Label(rt, "Note", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 122), new Vector2(460, 34), ExitNote, 24f, Color.FromHex("#6B7280"));
        var quit = Button(rt, "Quit", card.Transform, new Vector2(0.5f, 1), new Vector2(-120, -64), new Vector2(210, 70), Red, "QUIT", Key.Q);
        quit.AddListener(exit.ExitTheGame);
        // The key cap says Escape: the back key of the open panel clicks this button.
        var stay = Button(rt, "Stay", card.Transform, new Vector2(0.5f, 1), new Vector2(120, -64), new Vector2(210, 70), Green, "STAY", Key.Escape, "Esc");
        stay.Shortcut = Key.None;
        stay.AddListener(exit.OpenClosePanel);
        var modal = shade.GetComponent<ModalPanel>()!;
        modal.BackButton = stay;
        // While the player is asked, the game stands still as it does when paused; STAY gives it back as it was.
        modal.HoldsGame = true;
        return shade;
    }
}
