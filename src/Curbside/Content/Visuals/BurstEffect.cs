using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// A short burst of small shapes (confetti, sparkles, coins, smoke) that fly out, fall and shrink away. It
/// restarts whenever it is shown or moved to a new place, so pooled effects can be reused while still visible.
/// </summary>
public sealed class BurstEffect : Component
{
    private readonly List<Transform> _bits = new();
    private Vector3[] _velocity = Array.Empty<Vector3>();
    private Vector3[] _spin = Array.Empty<Vector3>();
    private float[] _size = Array.Empty<float>();
    // Each bit's turn in degrees, kept here: reading it back from the bit's rotation costs inverse trigonometry per bit and frame.
    private Vector3[] _angles = Array.Empty<Vector3>();
    private float _age;
    // Set once the bits have shrunk to nothing: until the next restart a frame has nothing to show or move.
    private bool _spent;
    private Vector3 _lastPosition;

    /// <summary>Seconds a burst lasts.</summary>
    public float Lifetime { get; set; } = 1.2f;
    public float Speed { get; set; } = 3f;
    public float Upward { get; set; } = 3f;
    public float Gravity { get; set; } = 6f;
    /// <summary>Float straight up instead (smoke, notes, texts).</summary>
    public bool Rise { get; set; }

    protected override void Awake() => TakeBits();

    /// <summary>
    /// Takes the object's children as the burst's bits, once. Its builder calls it: a burst built under a hidden object
    /// wakes only when first shown, in the middle of play, and would make its tables then.
    /// </summary>
    public void TakeBits()
    {
        if (_bits.Count > 0) return;
        _bits.Capacity = Transform.Children.Count;
        foreach (var child in Transform.Children) _bits.Add(child);
        _velocity = new Vector3[_bits.Count];
        _spin = new Vector3[_bits.Count];
        _size = new float[_bits.Count];
        _angles = new Vector3[_bits.Count];
        for (int i = 0; i < _bits.Count; i++)
        {
            _size[i] = _bits[i].LocalScale.X;
            _angles[i] = _bits[i].LocalEulerAngles;
        }
    }

    protected override void OnEnable() => Restart();

    private void Restart()
    {
        _age = 0f;
        _spent = false;
        _lastPosition = Transform.Position;
        var rnd = Runtime.Random;
        for (int i = 0; i < _bits.Count; i++)
        {
            float a = rnd.Range(0f, MathF.PI * 2f);
            float sp = Speed * rnd.Range(0.4f, 1f);
            _velocity[i] = Rise ? new Vector3(rnd.Range(-0.3f, 0.3f), Upward * rnd.Range(0.6f, 1f), rnd.Range(-0.3f, 0.3f))
                                : new Vector3(MathF.Cos(a) * sp, Upward * rnd.Range(0.6f, 1.2f), MathF.Sin(a) * sp);
            _spin[i] = new Vector3(rnd.Range(-400f, 400f), rnd.Range(-400f, 400f), 0);
            _bits[i].LocalPosition = Vector3.Zero;
            _bits[i].LocalScale = new Vector3(_size[i]);
        }
    }

    protected override void Update()
    {
        if (Vector3.DistanceSquared(Transform.Position, _lastPosition) > 0.01f) Restart();
        if (_spent) return;
        float dt = Time.DeltaTime;
        _age += dt;
        float life = Math.Clamp(1f - _age / Lifetime, 0f, 1f);
        _spent = life <= 0f;
        for (int i = 0; i < _bits.Count; i++)
        {
            var b = _bits[i];
            if (!Rise) _velocity[i].Y -= Gravity * dt;
            b.LocalPosition += _velocity[i] * dt;
            _angles[i] += _spin[i] * dt;
            b.LocalRotation = MathUtil.FromEulerDegrees(_angles[i]);
            b.LocalScale = new Vector3(_size[i] * MathF.Min(1f, life * 2.5f));
        }
    }
}
