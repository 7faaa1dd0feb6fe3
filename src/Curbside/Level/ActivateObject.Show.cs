namespace Curbside.Level;

public sealed partial class ActivateObject
{
    protected override void Awake()
    {
        foreach (var o in objects) o?.SetActive(false);
    }

    /// <summary>Bound to animation events and controls of the level: shows the objects and fires "anim" on the animator, if any.</summary>
    public void ActivateObjects()
    {
        foreach (var o in objects) o?.SetActive(true);
        animator?.SetTrigger(AnimParams.Anim);
    }
}
