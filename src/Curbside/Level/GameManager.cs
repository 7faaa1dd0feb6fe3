using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Level;

/// <summary>
/// The level scene's hub. For now it only starts the level shell: finds or creates the persistent root
/// object, switches the interface on, applies the play render settings and fades the level in.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The persistent root object, found or created when the level scene is built.</summary>
    public VexoPrefab? _vexoPrefab;

    // Found or created while the scene is built, so that its black overlay already covers the first frame drawn.
    protected override void Awake()
    {
        _vexoPrefab = FindObjectOfType<VexoPrefab>(includeInactive: true)
            ?? Runtime.Resources.Instantiate(VexoPrefab.ResourcePath).GetComponent<VexoPrefab>();
    }

    protected override void Start()
    {
        if (_vexoPrefab == null) return;
        _vexoPrefab.gameUI?.SetActive(true);
        _vexoPrefab.qualityManager?.SetQuality(SceneNames.Level);
        _vexoPrefab.black?.BlackOut();
    }
}
