using Curbside.Engine;

namespace Curbside.Level;

public sealed partial class GameManager
{
    /// <summary>
    /// Every camera switch of the level: copies the level's custom blend into the brain, then switches
    /// <paramref name="off"/> (and <paramref name="alsoOff"/>) off and <paramref name="on"/> on; the camera switched
    /// on last is live. Does nothing before the level is built.
    /// </summary>
    public void SwitchCamera(VirtualCamera? off, VirtualCamera? on, VirtualCamera? alsoOff = null)
    {
        if (_levelManager == null) return;
        if (_levelManager.myBrain != null) _levelManager.myBrain.DefaultBlend = _levelManager.someCustomBlend;
        off?.GameObject.SetActive(false);
        alsoOff?.GameObject.SetActive(false);
        on?.GameObject.SetActive(true);
    }

    /// <summary>The beauty extra's end: from the bonus camera to the success camera.</summary>
    public void OpenSuccessCam() => SwitchCamera(_levelManager.bonusFlightCam, _levelManager.onSuccessCam);
    public void OpenFailCam() => SwitchCamera(_levelManager.gameCam, _levelManager.onFailCam);
    /// <summary>Runner: the slide camera while sliding.</summary>
    public void OpenSlideCam() => SwitchCamera(_levelManager.gameCam, _levelManager.gameCamSlide);
    public void OpenRampCam() => SwitchCamera(_levelManager.gameCam, _levelManager.gameRampCam);
    public void OpenRamp1Cam() => SwitchCamera(_levelManager.gameCam, _levelManager.gameRamp1Cam);
    public void OpenEndLineCam() => SwitchCamera(_levelManager.gameCam, _levelManager.gameEndLineCam, _levelManager.gameCamSlide);
    /// <summary>Back to the walking camera after a slide.</summary>
    public void OpenWalkCam() => SwitchCamera(_levelManager.gameCamSlide, _levelManager.gameCam);
    public void Open2XCam() => SwitchCamera(_levelManager.gameCam, _levelManager.gameCam2X);
    public void OpenBonusFlightCam() => SwitchCamera(_levelManager.gameRampCam, _levelManager.bonusFlightCam);
    public void OpenGameCam() => SwitchCamera(_levelManager.gameCam2X, _levelManager.gameCam);
    /// <summary>The stage end: the rank camera goes live while the officer dances.</summary>
    public void OpenRutbeCam() => SwitchCamera(_levelManager.gameCam, _levelManager.rutbeCam);
}
