using Curbside.Engine;

namespace Curbside.Level;

/// <summary>The level manager of the scene playing now, looked up again only when the scene's objects changed.</summary>
public sealed class PlayingLevel
{
    private GameManager? _found;
    private int _version = -1;

    public GameManager? Find(Runtime rt)
    {
        if (_version == rt.HierarchyVersion && _found is { IsDestroyed: false }) return _found;
        _version = rt.HierarchyVersion;
        _found = rt.FindObjectOfType<GameManager>();
        return _found;
    }
}
