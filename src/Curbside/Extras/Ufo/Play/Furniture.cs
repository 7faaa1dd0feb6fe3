using System.Globalization;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>A price tag on furniture: shows its price; each <see cref="DecreaseNumber"/> takes 100 off it, and at 0 it opens.</summary>
public sealed class Furniture : LevelComponent
{
    public GameManager? _gameManager { get; private set; }
    public Animator? _ANIMATOR;
    public int price = 1200;
    public TextMesh3D? priceText;
    public int furnitureId;

    protected override void Start()
    {
        _gameManager = FindLevel();
        _ANIMATOR ??= GetComponent<Animator>();
        if (priceText != null) priceText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Bound to scene content: 100 off the price (not below 0); at 0 the "Open" trigger fires, every time.</summary>
    public void DecreaseNumber() => price = PriceTag.Decrease(price, priceText, _ANIMATOR ?? GetComponent<Animator>());
}
