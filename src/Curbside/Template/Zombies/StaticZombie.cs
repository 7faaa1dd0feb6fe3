using Curbside.Engine;

namespace Curbside.Template.Zombies;

/// <summary>A zombie placement under a stage (zombie levels only).</summary>
public sealed class StaticZombie
{
    public GameObject? zombie;
    public Transform? position;
    public bool boss;
    public bool deactiveOnStart;
    public int lives = 1;
    public float health = 100f;
}
