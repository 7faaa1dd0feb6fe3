using System.Collections;
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Officer;

public sealed partial class OfficerController
{
    /// <summary>The highest index of the dollar chain that pickups switch on or off.</summary>
    public const int MaxActiveBodyPartId = 20;
    private const float DollarSpinDegreesPerSecond = 270f;
    private const float DollarFollowRate = 6.2f;

    /// <summary>The level starts: the officer's run animation.</summary>
    public void GotoRunning() { _ANIMATOR.Enabled = true; _ANIMATOR.SetTrigger(OfficerAnim.Run); }

    public void GotoIdle() { _ANIMATOR.Enabled = true; _ANIMATOR.SetTrigger(OfficerAnim.Idle); }

    public void Dance()
    {
        _ANIMATOR.Enabled = true;
        if (fullBodyIK != null) fullBodyIK.PositionWeight = 0f;
        _ANIMATOR.SetTrigger(OfficerAnim.RunInPlace);
    }

    private static void MoveHandle(Transform? handle, Transform? holder)
    {
        if (handle == null || holder == null) return;
        handle.Position = holder.Position;
        handle.Rotation = holder.Rotation;
        handle.GameObject.SetActive(true);
    }

    public void ThrowSpearTrigger() => _ANIMATOR.SetTrigger(OfficerAnim.Throw);

    /// <summary>The keypad extra's walk (it passes 1.5).</summary>
    public void Run(float speed)
    {
        isMoving = true;
        moveSpeed = speed * 3f;
        _ANIMATOR.SetTrigger(OfficerAnim.Run);
    }

    public void Stop() { isMoving = false; moveSpeed = 0f; }

    public void HandClose() => _ANIMATOR.SetTrigger(OfficerAnim.HandClose);
    public void HandOpen() => _ANIMATOR.SetTrigger(OfficerAnim.HandOpen);

    public void SignClose(int signTypeId)
    {
        _ANIMATOR.SetFloat(OfficerAnim.HandSignTypeId, signTypeId);
        _ANIMATOR.SetTrigger(OfficerAnim.SignClose);
    }

    public void SignOpen() => _ANIMATOR.SetTrigger(OfficerAnim.SignOpen);

    /// <summary>Adds the jump to the stored velocity when grounded; the stored velocity does not move the figure.</summary>
    public void PlayerJump()
    {
        if (!groundedPlayer) return;
        playerVelocity.Y += MathF.Sqrt(jumpHeight * -3f * gravityValue);
    }

    /// <summary>Called by zombies while they eat; the officer does nothing.</summary>
    public void ZombieEating(float angle) { }

    public void PlayUpgradeFX() => upgradeFX?.SetActive(true);

    /// <summary>Called at every rank-up; the officer's look does not follow its rank yet.</summary>
    public void UpdateRank(bool isLevelEnd) { }

    /// <summary>A cut scene takes the officer over: no per-frame work, a still body.</summary>
    public void CutSceneEnter()
    {
        _ANIMATOR.SetFloat(OfficerAnim.X, 0f);
        _ANIMATOR.SetFloat(OfficerAnim.Y, 0f);
        // Our animator moves no root, so there is no root motion to switch off.
        _rigidbody.IsKinematic = true;
        _rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        run = false;
    }

    public void CutSceneExit()
    {
        _rigidbody.IsKinematic = false;
        _rigidbody.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        run = true;
    }

    // ---- the dollar chain that trails the officer on the ufo extra's money walk ----

    public void AddBodyPart()
    {
        var resources = Runtime.Resources;
        if (!resources.Contains(ResourcePaths.DollarChild))
        {
            Runtime.Log.Error($"Resource '{ResourcePaths.DollarChild}' is missing; no dollar piece added.");
            return;
        }
        var piece = resources.Instantiate(ResourcePaths.DollarChild);
        piece.SetActive(false);
        if (dollarChildHolder != null) piece.Transform.SetParent(dollarChildHolder.Transform);
        var follower = piece.GetComponent<SplineFollower>() ?? piece.AddComponent<SplineFollower>();
        var leader = dollarChildObjects.Count > 0 ? dollarChildObjects[^1] : dollarRollEngine;
        var lead = leader?.GetComponent<SplineFollower>();
        if (lead != null)
        {
            follower.Spline = lead.Spline;
            follower.Follow = lead.Follow;
            follower.FollowSpeed = lead.FollowSpeed;
            follower.SideOffset = lead.SideOffset;
            // One unit behind the piece it trails.
            follower.Distance = lead.Distance - 1f;
        }
        piece.SetActive(true);
        dollarChildObjects.Add(piece);
    }

    public void ActivateBodyPart()
    {
        activeBodyPartId = Math.Clamp(activeBodyPartId, 0, MaxActiveBodyPartId);
        if (activeBodyPartId >= dollarChildObjects.Count) return;
        dollarChildObjects[activeBodyPartId].SetActive(true);
        activeBodyPartId++;
    }

    public void DeactivateBodyPart()
    {
        activeBodyPartId = Math.Clamp(activeBodyPartId, 0, MaxActiveBodyPartId);
        if (activeBodyPartId >= dollarChildObjects.Count) return;
        dollarChildObjects[activeBodyPartId].SetActive(false);
        activeBodyPartId--;
    }

    public void DetachBodyPart()
    {
        if (dollarChildObjects.Count > 1) dollarChildObjects.RemoveAt(1);
    }

    private void MoveDollarChain(float dt)
    {
        if (dollarChildObjects.Count == 0) return;
        float k = Math.Clamp(dt * DollarFollowRate, 0f, 1f);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, DollarSpinDegreesPerSecond * dt * MathF.PI / 180f);
        float leadOffset = dollarRollEngine?.GetComponent<SplineFollower>()?.SideOffset.X ?? 0f;
        for (int i = 0; i < dollarChildObjects.Count; i++)
        {
            var piece = dollarChildObjects[i];
            piece.Transform.LocalRotation = spin * piece.Transform.LocalRotation;
            var follower = piece.GetComponent<SplineFollower>();
            if (follower == null) continue;
            var offset = follower.SideOffset;
            offset.X += (leadOffset - offset.X) * k;
            follower.SideOffset = offset;
            leadOffset = offset.X;
        }
    }
}
