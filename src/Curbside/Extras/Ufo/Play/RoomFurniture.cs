using System.Globalization;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>A room's price tag: shown with "$" at first; counts down like <see cref="Furniture"/> (then without the "$").</summary>
public sealed class RoomFurniture : LevelComponent
{
    public GameManager? _gameManager { get; private set; }
    public Animator? _ANIMATOR;
    public int price = 10;
    public TextMesh3D? priceText;

    protected override void Start()
    {
        _gameManager = FindLevel();
        _ANIMATOR ??= GetComponent<Animator>();
        if (priceText != null) priceText.Text = "$" + price.ToString(CultureInfo.InvariantCulture);
    }

    public void DecreaseNumber() => price = PriceTag.Decrease(price, priceText, _ANIMATOR ?? GetComponent<Animator>());
}
