using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Officer;

public sealed partial class OfficerController
{

    private LevelManagerSimple? Level => _gameManager?._levelManager;
    private UIManager? UI => _gameManager?._gameUIManager;
    private VibrationController? Haptics => _gameManager?._rootObject?.vibrationController;

    /// <summary>Called once by the game manager when the level scene starts, before the first walk.</summary>
    public void Setup()
    {
        run = false;
        _gameManager = FindLevel();
        _mainCameraTransform = Level?.myBrain?.Transform;
        _myTransform = Transform;
        touchedWater = false;
        unpinned = false;
        gameEnded = false;
        _death = false;
        if (_gameManager != null) _gameManager._inputDeactivated = false;
        hitCount = 0;
        totalFineAmount = 0;
        carId = 0;
        shiftLog.Clear();
        _debugKeys = Runtime.GetService<RunOptions>()?.DebugKeys ?? false;
        run = true;
    }

    protected override void Update()
    {
        if (!run) return;
        // The "Jump" button maps to no key in the parking game, so PlayerJump is reached only from event scripts.
        MoveDollarChain(Time.DeltaTime);
        var input = Runtime.Input;
        if (_debugKeys && input.AnyKeyDown && ReachedByInput) DebugKeys(input);
    }

    /// <summary>
    /// The testing keys, on only with <see cref="RunOptions.DebugKeys"/>: J or Y fails the level at once, T goes limp
    /// with path following off. A key a shown button took (T at a car is the ticket) never reaches them.
    /// </summary>
    private void DebugKeys(InputState input)
    {
        if (input.GetKeyDown(Key.J) || input.GetKeyDown(Key.Y))
        {
            gameWillEnd = true;
            stopCharacter = true;
            _gameManager?.Flow.Fail();
        }
        if (input.GetKeyDown(Key.T))
        {
            splineFollower.FollowSpeed = 0f;
            splineFollower.Enabled = false;
            GoLimp();
            if (limbIK != null) limbIK.Enabled = false;
        }
    }

    private void StopVoice() => _gameManager?._PlayerVoice?.StopTalking();

    private void PlaySound(int id) => _gameManager?._makeNoise?.PlaySFX(id);

    /// <summary>Resumes the walk along the path at the one walking speed.</summary>
    private void ResumeWalk()
    {
        _ANIMATOR.SetTrigger(OfficerAnim.Run);
        stopCharacter = false;
        splineFollower.FollowSpeed = WalkSpeed;
    }
}
