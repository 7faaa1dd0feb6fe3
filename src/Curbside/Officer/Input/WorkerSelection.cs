using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Officer.Input;

/// <summary>Starts the officer's walk on the player's first long-enough swipe. Its operations live in WorkerSelection.*.cs.</summary>
public sealed partial class WorkerSelection : LevelComponent
{
    public GameManager? _gameManager;
    public OfficerController? _officerController;
    public bool touching;
    public float _dragScale = 98f;
    public float _characterTargetPosX;
    public float _characterTouchStartedPosX;
    public float _touchStartPoint;
    public float _stillTouchingPoint;
    public Transform? myTransform;
    public float touchStillActiveDistance = 20f;
    public float playerInputTouchDistance = 20f;
    public float swipeXClamp = 1.8f;
}
