namespace Curbside.Extras.Duel;

/// <summary>What a thrown pair of signs leads to.</summary>
public enum DuelResult
{
    /// <summary>A draw: nothing happens, the round is chosen again.</summary>
    Nothing,
    /// <summary>Our sign wins: the damage indicator decides how hard we hit.</summary>
    Indicator,
    /// <summary>Our sign loses to a stronger one: the opponent strikes.</summary>
    Strike,
    /// <summary>Our paper loses to scissors: the opponent cuts our hair.</summary>
    Haircut,
}
