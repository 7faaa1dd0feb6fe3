/*
 * Chooses and launches a row's item when SpawnRandom has forced neither an obstacle nor a
 * surprise. The weights of the usable kinds split one random number into slices, and the slice it
 * falls in decides the kind. The item's type or colour is set before Collectible counts it,
 * because Launch reads them to tint and tally it.
 */
using Curbside.Level;

namespace Curbside.Extras.Beauty;

public sealed partial class ObjectSpawner
{
    /// <summary>A drawn row: a kind by weight among the allowed ones (lipsticks and tattoos fly to the customer, as surprises do, and come with them), an item at random within it.</summary>
    private void Draw(CollectibleHolder row, float x, LevelManagerSimple lm)
    {
        var random = Runtime.Random;
        bool thrownKinds = isSurpriseActive;
        int polish = isPolishActive && row.polishes.Length > 0 ? PolishWeight : 0;
        int ring = isRingActive && row.rings.Length > 0 ? RingWeight : 0;
        int bracelet = isBraceletActive && row.bracelets.Length > 0 ? BraceletWeight : 0;
        int lipstick = thrownKinds && row.lipsticks.Length > 0 ? LipstickWeight : 0;
        int tattoo = thrownKinds && row.tattoos.Length > 0 ? TattooWeight : 0;
        int total = polish + ring + bracelet + lipstick + tattoo;
        if (total == 0)
        {
            // Only surprises are allowed and this row is not one's turn: it is one anyway.
            if (isSurpriseActive && row.surprises.Length > 0)
            {
                var s = row.surprises[generatedSurpriseId % row.surprises.Length];
                // The same index as the line above; the increment moves the next surprise on.
                s.surpriseTypeId = generatedSurpriseId++ % row.surprises.Length;
                surpriseNotGeneratedCount = 0;
                Collectible(row, s, x, lm.beauty.surpriseSpeed);
            }
            // If no surprise was launched either, the row stays hidden and free, and the
            // collectible count has not moved.
            return;
        }
        // With all five kinds in, k = 20 becomes 14, 2, then -4: a bracelet. A weight of 0 cannot
        // turn k negative, so an empty array is never indexed.
        int k = random.Range(0, total);
        if ((k -= polish) < 0)
        {
            var item = row.polishes[random.Range(0, row.polishes.Length)];
            item.materialId = random.Range(1, 7);
            Collectible(row, item, x, lm.beauty.polishSpeed);
        }
        else if ((k -= ring) < 0) Collectible(row, row.rings[random.Range(0, row.rings.Length)], x, lm.beauty.ringSpeed);
        else if ((k -= bracelet) < 0)
        {
            // Bracelets replace x with a place from their own, by default narrower, range.
            float bx = xPositionAlternativesBracelet[random.Range(0, xPositionAlternativesBracelet.Length)];
            Collectible(row, row.bracelets[random.Range(0, row.bracelets.Length)], bx, lm.beauty.braceletSpeed);
        }
        else if ((k -= lipstick) < 0)
        {
            var item = row.lipsticks[random.Range(0, row.lipsticks.Length)];
            item.materialId = random.Range(1, 7);
            Collectible(row, item, x, lm.beauty.lipsticksSpeed);
        }
        else
        {
            var item = row.tattoos[random.Range(0, row.tattoos.Length)];
            // The first tattoo after Start is type 0, which also inks the player's hand; later
            // ones are random and may repeat it.
            if (tattooUsage[0] == 1)
            {
                item.tattooTypeId = 0;
                tattooUsage[0] = 0;
            }
            else item.tattooTypeId = random.Range(0, TattooPlaces.Count);
            tattooGenerateCount++;
            Collectible(row, item, x, lm.beauty.tattooSpeed);
        }
    }
}
