/*
 * Carries the settings of one event script as plain data; EventingScript.ExecuteEvents reads them
 * on each firing, and a default instance requests no action.
 */
using Curbside.Engine;
using Curbside.Extras.Runner;
using Curbside.Extras.Zombies;

namespace Curbside.Level;

/// <summary>What an event script does when it fires: objects to show and hide, animations, and game actions.</summary>
public sealed class Eventing
{
    public GameObject[] activateObjects = Array.Empty<GameObject>();
    public GameObject[] deactivateObjects = Array.Empty<GameObject>();
    public PlayAnimator[] playAnimators = Array.Empty<PlayAnimator>();
    public SetAnimatorSpeed[] setAnimatorSpeeds = Array.Empty<SetAnimatorSpeed>();
    public bool endStage;
    public bool stopPlayer;
    public bool fallPlayer;
    public bool jumpPlayer;
    /// <summary>
    /// Acts only when above 0, so the default leaves time alone.
    /// </summary>
    public float slowMotionEffect;
    public bool endSlowMotionEffect;
    public bool startBonusSection;
    public bool releaseBonusSpear;
    public HeavyWeapon? unEquipHeavyWeapon;
    public bool startSliding;
    public bool startSlidingFinish;
    public bool endSliding;
    /// <summary>
    /// While this is null, startSliding and endSliding do nothing; sliderManagerFinish gates the
    /// finish pair the same way.
    /// </summary>
    public SliderManager? sliderManager;
    public bool endSlidingFinish;
    public SliderManagerFinish? sliderManagerFinish;
    public bool startWalkingOnBridge;
    public bool stopWalkingOnBridge;
}
