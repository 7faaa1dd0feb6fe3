using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Officer;

/// <summary>The sounds the officer's animations ask for: a footstep on each foot-down, the voice's drop line.</summary>
public sealed class AnimationSoundEvents : LevelComponent
{
    public const int DropVoice = 3;

    public GameManager? _gameManager;
    public EffectSounds? _makeNoise { get; private set; }
    public OfficerController? _officerController { get; private set; }

    /// <summary>Animation event "FootStep": sound effect 1.</summary>
    public void FootStep()
    {
        FindOnce();
        _makeNoise?.PlaySFX(Sfx.Footstep);
    }

    /// <summary>Animation event of the drop: voice line 3.</summary>
    public void Drop()
    {
        FindOnce();
        _gameManager?._PlayerVoice?.Speech(DropVoice);
    }

    private void FindOnce()
    {
        if (_gameManager != null) return;
        _gameManager = FindLevel();
        _makeNoise = _gameManager?._makeNoise ?? FindObjectOfType<EffectSounds>();
        _officerController = GetComponent<OfficerController>();
    }
}
