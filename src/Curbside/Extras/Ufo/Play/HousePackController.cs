using System.Collections;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>
/// A capture zone: its 3D text alternates the price and the weapon texts every <see cref="priceTagChangeInterval"/>
/// seconds, forever; the officer entering captures it for good, and from then its circles fill at
/// <see cref="spawnSpeed"/> degrees a second and start again when full (every 9 s at the default).
/// </summary>
public sealed class HousePackController : LevelComponent
{
    public GameManager? _gameManager { get; private set; }
    public TextMesh3D? text3D;
    public float priceTagChangeInterval { get; private set; } = 5f;
    public string priceText = "", weaponText = "";
    public bool showPriceTagText { get; private set; } = true;
    public float fillRate { get; private set; }
    public float fillSpeed = 20f, deFillSpeed = 10f;
    public bool inside;
    public UIImage[] houseCircleInList = Array.Empty<UIImage>();
    public bool captured { get; private set; }
    public float spawnSpeed { get; private set; } = 40f;

    protected override void Start()
    {
        _gameManager = FindLevel();
        foreach (var c in houseCircleInList) if (c != null) c.FillAmount = 0f;
        StartCoroutine(AlternateTexts());
    }

    private IEnumerator AlternateTexts()
    {
        // The interval is read each time, so a scene that changes it is followed.
        while (true)
        {
            if (text3D != null) text3D.Text = showPriceTagText ? priceText : weaponText;
            showPriceTagText = !showPriceTagText;
            yield return WaitForSeconds.Of(MathF.Max(priceTagChangeInterval, 0.01f));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        inside = true;
        captured = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == Tags.Player && !captured) inside = false;
    }

    protected override void Update()
    {
        if (!captured) return;
        fillRate = Math.Clamp(fillRate + spawnSpeed * Time.DeltaTime, 0f, 360f);
        float fill = fillRate / 360f;
        foreach (var c in houseCircleInList) if (c != null) c.FillAmount = fill;
        if (MathF.Abs(fill - 1f) <= 0.01f) fillRate = 0f;
    }
}
