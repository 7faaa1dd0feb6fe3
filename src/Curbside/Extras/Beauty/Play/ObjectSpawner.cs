using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Beauty;

/// <summary>
/// The beauty stream: after the player's first move, a row every r seconds (r drawn once from 1 to 1.6) far ahead at
/// a random place across, carrying one item chosen by weight among the kinds the level allows, with an obstacle
/// forced after five rows without one and a surprise after four. The item that reaches the level's count of
/// collectibles (or of obstacles) is final and the stream stops after it. Rows come from a pool made with the level.
/// </summary>
public sealed partial class ObjectSpawner : LevelComponent
{
    public bool isPolishActive = true, isBraceletActive = true, isRingActive = true, isSurpriseActive = true, isObstacleActive = true;
    /// <summary>The rows, made once with the level; a hidden one is free.</summary>
    public CollectibleHolder[] collectibleHolderGO = Array.Empty<CollectibleHolder>();
    public int obstacleCount, collectibleCount;
    public int generatedObstacleCount, generatedCollectibleCount;
    public float[] xPositionAlternatives = Steps(5.5f), xPositionAlternativesBracelet = Steps(3f);
    public GameManager? _gameManager { get; private set; }
    public bool isFinalSigned { get; private set; }
    public int[] tattooUsage { get; private set; } = { 1, 1, 1, 1, 1, 1 };
    public int tattooGenerateCount { get; private set; }
    public int obstacleNotGeneratedCount, surpriseNotGeneratedCount;
    public int generatedSurpriseId { get; private set; }
    /// <summary>Depth of new rows and their height.</summary>
    public float objectSpawnPositionZ = 55f, rowHeight = 1f;
    public BeautyTally? tally;
    /// <summary>Set when the level allows nothing at all: the stream ends at once.</summary>
    public bool nothingAllowed { get; private set; }

    /// <summary>First row after this many seconds, then one every r.</summary>
    public const float FirstRowAfter = 0.1f, MinInterval = 1f, MaxInterval = 1.6f;
    /// <summary>Weights of the drawn kinds: polish, ring, bracelet, lipstick, tattoo (35 in all).</summary>
    public const int PolishWeight = 6, RingWeight = 12, BraceletWeight = 6, LipstickWeight = 3, TattooWeight = 8;
    /// <summary>Rows without an obstacle, and without a surprise, after which one is forced.</summary>
    public const int ObstacleEvery = 4, SurpriseEvery = 3;

    private Action? _spawn;

    /// <summary>Places −limit..limit in steps of 0.5.</summary>
    public static float[] Steps(float limit)
    {
        int n = (int)MathF.Round(limit * 2f) * 2 + 1;
        var a = new float[n];
        for (int i = 0; i < n; i++) a[i] = -limit + 0.5f * i;
        return a;
    }

    protected override void Start()
    {
        _gameManager ??= FindLevel();
        generatedObstacleCount = generatedCollectibleCount = 0;
        obstacleNotGeneratedCount = surpriseNotGeneratedCount = 0;
        generatedSurpriseId = 0;
        isFinalSigned = false;
        for (int i = 0; i < tattooUsage.Length; i++) tattooUsage[i] = 1;
        float rate = Runtime.Random.Range(MinInterval, MaxInterval);
        InvokeRepeating(_spawn ??= SpawnRandom, FirstRowAfter, rate);
    }

    /// <summary>One row, when the player has begun, the level runs and the final item is not yet made.</summary>
    public void SpawnRandom()
    {
        var gm = _gameManager;
        if (gm == null || gm.Flow.Finished || !gm.Flow.Started || isFinalSigned) return;
        bool anyCollectible = isPolishActive || isRingActive || isBraceletActive || isSurpriseActive;
        if (!anyCollectible && !isObstacleActive)
        {
            // Nothing may come: the stream is over before it began.
            nothingAllowed = true;
            isFinalSigned = true;
            gm.Salon().EndBeautyLevel();
            return;
        }
        var row = FreeRow();
        if (row == null) return;
        row.HideAll();
        var random = Runtime.Random;
        float x = xPositionAlternatives[random.Range(0, xPositionAlternatives.Length)];
        if (!anyCollectible || obstacleNotGeneratedCount > ObstacleEvery && isObstacleActive)
        {
            if (anyCollectible)
            {
                obstacleNotGeneratedCount = 0;
                surpriseNotGeneratedCount++;
            }
            GenerateObstacle(row, x);
            return;
        }
        if (surpriseNotGeneratedCount > SurpriseEvery && isSurpriseActive && row.surprises.Length > 0)
        {
            var s = row.surprises[generatedSurpriseId % row.surprises.Length];
            s.surpriseTypeId = generatedSurpriseId % row.surprises.Length;
            generatedSurpriseId++;
            if (isObstacleActive) obstacleNotGeneratedCount++;
            surpriseNotGeneratedCount = 0;
            Collectible(row, s, x, gm._levelManager.beauty.surpriseSpeed);
            return;
        }
        if (isObstacleActive) obstacleNotGeneratedCount++;
        if (isSurpriseActive) surpriseNotGeneratedCount++;
        Draw(row, x, gm._levelManager);
    }

    private CollectibleHolder? FreeRow()
    {
        for (int i = 0; i < collectibleHolderGO.Length; i++)
            if (!collectibleHolderGO[i].GameObject.ActiveSelf) return collectibleHolderGO[i];
        return null;
    }

    /// <summary>An obstacle row: the row's second obstacle (its only one when it has one), at the obstacle speed.</summary>
    public void GenerateObstacle(CollectibleHolder row, float x)
    {
        var obstacles = row.obstacles;
        if (obstacles.Length == 0) return;
        var item = obstacles[Math.Min(1, obstacles.Length - 1)];
        generatedObstacleCount++;
        bool final = generatedObstacleCount >= obstacleCount;
        Launch(row, item, x, _gameManager!._levelManager.beauty.obstacleSpeed, final, obstacle: true);
    }

    private void Collectible(CollectibleHolder row, ObjectFeatureHolder item, float x, float speed)
    {
        generatedCollectibleCount++;
        Launch(row, item, x, speed, generatedCollectibleCount >= collectibleCount, obstacle: false);
    }

    private void Launch(CollectibleHolder row, ObjectFeatureHolder item, float x, float speed, bool final, bool obstacle)
    {
        item.ResetForRow(row.Transform);
        if (final)
        {
            item.final.isFinal = true;
            isFinalSigned = true;
            if (tally != null) tally.finalKind = item.objectType;
        }
        if (item.tint != null && item.objectType is BeautyItemType.Polish or BeautyItemType.Lipstick)
            item.tint.Color = BeautyPalettes.Nails[Math.Clamp(item.materialId, 0, BeautyPalettes.Nails.Length - 1)];
        item.GameObject.SetActive(true);
        row.GameObject.SetActive(true);
        row.GetComponent<MoveCollectibles>()!.Begin(new Vector3(x, rowHeight, objectSpawnPositionZ), speed, 3f, 0.5f);
        tally?.NoteRow(item.objectType, obstacle);
        if (item.objectType == BeautyItemType.Tattoo) tally?.NoteTattoo(item.tattooTypeId);
    }
}
