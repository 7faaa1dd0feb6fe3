using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;

namespace Curbside.Extras.Ufo;

/// <summary>
/// A breakable obstacle of the flight field. A crate shatters when a saucer hits it: its pieces fly off as bodies
/// that land on the street, it sounds, and it stops being an obstacle, so the saucers behind fly on. The closing wall
/// (<see cref="breaks"/> false) stays and stops every saucer that reaches it. The camera rides above the fleet's
/// line, so a saucer passing just under or beside a crate would take the view into it: while the camera is that
/// near, the crate is not drawn (it still stands and still crashes a saucer).
/// </summary>
public sealed class UfoBreakable : Component
{

    /// <summary>False for the closing wall: it crashes every saucer and never breaks.</summary>
    public bool breaks = true;
    /// <summary>The whole crate, hidden when it breaks.</summary>
    public GameObject? intact;
    /// <summary>Hidden pieces shown and flung when it breaks.</summary>
    public Rigidbody[] pieces = Array.Empty<Rigidbody>();
    public bool broken { get; private set; }
    /// <summary>Metres beyond its faces within which the camera does not see it (a frame's travel and the near plane).</summary>
    public const float CameraClearance = 1.5f;

    private EffectSounds? _noise;
    private Vector3 _reach;

    protected override void Start()
    {
        _noise = FindObjectOfType<EffectSounds>();
        var box = GetComponent<BoxCollider>();
        _reach = (box?.Size ?? Vector3.Zero) / 2f + new Vector3(CameraClearance);
    }

    protected override void LateUpdate()
    {
        if (intact == null || broken || !breaks) return;
        var d = Vector3.Abs(Runtime.Camera.Position - Transform.Position);
        bool near = d.X < _reach.X && d.Y < _reach.Y && d.Z < _reach.Z;
        if (intact.ActiveSelf == near) intact.SetActive(!near);
    }

    /// <summary>A saucer crashed into it.</summary>
    public void Hit(UFOCollisionChecker ufo)
    {
        _noise?.PlaySFX(Sfx.Crash);
        if (!breaks || broken) return;
        broken = true;
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        intact?.SetActive(false);
        var centre = Transform.Position;
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var at = piece.Transform.Position;
            piece.Transform.SetParent(null, keepWorld: true);
            piece.GameObject.SetActive(true);
            piece.IsKinematic = false;
            piece.UseGravity = true;
            var away = at - centre;
            piece.Velocity = new Vector3(away.X * 6f, 4f + away.Y * 4f, 14f + away.Z * 3f);
            piece.AngularVelocity = new Vector3(3f + i, 2f - i, 4f);
        }
    }
}
