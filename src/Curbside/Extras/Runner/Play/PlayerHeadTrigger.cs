using Curbside.Engine;
using Curbside.Officer;
using Curbside.Level;

namespace Curbside.Extras.Runner;

/// <summary>The runner's head: it takes the power-ups hung at head height, and a solid knock on the knock-down layer brings the runner down.</summary>
public sealed class PlayerHeadTrigger : Component
{
    public PlayerManager? _playerManager;
    public OfficerController? _officerController;

    protected override void Start()
    {
        _playerManager ??= GetComponentInParent<PlayerManager>();
        _officerController ??= _playerManager?.officer;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != RunnerTags.PowerUp || _playerManager == null || _playerManager.Ended) return;
        _playerManager.tally.contacts++;
        other.GameObject.SetActive(false);
        _playerManager.powerCount += 1f;
    }

    protected override void OnCollisionEnter(Collider other)
    {
        if (other.GameObject.Layer == GameLayers.KnockDown) _officerController?.OnPlayerDown();
    }
}
