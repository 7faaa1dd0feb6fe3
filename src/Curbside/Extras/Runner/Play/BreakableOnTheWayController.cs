using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Extras.Ufo;

namespace Curbside.Extras.Runner;

/// <summary>
/// An obstacle on the runner track with its health written on it: each hit counts the number down; at 0 it breaks
/// (a crash, the number gone, a camera shake) and frees the gem it holds. A killing hit of its whole health on an
/// obstacle with a coin rings the coin first.
/// </summary>
public sealed class BreakableOnTheWayController : LevelComponent
{
    public const float ShakeSeconds = 0.5f, ShakeScale = 0.6f;

    public GameManager? _gameManager { get; private set; }
    /// <summary>0 standing, 1 broken.</summary>
    public int _state { get; private set; }
    public TextMesh3D? text3D;
    public int _health = 1;
    public int _healthStarted;
    public bool hasGem, hasCoin;
    public Collector? _connectedGem;
    /// <summary>The obstacle's look, hidden when it breaks.</summary>
    public GameObject? intact;
    public RunnerTally? tally;

    private EffectSounds? _noise;
    // Found as the level starts: a first look for a kind of component in play makes the runtime's list of that kind.
    private Camera.CameraShaker? _shaker;

    protected override void Start()
    {
        _gameManager ??= FindLevel();
        _noise = FindObjectOfType<EffectSounds>();
        _shaker = _gameManager?._camShake?._camShake ?? FindObjectOfType<Camera.CameraShaker>(includeInactive: true);
        Reset();
    }

    public void Reset()
    {
        if (text3D != null) text3D.Text = Number(_health);
        _state = 0;
        _healthStarted = _health;
    }

    public void Hit(int damage)
    {
        if (_state != 0 || damage <= 0) return;
        int before = _health;
        _health -= damage;
        if (damage == before && hasCoin) _noise?.PlaySFX(Sfx.CoinHit);
        if (text3D != null) text3D.Text = Number(Math.Max(_health, 0));
        if (_health > 0) return;
        _state = 1;
        _noise?.PlaySFX(Sfx.Crash);
        if (text3D != null) text3D.Text = "";
        intact?.SetActive(false);
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        if (tally != null) tally.breakablesBroken++;
        if (_connectedGem != null)
        {
            _connectedGem.GameObject.SetActive(true);
            _connectedGem.canCollectible = true;
            if (tally != null) tally.gemsReleased++;
        }
        var shaker = _gameManager?._camShake?._camShake ?? _shaker;
        if (shaker != null)
        {
            shaker.shakeDuration = ShakeSeconds;
            shaker.ShakeMotion(ShakeScale, false);
        }
    }

    // Health is at most 99: the numbers are made once, so a hit writes no new text.
    private static readonly string[] Numbers = MakeNumbers();

    private static string[] MakeNumbers()
    {
        var n = new string[100];
        for (int i = 0; i < n.Length; i++) n[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return n;
    }

    private static string Number(int v) => Numbers[Math.Clamp(v, 0, Numbers.Length - 1)];
}
