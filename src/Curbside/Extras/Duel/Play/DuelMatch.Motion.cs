using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Duel;

// The fighters' lunges and falls, the falling hair, the camera's shake, and what the duel counted.
public sealed partial class DuelMatch
{
    public const float LungeSeconds = 0.5f, LungeDistance = 0.9f, FallSeconds = 0.6f, HairFallSeconds = 0.9f;
    private const float FallDegrees = -80f, HairDrop = 1.7f;
    /// <summary>Most entries each list of the record keeps, so a duel of endless draws stays bounded.</summary>
    public const int MaxNoted = 256;

    public readonly List<string> Results = new(MaxNoted);
    public readonly List<int> HitSpeeds = new(MaxNoted), OurSelections = new(MaxNoted), OpponentSelections = new(MaxNoted);
    /// <summary>Picks made for the player when the countdown ran out; cuts of the scissors.</summary>
    public int TimeUps { get; private set; }
    public int Snips { get; private set; }

    /// <summary>Times each sound was played, by its number.</summary>
    public readonly int[] SoundCounts = new int[128];
    /// <summary>Seconds of the audience's hop when a blow lands, and how high they hop.</summary>
    public const float CheerSeconds = 0.45f, CheerHeight = 0.35f;

    private PlacementManager? _placement;
    private readonly Vector3[] _cheerRest = new Vector3[PlacementManager.MaxAudience];
    private float _cheerT = -1f;
    private Transform? _lunging, _falling;
    private float _lungeT = -1f, _fallT = -1f, _hairT = -1f;
    private Vector3 _lungeRest, _hairRest;

    private static void Note<T>(List<T> list, T value)
    {
        if (list.Count < MaxNoted) list.Add(value);
    }

    private void Lunge(Transform? body)
    {
        if (body == null) return;
        if (_lunging != null) _lunging.LocalPosition = _lungeRest;
        _lunging = body;
        _lungeRest = body.LocalPosition;
        _lungeT = 0f;
    }

    private void Fall(Transform? body)
    {
        if (body == null) return;
        _falling = body;
        _fallT = 0f;
    }

    private void StartHairFall()
    {
        if (hairBits == null) return;
        if (_hairT < 0f) _hairRest = hairBits.Transform.LocalPosition;
        _hairT = 0f;
    }

    private CameraRotationShake? _shake;

    private void Shake() => (_shake ??= FindObjectOfType<CameraRotationShake>())?.Shake(0.35f, 2f);

    /// <summary>The seated audience hops.</summary>
    private void Cheer()
    {
        var pm = _placement;
        if (pm == null) return;
        if (_cheerT >= 0f) EndCheer(pm);
        int n = Math.Min(pm.PlacedCount, _cheerRest.Length);
        for (int i = 0; i < n; i++) _cheerRest[i] = pm.audiences[i].Transform.Position;
        _cheerT = 0f;
    }

    private void EndCheer(PlacementManager pm)
    {
        int n = Math.Min(pm.PlacedCount, _cheerRest.Length);
        for (int i = 0; i < n; i++) pm.audiences[i].Transform.Position = _cheerRest[i];
        _cheerT = -1f;
    }

    private void MoveBodies(float dt)
    {
        if (_placement != null && _cheerT >= 0f)
        {
            _cheerT += dt;
            if (_cheerT >= CheerSeconds) EndCheer(_placement);
            else
            {
                int n = Math.Min(_placement.PlacedCount, _cheerRest.Length);
                // Each a little after the one before, so the crowd ripples.
                for (int i = 0; i < n; i++)
                {
                    float k = MathUtil.Clamp01((_cheerT - 0.06f * i) / (CheerSeconds - 0.12f));
                    _placement.audiences[i].Transform.Position = _cheerRest[i] + new Vector3(0f, CheerHeight * MathF.Sin(MathF.PI * k), 0f);
                }
            }
        }
        if (_lunging != null && _lungeT >= 0f)
        {
            _lungeT += dt;
            float k = MathF.Min(_lungeT / LungeSeconds, 1f);
            // Out and back along the fighter's own forward axis.
            _lunging.LocalPosition = _lungeRest + new Vector3(0f, 0f, LungeDistance * MathF.Sin(MathF.PI * k));
            if (k >= 1f)
            {
                _lunging.LocalPosition = _lungeRest;
                _lunging = null;
                _lungeT = -1f;
            }
        }
        if (_falling != null && _fallT >= 0f && _fallT < FallSeconds)
        {
            _fallT = MathF.Min(_fallT + dt, FallSeconds);
            float k = _fallT / FallSeconds;
            _falling.LocalEulerAngles = new Vector3(FallDegrees * k * k, 0f, 0f);
        }
        if (hairBits != null && _hairT >= 0f)
        {
            _hairT += dt;
            float k = MathF.Min(_hairT / HairFallSeconds, 1f);
            hairBits.Transform.LocalPosition = _hairRest - new Vector3(0f, HairDrop * k * k, 0f);
            if (k >= 1f)
            {
                hairBits.SetActive(false);
                hairBits.Transform.LocalPosition = _hairRest;
                _hairT = -1f;
            }
        }
    }
}
