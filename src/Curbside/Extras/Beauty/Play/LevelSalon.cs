using Curbside.Level;

namespace Curbside.Extras.Beauty;

/// <summary>The beauty game's rules as the level's pieces reach them: <c>gm.Salon().ActivateRing(...)</c>.</summary>
public static class LevelSalon
{
    /// <summary>The level's salon (<see cref="NailSalon.Of"/>).</summary>
    public static NailSalon Salon(this GameManager gm) => NailSalon.Of(gm);
}
