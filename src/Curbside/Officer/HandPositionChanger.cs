using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Officer;

/// <summary>The officer's hand signs while walking: open and closed in turn, first after 3 s, then every 4–5 s.</summary>
public sealed class HandPositionChanger : LevelComponent
{
    /// <summary>Seconds before the first change.</summary>
    public const float FirstChange = 3f;
    /// <summary>Closed hand-sign kinds (0, 1, 2).</summary>
    public const int SignKinds = 3;

    public GameManager? _gameManager;
    /// <summary>The officer's hand sign is currently closed.</summary>
    public bool isClosed { get; private set; }

    protected override void Start()
    {
        _gameManager = FindLevel();
        isClosed = false;
        InvokeRepeating(ChangeSign, FirstChange, Runtime.Random.Range(4f, 5f));
    }

    /// <summary>Opens a closed sign or closes an open one, unless the level is over or input is off.</summary>
    public void ChangeSign()
    {
        var gm = _gameManager;
        var officer = gm?._officerController;
        if (gm == null || officer == null || gm.Flow.Finished || !gm.Flow.Started) return;
        if (isClosed)
        {
            isClosed = false;
            officer.SignOpen();
        }
        else
        {
            isClosed = true;
            officer.SignClose(Runtime.Random.Range(0, SignKinds));
        }
    }
}
