using System.Numerics;
using Curbside.Engine;
using Curbside.Audio;

namespace Curbside.Extras.Zombies;

public sealed partial class ZombieController
{
    /// <summary>How much a head hit swells the head, on each axis, and how much more it costs.</summary>
    public const float HeadSwell = 0.2f, HeadShotFactor = 1.5f;
    /// <summary>Seconds from the death to the body's sinking.</summary>
    public const float SinkDelay = 1.5f;

    private readonly List<BoxCollider> _boxes = new(32);

    /// <summary>
    /// A hit of <paramref name="damage"/> on <paramref name="bodyPart"/> (ignored once dead). A head hit swells the head
    /// and counts 1.5 times. A zombie that lives sheds its next armour piece of every group and turns on the officer;
    /// one brought to no health dies: its wounded look, its armour off, thrown as a ragdoll with its part broken off.
    /// </summary>
    public void GetHitNew(float damage, TargetBodyPart bodyPart)
    {
        if (_dead || _zombieState == ZombieState.Death || !float.IsFinite(damage)) return;
        GetComponent<Ufo.CoinHit>()?.CoinHitParticle(Transform.Position);
        if (bodyPart == TargetBodyPart.Head)
        {
            if (_headPart != null) _headPart.LocalScale += new Vector3(HeadSwell);
            damage *= HeadShotFactor;
        }
        _health -= damage;
        _arena?.NoteHit(this, bodyPart, _health <= 0f);
        ShowHealth();
        if (_health > 0f)
        {
            DropArmour(all: false);
            _damageController?.Flinch(bodyPart);
            // A shot zombie knows where the officer is, however far.
            if (_zombieState == ZombieState.idle) ZombieSawFollow();
            return;
        }

        _zombieState = ZombieState.Death;
        _animator?.ResetTrigger(ZombieAnim.Attack);
        if (_zombiSkins.Count > 0 && skinId < _zombiSkins.Count) _zombiSkins[skinId].SetActive(false);
        if (boss && skinId < _zombiBossSkins.Count) _zombiBossSkins[skinId].SetActive(false);
        if (hitSkinId < _zombiHitSkins.Count) _zombiHitSkins[hitSkinId].SetActive(true);
        DropArmour(all: true);
        if (_animator != null) _animator.Enabled = false;
        float y = _collider?.Center.Y ?? 1f;
        var away = _officer != null ? _officer.Transform.Position - Transform.Position : -Transform.Forward;
        var dc = _damageController;
        dc?.StartSinking(SinkDelay);
        dc?.Die(TargetBodyPart.Head, y, away, isFPS: false, dontFly: false);
        dc?.DamageNew(y, dc.dontBreakParts, bodyPart);
        // The kill is the officer's: the zombie leaves the stage, its scripts run, its group may end.
        Death(player: true);
    }

    private void ShowHealth()
    {
        if (healthBar == null || healthFill == null) return;
        float left = _healthStarted > 0f ? Math.Clamp(_health / _healthStarted, 0f, 1f) : 0f;
        healthBar.SetActive(left > 0f);
        var size = healthFill.LocalScale;
        healthFill.LocalScale = new Vector3(HealthBarWidth * left, size.Y, size.Z);
        // Emptying from the right: the bar's left end stays put.
        healthFill.LocalPosition = new Vector3(-HealthBarWidth * (1f - left) / 2f, 0f, healthFill.LocalPosition.Z);
    }

    /// <summary>Sheds armour: of every group its next piece still worn (or every piece), skipping emptied groups.</summary>
    private void DropArmour(bool all)
    {
        int dropped = 0;
        dropped += Drop(headArmorsSkinned, headArmorsMesh, all);
        dropped += Drop(bodyArmorsSkinned, bodyArmorsMesh, all);
        dropped += Drop(leftArmArmorsSkinned, leftArmArmorsMesh, all);
        dropped += Drop(rightArmArmorsSkinned, rightArmArmorsMesh, all);
        dropped += Drop(leftFootArmorsSkinned, leftFootArmorsMesh, all);
        dropped += Drop(rightFootArmorsSkinned, rightFootArmorsMesh, all);
        if (dropped > 0) _arena?.NoteArmour(dropped);
    }

    private int Drop(GameObject[] worn, GameObject[] loose, bool all)
    {
        int n = 0;
        for (int i = 0; i < worn.Length; i++)
        {
            if (worn[i] == null || !worn[i].ActiveSelf) continue;
            var at = worn[i].Transform;
            if (i < loose.Length && loose[i]?.GetComponent<LoosePiece>() is { } piece)
            {
                var outward = at.Position - Transform.Position;
                outward.Y = 0f;
                if (outward.LengthSquared() > 1e-6f) outward = Vector3.Normalize(outward);
                piece.ComeOff(at, outward * 1.8f + new Vector3(0f, 2.5f, 0f), new Vector3(4f, 0f, 3f));
            }
            worn[i].SetActive(false);
            n++;
            if (!all) break;
        }
        return n;
    }

    /// <summary>
    /// The zombie's death, once: it leaves the stage's lists, the coins are counted again when the officer killed it,
    /// its scripts run, the stage has one active zombie less, sound 101, its agent, capsule, animator and boxes go
    /// off, and it is hidden <see cref="deactivateDelay"/> seconds later.
    /// </summary>
    public void Death(bool player)
    {
        if (_dead) return;
        if (_zombieMechanismBehaviour != ZombieMechanismBehaviour.Follow && _zombieMechanismBehaviour != ZombieMechanismBehaviour.RunAway) return;
        _dead = true;
        _eating = false;
        CancelInvoke();
        _zombieState = ZombieState.Death;
        var gm = _gamePlayManager;
        if (gm != null)
        {
            var stages = ZombieStages.Of(gm);
            stages.standing.Remove(this);
            if (player) gm.UpdateCoinCount();
            foreach (var script in _eventingScripts) script?.ExecuteEvents();
            stages.activeZombies--;
            stages.PlayZombieSFX(Sfx.Groan);
        }
        if (_agent != null) _agent.Enabled = false;
        if (_collider != null) _collider.Enabled = false;
        if (_animator != null) _animator.Enabled = false;
        _boxes.Clear();
        GameObject.GetComponentsInChildren(_boxes, includeInactive: true);
        foreach (var box in _boxes) box.Enabled = false;
        // Hidden by the damage controller's clock (the body-removal behaviour's timed call would allocate at every death).
        if (_damageController != null) _damageController.HideAfter(deactivateDelay);
        else deactivateMe?.DeactivateMeProc(deactivateDelay);
        _arena?.NoteDeath(this);
    }

    /// <summary>
    /// A blow (an explosion, in other games' weapons): a boss is only woken and hit on the head; another zombie loses
    /// its looks in a burst and dies. A second blow on a dead zombie shows the burst again but does not die twice.
    /// </summary>
    public void Blow(bool player)
    {
        if (boss)
        {
            _targetSeeRange = 100f;
            GetHitNew(1f, TargetBodyPart.Head);
            return;
        }
        GetComponent<Ufo.CoinHit>()?.CoinHitParticle(Transform.Position);
        foreach (var s in _zombiSkins) s.SetActive(false);
        _damageController?.BlowFX();
        Death(player);
    }

}
