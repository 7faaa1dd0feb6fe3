// TEMPORARY: stand-ins for game manager operations written in another branch; deleted at merge.
using System.Numerics;

namespace Curbside.Level;

public sealed partial class GameManager
{
    public void PlayLooksFineFX(Vector3 position) { }
    public void PlayHaHaFX(Vector3 position) { }
    public void StageSetup(int stageIndexIncrease) { }
    public void OpenRutbeCam() { }
}
