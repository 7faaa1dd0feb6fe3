using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>The success and failure panels: a big title, what the level earned, and the way on.</summary>
public static class LevelEndPanels
{
    public static void Build(Runtime rt, Transform root, UIManager m)
    {
        m.levelCompletedAnimator = Panel(rt, root, "LevelCompletedPanel", "STREET DONE!", Green, "NEXT LEVEL", Key.Enter, () => Next(m, retry: false), out var successFines);
        m.gameOverAnimator = Panel(rt, root, "LevelFailedPanel", "Level Failed", Red, "TRY AGAIN", Key.R, () => Next(m, retry: true), out _);
        successFines.GameObject.AddComponent<LevelEndSummary>().Bind(m, successFines);
    }

    private static Animator Panel(Runtime rt, Transform root, string name, string title, Color color, string buttonText, Key key, Action onClick, out TextLabel summary)
    {
        var shade = rt.CreateObject(name, root).AddComponent<UIRect>();
        shade.Stretch();
        var dim = shade.GameObject.AddComponent<UIImage>();
        dim.Color = new Color(0.05f, 0.07f, 0.15f, 0.55f);
        dim.Roundness = 0f;
        var card = Pill(rt, "Card", shade.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 420), Paper, 0.2f);
        var anim = Animate(card.GameObject, Controllers.Panel, StateLook.Pop);
        var head = Pill(rt, "Ribbon", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(520, 90), color, 0.6f);
        FillLabel(rt, "Title", head.Transform, title, 52f, Paper).Outline = color.Scale(0.6f);
        for (int i = 0; i < 3; i++)
        {
            var star = Pill(rt, "Star", card.Transform, new Vector2(0.5f, 0), new Vector2((i - 1) * 110, 130 - (i == 1 ? 14 : 0)), new Vector2(96, 96), Gold);
            star.Sprite = "star";
            star.Shadow = false;
        }
        summary = Label(rt, "Summary", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(520, 70), "", 34f, Navy);
        var next = Button(rt, "Go", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(340, 80), color, buttonText, key, key == Key.Enter ? "Enter" : null);
        next.AddListener(onClick);
        shade.GameObject.SetActive(false);
        // The shade is the panel object the level end shows; the card inside animates.
        var relay = shade.GameObject.AddComponent<Animator>();
        relay.Controller = Controllers.Panel;
        shade.GameObject.AddComponent<PanelRelay>().Bind(relay, anim);
        return relay;
    }

    private static void Next(UIManager m, bool retry)
    {
        var prefab = m._vexoPrefab;
        prefab.restartLevel = retry;
        m.MakeEnableOperations();
        prefab.black.BlackIn(GameScenes.Level);
    }
}
