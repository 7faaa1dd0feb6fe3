using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Keypad;

/// <summary>
/// The dynamite's blast, played from the moment its object is shown: a white flash, a fireball that swells and
/// burns out, the scorch left on the pavement and the wall, the sticks and the timer gone, and the barrels thrown
/// apart, tumbling and charred, to lie where they land. Each barrel's flight is fixed by the scene, not drawn at random.
/// </summary>
public sealed class DynamiteExplosion : Component
{
    /// <summary>Seconds the flash lasts, the fireball swells, and it takes to burn out.</summary>
    public const float FlashSeconds = 0.12f, SwellSeconds = 0.22f, BurnSeconds = 0.9f;
    /// <summary>How far down the barrels fall each second per second, and the charred look they take.</summary>
    public const float Gravity = 14f;
    /// <summary>The camera's shake as the blast goes off: seconds and degrees.</summary>
    public const float ShakeSeconds = 0.6f, ShakeStrength = 2.5f;
    public static readonly Color Charred = Color.FromHex("#3A2A24");

    public ShapeRenderer? flash, fireball;
    public float fireballRadius = 2.4f;
    /// <summary>What the blast leaves behind (shown with it), and what it destroys (hidden by it).</summary>
    public GameObject? scorch;
    public GameObject[] destroyed = Array.Empty<GameObject>();
    /// <summary>The barrels thrown, each with its start velocity (m/s) and the whole turns it tumbles (about x and z) in flight.</summary>
    public Transform[] barrels = Array.Empty<Transform>();
    public Vector3[] launch = Array.Empty<Vector3>();
    public Vector2[] turns = Array.Empty<Vector2>();
    /// <summary>The height of a barrel's middle lying on its side.</summary>
    public float restHeight = 0.25f;

    private static readonly Color Hot = Color.FromHex("#FFF3B0"), Flame = Color.FromHex("#FF8C1A"), Ember = Color.FromHex("#B3261E");
    private float _age = -1f;
    private Vector3[] _velocity = Array.Empty<Vector3>(), _from = Array.Empty<Vector3>(), _to = Array.Empty<Vector3>();
    private float[] _landAt = Array.Empty<float>();
    private bool[] _landed = Array.Empty<bool>();

    /// <summary>Every barrel lies still where it fell.</summary>
    public bool Settled
    {
        get
        {
            if (_age < 0f) return false;
            foreach (bool l in _landed)
                if (!l) return false;
            return true;
        }
    }

    /// <summary>
    /// Makes the blast's working room for its <see cref="barrels"/>; the level's builder calls it once they are set, so
    /// that the blast allocates nothing as it goes off in play (it makes the room then if it was not made).
    /// </summary>
    public void Prepare()
    {
        int n = barrels.Length;
        if (_landed.Length == n) return;
        _velocity = new Vector3[n];
        _from = new Vector3[n];
        _to = new Vector3[n];
        _landAt = new float[n];
        _landed = new bool[n];
    }

    protected override void OnEnable()
    {
        if (_age >= 0f || !GameObject.ActiveInHierarchy) return;
        _age = 0f;
        Prepare();
        int n = barrels.Length;
        for (int i = 0; i < n; i++)
        {
            var v = _velocity[i] = i < launch.Length ? launch[i] : Vector3.UnitY * 6f;
            // When it comes down to lying height, so that its tumble ends lying on its side, rolled the way it flew.
            float drop = MathF.Max(0f, barrels[i].LocalPosition.Y - restHeight);
            _landAt[i] = (v.Y + MathF.Sqrt(v.Y * v.Y + 2f * Gravity * drop)) / Gravity;
            var turn = i < turns.Length ? turns[i] : Vector2.Zero;
            _from[i] = barrels[i].LocalEulerAngles;
            _to[i] = new Vector3(360f * turn.X, MathF.Atan2(v.X, v.Z) * 180f / MathF.PI, 90f + 360f * turn.Y);
            foreach (var part in barrels[i].Children)
                if (part.GameObject.GetComponent<ShapeRenderer>() is { } r) r.Color = Charred;
        }
        foreach (var go in destroyed) go.SetActive(false);
        scorch?.SetActive(true);
        FindObjectOfType<CameraRotationShake>()?.Shake(ShakeSeconds, ShakeStrength);
        Animate(0f);
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        float dt = Time.DeltaTime;
        _age += dt;
        Animate(dt);
    }

    private void Animate(float dt)
    {
        if (flash != null)
        {
            bool on = _age < FlashSeconds;
            if (flash.GameObject.ActiveSelf != on) flash.GameObject.SetActive(on);
        }
        if (fireball != null)
        {
            float size = _age < SwellSeconds ? MathUtil.SmoothStep(_age / SwellSeconds)
                : MathF.Max(0f, 1f - (_age - SwellSeconds) / BurnSeconds);
            bool on = size > 0.01f;
            if (fireball.GameObject.ActiveSelf != on) fireball.GameObject.SetActive(on);
            fireball.Transform.LocalScale = new Vector3(fireballRadius * 2f * size);
            float k = MathUtil.Clamp01(_age / (SwellSeconds + BurnSeconds));
            fireball.Color = k < 0.3f ? Color.Lerp(Hot, Flame, k / 0.3f) : Color.Lerp(Flame, Ember, (k - 0.3f) / 0.7f);
        }
        for (int i = 0; i < barrels.Length; i++)
        {
            if (_landed[i]) continue;
            _velocity[i].Y -= Gravity * dt;
            var t = barrels[i];
            var p = t.LocalPosition + _velocity[i] * dt;
            float k = _landAt[i] > 0f ? MathUtil.Clamp01(_age / _landAt[i]) : 1f;
            if (k >= 1f || _velocity[i].Y < 0f && p.Y <= restHeight)
            {
                p.Y = restHeight;
                k = 1f;
                _landed[i] = true;
            }
            t.LocalPosition = p;
            t.LocalRotation = MathUtil.FromEulerDegrees(Vector3.Lerp(_from[i], _to[i], k));
        }
    }
}
