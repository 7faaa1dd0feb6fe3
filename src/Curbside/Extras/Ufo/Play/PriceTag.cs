using System.Globalization;
using Curbside.Engine;

namespace Curbside.Extras.Ufo;

/// <summary>The count-down of a price tag, shared by the furniture kinds.</summary>
public static class PriceTag
{
    public const int Step = 100;

    /// <summary>The price after one step down (not below 0), written as a plain number; at 0 "Open" fires on <paramref name="animator"/>.</summary>
    public static int Decrease(int price, TextMesh3D? label, Animator? animator)
    {
        price = Math.Max(0, price - Step);
        if (label != null) label.Text = price.ToString(CultureInfo.InvariantCulture);
        if (price == 0) animator?.SetTrigger(PickupTexts.Open);
        return price;
    }
}
