using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Beauty;

/// <summary>
/// An item of the beauty stream: what it is and its type ids, its markers, and its flight to the customer once a
/// finger throws it (a surprise eases in, tattoos and lipsticks fly straight and shrink). On reaching her it changes
/// her look with a sparkle and is hidden; a final thrown item ends the level as it lands, where it is seen.
/// </summary>
public sealed class ObjectFeatureHolder : LevelComponent
{
    /// <summary>Growth of the flight's easing, per second (0.045 a frame at 60 frames a second).</summary>
    public const float AccelerationPerSecond = 2.7f;
    /// <summary>Speed of a tattoo's or lipstick's flight, and its shrinking per second while larger than half.</summary>
    public const float StraightFlightSpeed = 75f, ShrinkPerSecond = 0.7f, ShrinkDownTo = 0.5f;
    /// <summary>Seconds before a met item is hidden.</summary>
    public const float HideDelay = 0.05f;
    /// <summary>Metres from its place at which an easing surprise has landed.</summary>
    public const float LandWithin = 0.3f;

    public BeautyItemType objectType;
    public bool isBad;
    public int ringTypeId, braceletTypeId, obstacleTypeId, surpriseTypeId, lipsStickTypeId, tattooTypeId;
    /// <summary>The colour of a polish or lipstick, an index into the nail colours (1..6).</summary>
    public int materialId;
    /// <summary>The shape that shows <see cref="materialId"/>.</summary>
    public ShapeRenderer? tint;
    public GameManager? _gameManager { get; private set; }
    public bool throwToAPosition { get; private set; }
    public float accelerationSpeed { get; private set; }
    public bool fly { get; private set; }
    public IsActive active { get; private set; } = null!;
    public IsFinal final { get; private set; } = null!;
    private Transform? _target;
    private Vector3 _baseScale = Vector3.One;
    // When a met item is hidden (a timer of its own: a timed call per item would allocate in steady play).
    private double _hideAt = double.MaxValue;

    protected override void Awake()
    {
        active ??= GetComponent<IsActive>()!;
        final ??= GetComponent<IsFinal>()!;
        _baseScale = Transform.LocalScale;
    }

    /// <summary>Back to the start of a new row: whole, active, not final, at its place in the row.</summary>
    public void ResetForRow(Transform row)
    {
        _hideAt = double.MaxValue;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = _baseScale;
        active.isActive = true;
        final.isFinal = false;
        throwToAPosition = false;
        accelerationSpeed = 0f;
        _target = null;
    }

    /// <summary>The flight to the customer begins.</summary>
    public void Throw()
    {
        var gm = _gameManager ??= FindLevel();
        int type = objectType == BeautyItemType.Surprise ? surpriseTypeId : objectType == BeautyItemType.Tattoo ? tattooTypeId : lipsStickTypeId;
        _target = gm?.Salon().customerController?.TargetOf(objectType, type);
        throwToAPosition = true;
        accelerationSpeed = 0f;
        if (gm?.Salon().beautyTally is { } tally) tally.thrown++;
        // A type with no place to go lands at once rather than hanging in the air (and a final one still ends the level).
        if (_target == null) Land();
    }

    /// <summary>Hidden a moment later (the finger's touch is seen first).</summary>
    public void Deactivate() => _hideAt = Time.Time + HideDelay;

    protected override void Update()
    {
        if (Time.Time >= _hideAt)
        {
            _hideAt = double.MaxValue;
            GameObject.SetActive(false);
            return;
        }
        // The flight sets the place in the world each frame, so the row sliding on under it does not carry it along.
        if (!throwToAPosition || _target == null) return;
        float dt = Time.DeltaTime;
        accelerationSpeed += AccelerationPerSecond * dt;
        var at = Transform.Position;
        var to = _target.Position;
        if (objectType == BeautyItemType.Surprise)
        {
            Transform.Position = Vector3.Lerp(at, to, MathUtil.Clamp01(dt * accelerationSpeed));
            if (Vector3.DistanceSquared(Transform.Position, to) < LandWithin * LandWithin) Land();
            return;
        }
        var d = to - at;
        float step = StraightFlightSpeed * dt;
        float len = d.Length();
        Transform.Position = len <= step ? to : at + d * (step / len);
        // At its place it lands, in her volume or not (a raised arm can carry a place above it).
        if (len <= step) { Land(); return; }
        var s = Transform.LocalScale;
        if (s.X > ShrinkDownTo * _baseScale.X) Transform.LocalScale = s - new Vector3(ShrinkPerSecond * dt * _baseScale.X);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!throwToAPosition || other.GameObject.Tag != BeautyTags.Woman) return;
        Land();
    }

    /// <summary>Reaching the customer: her look changes where the item landed, a sparkle there, and the item is gone.</summary>
    public void Land()
    {
        if (!throwToAPosition) return;
        throwToAPosition = false;
        var gm = _gameManager ??= FindLevel();
        var woman = gm?.Salon().customerController;
        switch (objectType)
        {
            case BeautyItemType.Tattoo:
                gm?.Salon().ActivateTattoo(tattooTypeId);
                if (woman != null) woman.PlayOneOf(woman.tattooPiriltis);
                break;
            case BeautyItemType.Lipstick:
                gm?.Salon().ActivateLipstickColor(lipsStickTypeId);
                if (woman != null && lipsStickTypeId == 0) woman.PlayOneOf(woman.lipsPiriltis);
                break;
            case BeautyItemType.Surprise:
                gm?.Salon().ActivateSurprise(surpriseTypeId);
                if (woman != null)
                    woman.PlayOneOf(surpriseTypeId switch { 0 => woman.earRingPiriltis, 1 => woman.hairPiriltis, _ => woman.dressPiriltis });
                break;
        }
        if (gm != null)
        {
            if (gm.Salon().beautyTally is { } tally) tally.landed++;
            // She likes what she got: a heart, as for what lands on the hand.
            gm.Salon().MakeCustomerHappy();
        }
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        GameObject.SetActive(false);
        if (final.isFinal) gm?.Salon().EndBeautyLevel();
    }
}
