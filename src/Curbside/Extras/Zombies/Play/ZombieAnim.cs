namespace Curbside.Extras.Zombies;

/// <summary>The zombie's animation states, triggers, floats and events, named once.</summary>
public static class ZombieAnim
{
    public const string Idle = "Idle", Walk = "Walk", RunState = "Running", AttackState = "Lunge", Eat = "Eating", Flinch = "Flinch";
    public const string Run = "Run", Attack = "Attack", HitTrigger = "GetHit", ToDown = "ToDown", GotoIdle = "GotoIdle";
    public const string Speed = "Speed", Down = "Down";
    /// <summary>The lunge's end: the zombie has the officer and starts eating.</summary>
    public const string LungeEnd = "LungeEnd";
    /// <summary>The override slots of the idle, walk and run clips.</summary>
    public const string IdleSlot = "Idle", WalkSlot = "Walk", RunSlot = "Run";
}
