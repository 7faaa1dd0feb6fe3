// TEMPORARY: stand-ins for the level-end panel operations written in another branch; deleted at merge.
namespace Curbside.UI;

public sealed partial class UIManager
{
    public void GameOver(int reason) { }
    public void LevelCompleted() { }
}
