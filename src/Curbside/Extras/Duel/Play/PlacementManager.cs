using Curbside.Engine;

namespace Curbside.Extras.Duel;

/// <summary>
/// Sets up the arena: the opponent takes its place, and each of the first <see cref="audienceCount"/> audience
/// figures takes one of the free places, drawn at random. No more figures are placed than there are audience figures
/// and places, and never more than three, so a large count cannot leave the draw without a free place.
/// </summary>
public sealed class PlacementManager : Component
{
    /// <summary>Most audience figures the arena seats.</summary>
    public const int MaxAudience = 3;

    public int audienceCount = 2;
    public Transform[] places = Array.Empty<Transform>();
    public GameObject[] audiences = Array.Empty<GameObject>();
    public GameObject? opponent;
    public Transform? opponentPlace;
    /// <summary>Set the arena up again each time it is switched on.</summary>
    public bool isEnableOn;

    /// <summary>For each place, the audience figure seated there (null when free), after the last set-up.</summary>
    public GameObject?[] Seated { get; private set; } = Array.Empty<GameObject?>();
    private bool _started;

    protected override void Start()
    {
        _started = true;
        SetPreset();
    }

    protected override void OnEnable()
    {
        // The first set-up is the one before the first frame.
        if (_started && isEnableOn) SetPreset();
    }

    /// <summary>How many audience figures a set-up places.</summary>
    public int PlacedCount => Math.Max(0, Math.Min(Math.Min(audienceCount, MaxAudience), Math.Min(audiences.Length, places.Length)));

    public void SetPreset()
    {
        if (opponent != null && opponentPlace != null)
        {
            opponent.Transform.Position = opponentPlace.Position;
            opponent.Transform.Rotation = opponentPlace.Rotation;
        }
        if (Seated.Length != places.Length) Seated = new GameObject?[places.Length];
        else Array.Clear(Seated);
        int count = PlacedCount;
        for (int i = 0; i < count; i++)
        {
            // The k-th free place, k drawn among the places still free: always ends, whatever the count.
            int k = Runtime.Random.Range(0, places.Length - i);
            int p = 0;
            for (; p < places.Length; p++)
                if (Seated[p] == null && k-- == 0) break;
            var figure = audiences[i];
            Seated[p] = figure;
            figure.Transform.Position = places[p].Position;
            figure.Transform.Rotation = places[p].Rotation;
            figure.SetActive(true);
        }
        for (int i = count; i < audiences.Length; i++) audiences[i].SetActive(false);
    }
}
