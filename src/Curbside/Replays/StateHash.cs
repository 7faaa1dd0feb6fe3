using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;
using Curbside.Engine;
using Curbside.UI;

namespace Curbside.Replays;

/// <summary>
/// Hashes what decides a run's outcome, part by part (<see cref="StatePart"/>): the random source's draws, the
/// verdicts, the level's counters, the officer's and every body's place to the millimetre, the clock, and the clicks
/// and the button clicked last with the pad's focus and pointers (a pad press gone astray shows there before it shows in play). Not the drawing. Reuses its buffers, so a checkpoint allocates nothing once the level's bodies are known.
/// </summary>
public sealed class StateHash
{
    public const int PartCount = 7;

    private readonly List<Rigidbody> _bodies = new(64);
    private byte[] _scratch = new byte[1024];
    private int _at;
    private readonly ulong[] _parts = new ulong[PartCount];

    /// <summary>The hash of every part together; <see cref="PartBytes"/> then holds the low byte of each part's own.</summary>
    public ulong Compute(Runtime rt)
    {
        var ui = rt.FindObjectOfType<UIManager>(includeInactive: true);
        var gm = ui?._gameManager;
        if (gm != null && gm.IsDestroyed) gm = null;
        var officer = gm?._officerController;
        if (officer != null && officer.IsDestroyed) officer = null;

        Begin();
        Put(rt.Random.Draws);
        Put(rt.Random.Reseeds);
        End(StatePart.Random);

        Begin();
        Put((int)(ui?.LevelOutcome ?? LevelOutcome.None));
        Put(officer?.carId ?? -1);
        Put(officer?.carsJudgedRight ?? -1);
        Put(officer?.totalFineAmount ?? -1);
        End(StatePart.Verdicts);

        Begin();
        if (gm != null)
        {
            Put(gm.Rewards.collectedGems); Put(gm.Rewards.completedGems); Put(gm.gemMultiplier); Put(gm.Rewards.totalGems);
            Put(gm.Rewards.collectedCoins); Put(gm.Rewards.collectedKeys); Put(gm.Rewards.targetKilledCoins); Put(gm.Rewards.totalCoins);
        }
        End(StatePart.Counters);

        Begin();
        if (officer != null) Put(officer.Transform.Position);
        End(StatePart.Officer);

        Begin();
        _bodies.Clear();
        rt.FindObjectsOfType(_bodies);
        Put(_bodies.Count);
        foreach (var b in _bodies) Put(b.Transform.Position);
        End(StatePart.Bodies);

        Begin();
        Put(BitConverter.DoubleToInt64Bits(rt.Clock.Time));
        Put(rt.Clock.FrameCount);
        Put(BitConverter.SingleToInt32Bits(rt.Clock.TimeScale));
        End(StatePart.Timers);

        Begin();
        var clicks = rt.GetSystem<UIInputSystem>();
        Put(clicks?.Clicks ?? -1);
        if (clicks?.LastClicked is { IsDestroyed: false } last) Put(last.GameObject.Name);
        var pad = rt.Input.Pad;
        Put(pad.Connected ? 1 + (int)pad.Family : 0);
        if (rt.GetSystem<PadControls>() is { } controls)
        {
            if (controls.Focused is { IsDestroyed: false } focused) Put(focused.GameObject.Name);
            if (controls.CursorActive)
            {
                Put(controls.Cursor);
                Put(controls.Cursor2);
            }
        }
        End(StatePart.Pad);

        Span<byte> all = stackalloc byte[PartCount * 8];
        for (int i = 0; i < PartCount; i++) BinaryPrimitives.WriteUInt64LittleEndian(all[(i * 8)..], _parts[i]);
        ulong packed = 0;
        for (int i = 0; i < PartCount; i++) packed |= (_parts[i] & 0xFF) << (8 * i);
        PartBytes = packed;
        return XxHash64.HashToUInt64(all);
    }

    /// <summary>The low byte of each part's hash, part <c>i</c> in bits 8i..8i+7, of the last <see cref="Compute"/>.</summary>
    public ulong PartBytes { get; private set; }

    /// <summary>The first part whose byte differs between two checkpoints' <see cref="PartBytes"/>, or null when all agree.</summary>
    public static StatePart? FirstDiffering(ulong recorded, ulong played)
    {
        for (int i = 0; i < PartCount; i++)
            if (((recorded >> (8 * i)) & 0xFF) != ((played >> (8 * i)) & 0xFF)) return (StatePart)i;
        return null;
    }

    private void Begin() => _at = 0;

    private void End(StatePart part) => _parts[(int)part] = XxHash64.HashToUInt64(_scratch.AsSpan(0, _at));

    private void Put(long v)
    {
        if (_at + 8 > _scratch.Length) Array.Resize(ref _scratch, _scratch.Length * 2);
        BinaryPrimitives.WriteInt64LittleEndian(_scratch.AsSpan(_at), v);
        _at += 8;
    }

    private void Put(Vector3 p)
    {
        Put(Millimetres(p.X));
        Put(Millimetres(p.Y));
        Put(Millimetres(p.Z));
    }

    private void Put(Vector2 p)
    {
        Put(Millimetres(p.X));
        Put(Millimetres(p.Y));
    }

    private void Put(string s)
    {
        foreach (char c in s) Put(c);
    }

    private static long Millimetres(float v) => float.IsFinite(v) ? (long)MathF.Round(v * 1000f) : long.MinValue;
}
