using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Zombies;

/// <summary>
/// Watches a stage's group of zombies: once every one of them is dead (a placement whose zombie is missing counts as
/// dead), its script runs, once, and this object is switched off. A group needs at least one zombie: the level files
/// are checked for that, and an empty group here never fires. Zombies of the group that started hidden rise when
/// the shown ones are all dead (nothing else would ever show them, and the group could not end).
/// </summary>
public sealed class ZombiesDiedCallbackEvent : LevelComponent
{
    public StaticZombieSetup[] zombies = Array.Empty<StaticZombieSetup>();
    public EventingScript? eventingScript;
    /// <summary>Set for a stage that is not the last: after its script, the next stage opens this many seconds later.</summary>
    public float openNextStageAfter = -1f;

    /// <summary>The zombies of the group still hidden come out, and count as the stage's active zombies.</summary>
    private void RiseHidden()
    {
        var gm = FindLevel();
        foreach (var setup in zombies)
        {
            var controller = setup?.staticZombie.zombieController;
            if (controller == null || controller._zombieState == ZombieState.Death || controller.GameObject.ActiveSelf) continue;
            controller.GameObject.SetActive(true);
            if (gm != null) ZombieStages.Of(gm).activeZombies++;
        }
    }

    /// <summary>How many times the group's script ran (0 or 1).</summary>
    public int Fired { get; private set; }

    protected override void Update()
    {
        if (Fired > 0 || zombies.Length == 0) return;
        bool hidden = false;
        foreach (var setup in zombies)
        {
            var controller = setup?.staticZombie.zombieController;
            if (controller == null || controller._zombieState == ZombieState.Death) continue;
            if (controller.GameObject.ActiveSelf) return;
            hidden = true;
        }
        if (hidden) { RiseHidden(); return; }
        Fired++;
        eventingScript?.ExecuteEvents();
        FindObjectOfType<ZombieArena>()?.NoteGroupDone();
        var gm = FindLevel();
        if (openNextStageAfter >= 0f && gm != null) gm.CallAfter(ZombieStages.Of(gm).OpenNextZombieStage, openNextStageAfter);
        GameObject.SetActive(false);
    }
}
