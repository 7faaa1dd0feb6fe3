using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// What a solver needs to remember of one bone so that its weights blend with the animation, not with its own last
/// answer: a bone that still holds the rotation the solver wrote last frame was not animated since (posers keep a
/// settled joint as it is), so it gets its animated rotation back before the next solve.
/// </summary>
internal struct IKBoneMemo
{
    private Quaternion _animated, _written;
    private Transform? _bone;

    /// <summary>Before solving: gives the bone back its animated rotation when nothing animated it since the last solve.</summary>
    public void Restore(Transform bone)
    {
        if (ReferenceEquals(_bone, bone) && bone.LocalRotation == _written) bone.LocalRotation = _animated;
        _animated = bone.LocalRotation;
        _bone = bone;
    }

    /// <summary>After solving: notes what the solver left in the bone.</summary>
    public void Written(Transform bone) => _written = bone.LocalRotation;
}
