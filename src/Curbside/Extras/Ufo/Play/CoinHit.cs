using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>Where a zombie hit would show a coin effect; it shows none yet.</summary>
public sealed class CoinHit : Component
{
    public GameManager? _gameManager { get; private set; }

    public void CoinHitParticle(Vector3 position) { }
}
