/*
 * Start stops the animator, then Update adds up frame time and restores speed 1 once.
 */
namespace Curbside.Level;

public sealed partial class ObjectActivatorWithTimer
{
    protected override void Start()
    {
        _gameManager ??= FindLevel();
        _ANIMATOR ??= GetComponent<Engine.Animator>();
        // Frozen until the player has been playing for activationSecond seconds.
        if (_ANIMATOR != null) _ANIMATOR.Speed = 0f;
    }

    protected override void Update()
    {
        var gm = _gameManager;
        // Frames before the first input or after the level's end add nothing to the timer.
        if (gm == null || gm.Flow.Finished || !gm.Flow.Started || activated) return;
        timer += Time.DeltaTime;
        if (timer <= activationSecond) return;
        timer = 0f;
        activated = true;
        if (_ANIMATOR != null) _ANIMATOR.Speed = 1f;
    }
}
