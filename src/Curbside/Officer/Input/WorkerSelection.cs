/*
 * Holds the references and touch figures for the swipe; code outside the class can assign only
 * _gameManager and just reads the rest.
 */
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Officer.Input;

/// <summary>Starts the officer's walk on the player's first long-enough swipe. Its operations live in WorkerSelection.*.cs.</summary>
public sealed partial class WorkerSelection : LevelComponent
{
    /// <summary>
    /// Null until something assigns it, so check it before use.
    /// </summary>
    public GameManager? _gameManager;
    public OfficerController? _officerController { get; private set; }
    public bool touching { get; private set; }
    /// <summary>
    /// Starts at 98 and, like the other privately set figures, changes only from inside this class.
    /// </summary>
    public float _dragScale { get; private set; } = 98f;
    public float _characterTargetPosX { get; private set; }
    public float _characterTouchStartedPosX { get; private set; }
    public float _touchStartPoint { get; private set; }
    public float _stillTouchingPoint { get; private set; }
    public Transform? myTransform { get; private set; }
    public float touchStillActiveDistance { get; private set; } = 20f;
    public float playerInputTouchDistance { get; private set; } = 20f;
    public float swipeXClamp { get; private set; } = 1.8f;
}
