using System.Numerics;
using Curbside.Extras.Ufo;

namespace Curbside.Content.Levels;

/// <summary>A pickup lying on the walk: what it is worth, how much, and how many metres along the walk.</summary>
public sealed record PickupPlan(CollectibleType Type, int Amount, float At);

/// <summary>What a money piece on the walk is: a roll the wad picks up, priced furniture the wad pays, or a capture zone.</summary>
public enum MoneyKind { Roll, Furniture, Zone }

/// <summary>A money piece on the walk: its kind, its price (furniture only, else 0), and how many metres along the walk.</summary>
public sealed record MoneyPlan(MoneyKind Kind, int Price, float At);

/// <summary>The ufo extra as it is built: every field of its file with the defaults filled in and the texts read.</summary>
public sealed record UfoPlan(float Walk, IReadOnlyList<PickupPlan> Pickups, int Ufos, IReadOnlyList<Vector3> Breakables, float FieldLength, int GemMultiplier)
{
    /// <summary>The money pieces on the walk (none unless the file names some).</summary>
    public IReadOnlyList<MoneyPlan> Money { get; init; } = Array.Empty<MoneyPlan>();

    public const float DefaultWalk = 30f, DefaultFieldLength = 400f;
    public const int DefaultUfos = 3, DefaultGemMultiplier = 1, MaxUfos = 8, MaxGemMultiplier = 10;
    public const float MinFieldLength = 200f, MaxFieldLength = 2000f, MaxWalk = 200f, MinWalk = 15f;
    /// <summary>
    /// The fleet stays inside |x| &lt; this and |y| &lt; <see cref="HalfHeight"/> around its flight line: across, over the
    /// road, so that a saucer (1.45 m from its centre to its rim) never reaches the trees, lamps or building fronts.
    /// </summary>
    public const float HalfWidth = StreetLayout.RoadHalfWidth, HalfHeight = 5f;
    /// <summary>How far across a crate's centre may lie: a saucer at the edge of the flight box still meets a 4 m crate there.</summary>
    public const float CrateReach = HalfWidth + 2f;
    /// <summary>Where the first saucer lines up, and the gap to the next, in metres along the field.</summary>
    public const float LineUpZ = 80f, LineUpGap = 12f;
    /// <summary>The event marker that arms the spear stands this far before the end of the walk.</summary>
    public const float ArmBeforeEnd = 10f;

    public static readonly string[] DefaultPickups = { "gem@12", "key@20", "dollar:100@24", "coin:5@26" };

    /// <summary>Where the front of the lined-up fleet is; breakables must lie beyond it.</summary>
    public static float FleetFront(int ufos) => LineUpZ + LineUpGap * (ufos - 1);

    /// <summary>Breakables for a file that names none: one per saucer, spread over the field, off the flight line.</summary>
    public static List<Vector3> DefaultBreakables(int ufos, float fieldLength)
    {
        var list = new List<Vector3>(ufos);
        float first = FleetFront(ufos) + 60f, last = fieldLength - 40f;
        for (int i = 0; i < ufos; i++)
        {
            float z = ufos == 1 ? (first + last) / 2 : first + (last - first) * i / (ufos - 1);
            list.Add(new Vector3(i % 2 == 0 ? -4f + i : 4f - i, (i % 3) - 1f, MathF.Round(z)));
        }
        return list;
    }

    /// <summary>The sum of the amounts of the pickups of one type.</summary>
    public int Total(CollectibleType type)
    {
        int sum = 0;
        foreach (var p in Pickups) if (p.Type == type) sum += p.Amount;
        return sum;
    }
}
