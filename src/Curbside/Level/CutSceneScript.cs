using Curbside.Engine;

namespace Curbside.Level;

/// <summary>Enters or leaves a cut scene when its event script fires.</summary>
public sealed partial class CutSceneScript : LevelComponent
{
    public GameManager? gameManager;
    public bool exitCutScene;
    public Animator? cutScene { get; private set; }
    public CamSetup camSetup { get; private set; } = new();
}
