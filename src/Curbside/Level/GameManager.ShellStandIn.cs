using Curbside.Shell;

namespace Curbside.Level;

// Until the full level start lands: find or create the root object and fade the level in.
public sealed partial class GameManager
{
    protected override void Awake()
    {
        _vexoPrefab = FindObjectOfType<VexoPrefab>(includeInactive: true)
            ?? Runtime.Resources.Instantiate(VexoPrefab.ResourcePath).GetComponent<VexoPrefab>()!;
    }

    protected override void Start()
    {
        _vexoPrefab.gameUI?.SetActive(true);
        _vexoPrefab.qualityManager?.SetQuality(SceneNames.Level);
        _vexoPrefab.black?.BlackOut();
    }
}
