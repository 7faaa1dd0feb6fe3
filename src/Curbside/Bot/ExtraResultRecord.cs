namespace Curbside.Bot;

/// <summary>How well an extra was played and what it paid for it (an extra's level only).</summary>
/// <param name="Caption">What its kind counts ("CRATES HIT").</param>
/// <param name="Score">How many of it the player got.</param>
/// <param name="OutOf">How many there were to get.</param>
/// <param name="CompletionGems">Gems the success paid for the completion (only an extra's first).</param>
/// <param name="PickupGems">Gems paid for the gems picked up beyond what the extra's pickups paid before, multiplier included.</param>
/// <param name="ResultGems">Gems paid for the result, beyond the best paid before.</param>
/// <param name="Coins">Coins the pickups paid into the balance on the way (beyond what they paid before).</param>
/// <param name="NewBest">The result beat the extra's best and was above 0, as the panel's NEW BEST! says.</param>
public sealed record ExtraResultRecord(string Caption, int Score, int OutOf, int CompletionGems, int PickupGems, int ResultGems, int Coins, bool NewBest);
