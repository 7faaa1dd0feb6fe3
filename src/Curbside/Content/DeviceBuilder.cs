using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Enforcement;
using Curbside.Engine;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>
/// The handheld ticket device: a chunky yellow terminal on its own canvas at the right of the screen, three
/// violation buttons (keys 1, 2, 3), the parked-time line, and the printed slip that slides out of its top.
/// </summary>
public static class DeviceBuilder
{
    /// <summary>
    /// Under the interface root's canvas: the pause and level-end panels, which take all input while open, are drawn
    /// over the device as well, so it never looks as if it could still be tapped.
    /// </summary>
    public const int SortOrder = RootObjectBuilder.GameUISortOrder - 5;

    public static TicketIssueDevice Build(Runtime rt, Transform parent)
    {
        var canvasGo = rt.CreateObject("TicketDevice", parent);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvasGo.AddComponent<UIRect>().Stretch();
        var group = canvasGo.AddComponent<CanvasGroup>();

        // Low enough that the printed slip, out of its top, stays clear of the pause button and the counters.
        var body = Pill(rt, "DeviceBody", canvasGo.Transform, new Vector2(1, 1), new Vector2(-190, -230), new Vector2(340, 400), Color.FromHex("#FFC93C"), 0.18f);
        body.Border = Color.FromHex("#C9931A");
        var anim = Animate(body.GameObject, Controllers.Device, StateLook.SlideRight);
        body.GetComponent<StateVisual>()!.Slide = 70f;
        Pill(rt, "Slot", body.Transform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(260, 14), Navy, 1f).Shadow = false;
        Label(rt, "Brand", body.Transform, new Vector2(0.5f, 0), new Vector2(0, 52), new Vector2(300, 30), "CITY PARKING", 24f, Color.FromHex("#7A4B00"));
        var screen = Pill(rt, "Screen", body.Transform, new Vector2(0.5f, 0), new Vector2(0, 218), new Vector2(300, 280), Navy, 0.12f);
        screen.Shadow = false;
        Label(rt, "Prompt", screen.Transform, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(280, 30), "SELECT VIOLATION", 22f, Color.FromHex("#BFD0FF"));
        var parked = Label(rt, "ParkedAt", screen.Transform, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(280, 26), "", 19f, Color.FromHex("#FFE08A"));

        var device = new TicketIssueDevice
        {
            ticketIssueDeviceAnimatior = anim,
            canvas = canvas,
            canvasGroup = group,
            parkedAtTimeText = parked,
        };
        var causes = new TextLabel[3];
        var prices = new TextLabel[3];
        for (int i = 0; i < 3; i++)
        {
            var key = i switch { 0 => Key.D1, 1 => Key.D2, _ => Key.D3 };
            var b = Button(rt, $"Option{i + 1}", screen.Transform, new Vector2(0.5f, 0), new Vector2(0, 80 + i * 68), new Vector2(276, 60), Paper, "", key, fontSize: 22f);
            var img = b.GetComponent<UIImage>()!;
            img.Roundness = 0.4f;
            img.Border = Color.FromHex("#C8CDD8");
            var label = b.Transform.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
            label.Color = Ink;
            label.Outline = null;
            label.Align = TextAlign.Left;
            causes[i] = label;
            prices[i] = Label(rt, "Price", b.Transform, new Vector2(1, 0.5f), new Vector2(-96, 0), new Vector2(70, 30), "", 18f, Ink, TextAlign.Right);
            device.buttonImages[i] = img;
            b.GameObject.AddComponent<UI.VerdictShape>();
            int n = i;
            b.AddListener(() => Pick(device, n));
        }
        device.option1CauseText = causes[0]; device.option2CauseText = causes[1]; device.option3CauseText = causes[2];
        device.option1PriceText = prices[0]; device.option2PriceText = prices[1]; device.option3PriceText = prices[2];

        // The slip: hidden in the slot until the printer runs, then it stays out until the device goes.
        var slip = Pill(rt, "TicketSlip", body.Transform, new Vector2(0.5f, 0), new Vector2(0, -70), new Vector2(290, 150), Paper, 0.08f);
        slip.Border = Color.FromHex("#D9DCE3");
        Label(rt, "SlipTitle", slip.Transform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(260, 30), "PARKING TICKET", 24f, Navy);
        var slipCause = Label(rt, "SlipCause", slip.Transform, new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(260, 26), "", 18f, Color.FromHex("#5A6275"));
        Label(rt, "SlipFine", slip.Transform, new Vector2(0, 1), new Vector2(60, -40), new Vector2(100, 40), "FINE", 26f, Navy);
        device.ticketPriceLabel = Label(rt, "SlipPrice", slip.Transform, new Vector2(1, 1), new Vector2(-86, -40), new Vector2(160, 54), "$0", 44f, Red);
        slip.GameObject.AddComponent<TicketSlip>().Bind(anim, device, slipCause);

        HudReflow.Device(body.Transform);
        canvasGo.Attach(device);
        anim.AddEventHandler("DeviceOpenFinished", device.DeviceOpenFinished);
        anim.AddEventHandler("DeviceCloseFinished", device.DeviceCloseFinished);
        anim.AddEventHandler("PrintTicketFinished", device.PrintTicketFinished);
        canvasGo.SetActive(false);
        return device;
    }

    private static void Pick(TicketIssueDevice device, int option)
    {
        // The options answer only while the device is up and not yet printing.
        var state = device.ticketIssueDeviceAnimatior.CurrentStateName;
        if (state is AnimStates.Printing or AnimStates.Closing or AnimStates.Closed) return;
        if (option == 0) device.Option1Selected();
        else if (option == 1) device.Option2Selected();
        else device.Option3Selected();
    }
}
