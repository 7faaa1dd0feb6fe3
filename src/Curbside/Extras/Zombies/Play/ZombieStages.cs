using System.Collections;
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Audio;

namespace Curbside.Extras.Zombies;

/// <summary>
/// The zombie stages of a level, on the level's game manager: making the stages' zombies and placing each stage's as
/// it opens, their blood, the count of those standing, the thunder over a night arena and the sounds they play.
/// Made by the zombies level builder before the first stage opens (<see cref="Of"/>); gone with the level.
/// </summary>
public sealed class ZombieStages : Component
{
    public const string AngelEnemyResource = "AngelEnemy", EnemyBloodResource = "EnemyBloodParticle";
    /// <summary>Blood effects made for a zombie stage, so that several hits in a row each show.</summary>
    public const int BloodPoolSize = 6;
    /// <summary>The light's intensity at a flash; the renderer draws anything above 2 as 2.</summary>
    public const float ThunderFlashIntensity = 100f;
    /// <summary>How much bigger than a zombie a boss stands.</summary>
    public const float BossScale = 1.6f;
    public const int ZombieSoundSlots = 128;

    private GameManager _gm = null!;
    /// <summary>Zombies switched on by the stage opening and not yet dead.</summary>
    public int activeZombies;
    /// <summary>The zombies that have started and not died.</summary>
    public readonly List<ZombieController> standing = new();
    private GameObject[] _bloodPool = Array.Empty<GameObject>();
    private int _bloodIndex;
    /// <summary>Flashes of the thunder so far this level.</summary>
    public int thunderFlashes { get; private set; }
    /// <summary>The zombie sounds played this level, by number (sound numbers below <see cref="ZombieSoundSlots"/>).</summary>
    public readonly int[] zombieSfxCounts = new int[ZombieSoundSlots];
    private Coroutine? _thunder;

    /// <summary>Blood effects made so far (none until a stage has zombies).</summary>
    public int BloodPoolCount => _bloodPool.Length;

    /// <summary>The level's zombie stages, made on the manager's object the first time they are asked for.</summary>
    public static ZombieStages Of(GameManager gm)
    {
        if (gm.GetComponent<ZombieStages>() is { } stages) return stages;
        stages = gm.GameObject.AddComponent<ZombieStages>();
        stages._gm = gm;
        gm.StageOpened += stages.PlaceStageZombies;
        return stages;
    }

    /// <summary>
    /// Makes an "AngelEnemy" for every placement of every stage, under the stage's objects, and records it and its
    /// controller in the placement; with at least one made, the blood effects too. Placements that already have a
    /// zombie keep it, so a second call makes nothing twice.
    /// </summary>
    public void LoadZombies()
    {
        bool any = false;
        foreach (var stage in _gm._levelManager.stages)
            foreach (var placement in stage.staticZombies)
            {
                if (placement.zombieGO != null) { any = true; continue; }
                var zombie = Runtime.Resources.Instantiate(AngelEnemyResource);
                if (stage.stageObjects != null) zombie.Transform.SetParent(stage.stageObjects.Transform);
                placement.zombieGO = zombie;
                placement.zombieController = zombie.GetComponentInChildren<ZombieController>(includeInactive: true);
                any = true;
            }
        if (!any || _bloodPool.Length > 0) return;
        _bloodPool = new GameObject[BloodPoolSize];
        for (int i = 0; i < BloodPoolSize; i++)
        {
            var fx = Runtime.Resources.Instantiate(EnemyBloodResource);
            fx.Transform.SetParent(Transform);
            fx.SetActive(false);
            _bloodPool[i] = fx;
        }
    }

    /// <summary>Restarts a blood effect at a world point (the next of the pool; nothing when there is none).</summary>
    public void ZombieBloodFX(Vector3 at)
    {
        if (_bloodPool.Length == 0) return;
        if (_bloodIndex < 0 || _bloodIndex >= _bloodPool.Length) _bloodIndex = 0;
        var fx = _bloodPool[_bloodIndex];
        fx.SetActive(false);
        fx.Transform.Position = at;
        fx.SetActive(true);
        _bloodIndex = (_bloodIndex + 1) % _bloodPool.Length;
    }

    /// <summary>Plays a sound of the zombie stages and counts it.</summary>
    public void PlayZombieSFX(int id)
    {
        if (id >= 0 && id < ZombieSoundSlots) zombieSfxCounts[id]++;
        _gm._makeNoise?.PlaySFX(id);
    }

    /// <summary>
    /// Copies each placement of the opening stage into its zombie, puts the zombie in place and shows it unless it
    /// starts hidden, and counts the shown ones as the stage's active zombies.
    /// </summary>
    private void PlaceStageZombies(LevelStage stage)
    {
        if (stage.staticZombies.Length > 0) LoadZombies();
        standing.Clear();
        activeZombies = 0;
        foreach (var placement in stage.staticZombies)
        {
            var zombie = placement.zombieGO;
            if (zombie == null) continue;
            zombie.Transform.LocalScale = new Vector3(placement.boss ? BossScale : 1f);
            if (placement.position != null)
            {
                zombie.Transform.Position = placement.position.Position;
                zombie.Transform.Rotation = placement.position.Rotation;
            }
            placement.zombieController?.TakePlacement(placement, _gm);
            zombie.SetActive(!placement.deactiveOnStart);
            if (!placement.deactiveOnStart) activeZombies++;
        }
    }

    /// <summary>Opens the next stage of zombies (the group callback of a stage that is not the last).</summary>
    public void OpenNextZombieStage()
    {
        if (_gm.Flow.Finished) return;
        _gm._levelManager.stageIndex++;
        _gm.StageSetup(0);
    }

    /// <summary>
    /// A thunder over the scene: the "Sun" flashes one to three times, the thunder rolls (sound 53, a haptic) a moment
    /// later, and another comes 15 to 22 s after. It stops with the level's end or with the manager.
    /// </summary>
    public void Thunder()
    {
        // Run by the manager, so that it stops as the manager's own sequences do.
        if (_thunder != null) _gm.StopCoroutine(_thunder);
        _thunder = _gm.StartCoroutine(ThunderIE());
    }

    private IEnumerator ThunderIE()
    {
        var random = Runtime.Random;
        // Drawn afresh each time: one wait of its own, so a storm allocates nothing as it goes on.
        var wait = WaitForSeconds.Own();
        while (!_gm.Flow.Finished)
        {
            // The light goes back to what it was: a night arena keeps its moonlight between the flashes.
            var sun = _gm.sun;
            float normal = sun?.Intensity ?? 1f;
            int count = 0;
            do
            {
                int want = random.Range(1, 4);
                if (count >= want && count > 0) break;
                if (sun != null) sun.Intensity = Shell.ComfortSettings.FlashIntensity(Runtime, ThunderFlashIntensity, normal);
                yield return wait.For(Shell.ComfortSettings.Hold(Runtime, random.Range(0.05f, 0.3f)));
                if (sun != null) sun.Intensity = normal;
                yield return wait.For(Shell.ComfortSettings.Hold(Runtime, random.Range(0.05f, 0.3f)));
                count++;
                thunderFlashes++;
            } while (true);
            yield return wait.For(random.Range(0.2f, 0.7f));
            PlayZombieSFX(Sfx.Thunder);
            _gm._rootObject.vibrationController?.Vibrate(0.5f, 0.05f);
            yield return wait.For(random.Range(15f, 22f));
        }
        _thunder = null;
    }
}
