using System.Numerics;
using Curbside.Camera;
using Curbside.Content.Levels;
using Curbside.Content.Visuals;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>
/// One parked car of a level: the anchor at its bay (tagged "Car", with the trigger the officer walks into and
/// its <see cref="ParkingAreaInfo"/>), the vehicle, the driver on the sidewalk, the speech bubble, the effects
/// shown after a decision, and the evidence props around it.
/// </summary>
public static class CarBuilder
{
    public const string CarTag = "Car";

    private static readonly Color[] Shirts = { Color.FromHex("#E8704A"), Color.FromHex("#4A90D9"), Color.FromHex("#9B59B6"), Color.FromHex("#2ECC71"), Color.FromHex("#F1C40F"), Color.FromHex("#E84393") };
    private static readonly Color[] Skins = { Color.FromHex("#F1C7A5"), Color.FromHex("#D9A27A"), Color.FromHex("#A86F4C"), Color.FromHex("#6F4A32"), Color.FromHex("#FFE0C7") };
    private static readonly Color[] Hairs = { Color.FromHex("#2B1E16"), Color.FromHex("#6B4226"), Color.FromHex("#D9B060"), Color.FromHex("#B5442E"), Color.FromHex("#DDDDDD") };
    private static readonly string[] Hats = { "none", "cap", "none", "beanie", "none", "tophat" };

    public static GameObject Build(Runtime rt, Transform parent, CarData car, int index, string levelDay, string levelTime, StreetTheme theme)
    {
        var anchor = rt.CreateObject($"Car {index + 1}", parent);
        anchor.Tag = CarTag;
        anchor.Transform.LocalPosition = new Vector3(StreetLayout.ParkX, 0, car.At);
        var a = anchor.Transform;
        var props = Evidence.PropsFor(car, levelDay);
        float length = CarModels.LengthOf(car.Model);

        Color paint = car.Color.Length > 0 ? Color.FromHex(car.Color) : theme.CarColors[(index * 3 + car.Model.Length) % theme.CarColors.Length];
        if (props.Contains("whiteOnly") && car.TrueOption == SignFineInfo.NoViolation && car.Color.Length == 0) paint = Color.FromHex("#F4F4F4");
        // A car fined for its colour must not come out of the palette white.
        // Only that one: a white car fined for something else under the sign keeps its authored white.
        bool colourFined = car.TrueOption is >= 0 and <= 2 && car.TrueOption < car.Options.Count && car.Options[car.TrueOption] == nameof(FineType.WrongColor);
        if (props.Contains("whiteOnly") && colourFined && paint.R > 0.85f && paint.G > 0.85f && paint.B > 0.85f) paint = Color.FromHex("#D64545");
        string plate = car.PlateText(index);
        var body = CarModels.Build(rt, a, car.Model, paint, plate);
        if (props.Contains("wrongWay")) body.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        if (props.Contains("onSidewalk"))
        {
            // Two wheels up on the kerb, the car leaning and across the sidewalk.
            body.Transform.LocalPosition = new Vector3(1.3f, 0.16f, 0);
            body.Transform.LocalEulerAngles += new Vector3(0, 0, -5f);
        }
        if (props.Contains("mud")) Mud(rt, body.Transform, car.Model, length);
        // Parked, it stands still: the host may draw it merged with the street until it moves.
        body.AddComponent<RestingGroup>();
        var shadow = anchor.AddComponent<BlobShadow>();
        shadow.Radius = new Vector2(1.2f, length * 0.55f);

        // The officer stops as it enters this volume, alongside the back of the car.
        var trigger = anchor.Attach(new BoxCollider { Size = new Vector3(7.5f, 3f, 2.6f), Center = new Vector3(StreetLayout.PathX - StreetLayout.ParkX, 1.5f, 0.2f) });
        trigger.IsTrigger = true;

        var info = anchor.AddComponent<ParkingAreaInfo>();
        var d = car.Driver;
        info.hasDriver = d?.Present ?? true;
        info.hasDriverSpeech = d != null && d.Speech != "None";
        info.speechType = d != null && SpeechNames.TryParse(d.Speech, out var st) ? st : SpeechType.None;
        info.makeMoonwalk = d is { Moonwalk: true };
        info.hasDetective = car.Detective;
        if (car.Detective)
            info.detectiveVerdict = UI.VerdictTexts.DetectiveCase(props.Contains(LevelRules.DetectiveProp) ? LevelRules.DetectiveWords : "");

        var look = new FigureLook
        {
            Shirt = d is { Shirt.Length: > 0 } ? Color.FromHex(d.Shirt) : Shirts[index % Shirts.Length],
            Skin = d is { Skin.Length: > 0 } ? Color.FromHex(d.Skin) : Skins[(index * 2 + 1) % Skins.Length],
            Hair = d is { Hair.Length: > 0 } ? Color.FromHex(d.Hair) : Hairs[(index + 2) % Hairs.Length],
            Hat = d is { Hat.Length: > 0 } ? d.Hat : Hats[index % Hats.Length],
            HatColor = Shirts[(index + 3) % Shirts.Length],
            Pants = Color.FromHex(index % 2 == 0 ? "#3B4A6B" : "#4A4A4A"),
            Kind = d?.Kind ?? "human",
        };
        var driver = FigureBuilder.Build(rt, "Driver", a, look, Controllers.Driver);
        // Beside the car's front half; in front of it where the car itself stands there (up on the kerb, a saucer).
        bool crowded = props.Contains("onSidewalk") || car.Model == "spacecraft";
        driver.Transform.LocalPosition = new Vector3(StreetLayout.DriverX - StreetLayout.ParkX, StreetLayout.SidewalkHeight, crowded ? length / 2f + 0.7f : 1.4f);
        // Facing the officer, who comes from behind the car.
        driver.Transform.LocalEulerAngles = new Vector3(0, 200, 0);
        info.driver = driver;
        info.driverAnimator = driver.GetComponent<Animator>()!;

        var bubble = rt.CreateObject("SpeechBubble", a);
        bubble.Transform.LocalPosition = driver.Transform.LocalPosition + new Vector3(0, 2.55f, 0);
        var text = bubble.AddComponent<TextMesh3D>();
        text.CharacterSize = 0.2f;
        text.Color = Color.FromHex("#1E2533");
        text.Outline = null;
        text.Background = Color.White;
        text.BackgroundBorder = Color.FromHex("#1E2533");
        text.Tail = true;
        text.GrowsWithInterface = true;
        text.MaxDistance = 30f;
        var bubbleAnim = bubble.AddComponent<Animator>();
        bubbleAnim.Controller = Controllers.Bubble;
        bubble.AddComponent<StateVisual>().Look = StateLook.Pop;
        // Faces the camera until the driver speaks; then the ticket device turns it to the officer.
        bubble.AddComponent<BillboardRotation>();
        info.speechBubble = bubble;
        info.speechBubbleText = text;
        if (info.hasDriver) info.hintBubbleText = BubbleBuilder.Build(rt, a, driver.Transform.LocalPosition + new Vector3(0, 2.3f, 0)).GetComponentInChildren<TextMesh3D>(includeInactive: true);

        info.angryFX = Effects.AngryPuff(rt, a, driver.Transform.LocalPosition + new Vector3(0, 2.1f, 0));
        info.carLevelUpFX = Effects.Sparkles(rt, a, new Vector3(0, 1.6f, 0));
        info.moneyParFX = Effects.Money(rt, a, new Vector3(0, 1.4f, 0));
        info.poffFX = Effects.Smoke(rt, a, driver.Transform.LocalPosition + new Vector3(0, 0.9f, 0));

        Evidence.Build(rt, a, props, car, levelDay, levelTime, length);
        return anchor;
    }

    // Brown splashes on both sides, the bonnet and the back, sized to the model so they sit on its skin.
    private static void Mud(Runtime rt, Transform body, string model, float length)
    {
        var mud = Color.FromHex("#6B4A2B");
        var dark = Color.FromHex("#4E3520");
        float x = CarModels.WidthOf(model) / 2f + 0.02f, h = CarModels.SideHeightOf(model), l = length / 2f;
        var spots = new (Vector3 At, Vector3 Size, Color Color)[]
        {
            (new(x, h * 0.55f, l * 0.4f), new(0.04f, h * 0.5f, l * 0.6f), mud), (new(-x, h * 0.6f, -l * 0.3f), new(0.04f, h * 0.55f, l * 0.7f), mud),
            (new(x, h * 0.8f, -l * 0.55f), new(0.04f, h * 0.35f, l * 0.35f), dark), (new(0, h + 0.06f, l * 0.75f), new(x * 1.3f, 0.04f, 0.6f), mud),
            (new(0, h * 0.55f, -l - 0.05f), new(x * 1.7f, h * 0.4f, 0.04f), mud), (new(-x, h * 0.4f, l * 0.6f), new(0.04f, h * 0.35f, l * 0.4f), dark),
            (new(x, h * 0.3f, -l * 0.1f), new(0.04f, h * 0.3f, l * 0.5f), dark), (new(0, h * 0.3f, -l - 0.06f), new(x * 0.8f, h * 0.25f, 0.04f), dark),
        };
        foreach (var (at, size, color) in spots) ShapeFactory.Scenery(rt, "Mud", body, ShapeKind.Box, at, size, color);
    }
}
