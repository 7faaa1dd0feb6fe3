using System.Collections;
using System.Numerics;
using Curbside.Engine;
using Curbside.Template.Zombies;

namespace Curbside.Level;

// The zombie handlers: making the stages' zombies, their blood, the thunder over a night arena, the faked first input.
public sealed partial class GameManager
{
    public const string AngelEnemyResource = "AngelEnemy", EnemyBloodResource = "EnemyBloodParticle";
    /// <summary>Blood effects made for a zombie stage, so that several hits in a row each show.</summary>
    public const int BloodPoolSize = 6;
    /// <summary>The thunder's sound.</summary>
    public const int ThunderSound = 53;
    /// <summary>Seconds before <see cref="FakeInput"/> counts as the player's first input.</summary>
    public const float FakeInputSeconds = 1.4f;
    /// <summary>The light's intensity at a flash; the renderer draws anything above 2 as 2.</summary>
    public const float ThunderFlashIntensity = 100f;

    public HeavyWeapon[] heavyWeapons = Array.Empty<HeavyWeapon>();
    /// <summary>Zombies switched on by the stage opening and not yet dead.</summary>
    public int activeZombies;
    public GameObject? _zombieBloodFX;
    public GameObject[] _zombieBloodFXs = Array.Empty<GameObject>(); public int _zombieBloodFXIndex;
    /// <summary>Flashes of the thunder so far this level.</summary>
    public int thunderFlashes;
    /// <summary>The zombie sounds played this level, by number (sound numbers below <see cref="ZombieSoundSlots"/>).</summary>
    public readonly int[] zombieSfxCounts = new int[ZombieSoundSlots];
    public const int ZombieSoundSlots = 128;
    private Coroutine? _thunder;

    /// <summary>
    /// Makes an "AngelEnemy" for every placement of every stage, under the stage's objects, and records it and its
    /// controller in the placement; with at least one made, the blood effects too. Placements that already have a
    /// zombie keep it, so a second call makes nothing twice.
    /// </summary>
    public void LoadZombies()
    {
        bool any = false;
        foreach (var stage in _levelManager.stages)
            foreach (var placement in stage.staticZombies)
            {
                if (placement.zombieGO != null) { any = true; continue; }
                var zombie = Runtime.Resources.Instantiate(AngelEnemyResource);
                if (stage.stageObjects != null) zombie.Transform.SetParent(stage.stageObjects.Transform);
                placement.zombieGO = zombie;
                placement.zombieController = zombie.GetComponentInChildren<ZombieController>(includeInactive: true);
                any = true;
            }
        if (!any || _zombieBloodFXs.Length > 0) return;
        _zombieBloodFXs = new GameObject[BloodPoolSize];
        for (int i = 0; i < BloodPoolSize; i++)
        {
            var fx = Runtime.Resources.Instantiate(EnemyBloodResource);
            fx.Transform.SetParent(Transform);
            fx.SetActive(false);
            _zombieBloodFXs[i] = fx;
        }
        _zombieBloodFX = _zombieBloodFXs[0];
    }

    /// <summary>Restarts a blood effect at a world point (the next of the pool; nothing when there is none).</summary>
    public void ZombieBloodFX(Vector3 at)
    {
        if (_zombieBloodFXs.Length == 0) return;
        if (_zombieBloodFXIndex < 0 || _zombieBloodFXIndex >= _zombieBloodFXs.Length) _zombieBloodFXIndex = 0;
        var fx = _zombieBloodFXs[_zombieBloodFXIndex];
        fx.SetActive(false);
        fx.Transform.Position = at;
        fx.SetActive(true);
        _zombieBloodFXIndex = (_zombieBloodFXIndex + 1) % _zombieBloodFXs.Length;
    }

    /// <summary>Plays a sound of the zombie stages and counts it.</summary>
    public void PlayZombieSFX(int id)
    {
        if (id >= 0 && id < ZombieSoundSlots) zombieSfxCounts[id]++;
        _makeNoise?.PlaySFX(id);
    }

    /// <summary>
    /// Copies each placement of the opening stage into its zombie, puts the zombie in place and shows it unless it
    /// starts hidden, and counts the shown ones as the stage's active zombies.
    /// </summary>
    private void PlaceStageZombies(StageVexo stage)
    {
        if (stage.staticZombies.Length > 0) LoadZombies();
        _allZombies.Clear();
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
            placement.zombieController?.TakePlacement(placement, this);
            zombie.SetActive(!placement.deactiveOnStart);
            if (!placement.deactiveOnStart) activeZombies++;
            _stageTargets.Add(zombie);
        }
        // On purpose: the list holds the stage's zombies only while they are switched on (when their start-up may read it).
        _stageTargets.Clear();
    }

    /// <summary>Opens the next stage of zombies (the group callback of a stage that is not the last).</summary>
    public void OpenNextZombieStage()
    {
        if (levelFinished) return;
        _levelManager.stageIndex++;
        StageSetup(0);
    }

    /// <summary>
    /// A thunder over the scene: the "Sun" flashes one to three times, the thunder rolls (sound 53, a haptic) a moment
    /// later, and another comes 15 to 22 s after. It stops with the level's end or with this manager.
    /// </summary>
    public void Thunder()
    {
        if (_thunder != null) StopCoroutine(_thunder);
        _thunder = StartCoroutine(ThunderIE());
    }

    private IEnumerator ThunderIE()
    {
        var random = Runtime.Random;
        // Drawn afresh each time: one wait of its own, so a storm allocates nothing as it goes on.
        var wait = WaitForSeconds.Own();
        while (!levelFinished)
        {
            // The light goes back to what it was: a night arena keeps its moonlight between the flashes.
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
            PlayZombieSFX(ThunderSound);
            _vexoPrefab.vibrationController?.Vibrate(0.5f, 0.05f);
            yield return wait.For(random.Range(15f, 22f));
        }
        _thunder = null;
    }

    /// <summary>Counts as the player's first input <see cref="FakeInputSeconds"/> from now (a level that starts by itself).</summary>
    public void FakeInput() => StartCoroutine(FakeInputIE());

    private IEnumerator FakeInputIE()
    {
        yield return WaitForSeconds.Of(FakeInputSeconds);
        _playerInput = true;
        _waitingPlayerInput = false;
    }
}
