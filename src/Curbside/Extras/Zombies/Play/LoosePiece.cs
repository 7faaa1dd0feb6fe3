using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Zombies;

/// <summary>
/// A loose piece of a zombie (armour that falls off, a severed head or arm): hidden until it comes off, then put where
/// the worn part was drawn, let go of, and flung with a spin under gravity; it is hidden again a few seconds later.
/// </summary>
public sealed class LoosePiece : Component
{
    /// <summary>Seconds a fallen piece lies before it is hidden.</summary>
    public float lingerSeconds { get; private set; } = 3f;
    /// <summary>Where the piece lies while it waits (a holder that does not move), so it stays when its zombie is hidden.</summary>
    public Transform? dropInto { get; private set; }

    private float _shownFor = -1f;

    /// <summary>Shows the piece in the place and size <paramref name="worn"/> is drawn at, flying at <paramref name="velocity"/> and spinning at <paramref name="spin"/> (radians per second).</summary>
    public void ComeOff(Transform worn, Vector3 velocity, Vector3 spin)
    {
        Matrix4x4.Decompose(worn.LocalToWorld, out var scale, out var rotation, out var position);
        Transform.SetParent(dropInto);
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = scale;
        GameObject.SetActive(true);
        _shownFor = 0f;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            body.WakeUp();
            body.Velocity = velocity;
            body.AngularVelocity = spin;
        }
    }

    /// <summary>True once it came off.</summary>
    public bool IsOff => _shownFor >= 0f;

    protected override void Update()
    {
        if (_shownFor < 0f) return;
        _shownFor += Time.DeltaTime;
        if (_shownFor >= lingerSeconds) GameObject.SetActive(false);
    }
}
