/*
 * Turns a finished recording into the bytes of a replay file, and such bytes back into a checked
 * ReplayData. Encode wraps records that are already serialised; Read loads a file and hands its
 * bytes to Decode. Decode checks the uncompressed start, unpacks the rest, parses the header, then
 * walks the records, tracking the step from the gaps between them and passing each other record to
 * Record. CheckSteps judges the finished list last, because it needs the step count that stands
 * after the records. Nothing is kept between calls, and the limits are applied on reading, so a
 * changed record layout must be changed both here and where records are written.
 */
using System.IO.Compression;
using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Replays;

/// <summary>
/// The replay file: the bytes "CBRP", the format's number, then compressed (Brotli) the header as JSON, the records,
/// the end with the steps played and the footer as JSON. Reading treats the file as untrusted: every length, number,
/// key, finger, pad button, stick and position is checked, and the unpacked size is capped, so a damaged or hostile file is refused
/// with a message naming what is wrong.
/// </summary>
public static class ReplayFile
{
    /// <summary>
    /// Shared by writing and reading: property names are matched by case, so both directions need
    /// the same naming policy.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
    /// <summary>
    /// Bounds the header and the footer separately, 4,194,304 bytes each; Unpack allows for both on
    /// top of the records.
    /// </summary>
    private const int MaxTextBytes = 4 << 20;
    /// <summary>
    /// One past LeftControl, which is taken as the highest key: Record refuses a key numbered above
    /// it, so this must follow the enum's last member. The two pad counts below work the same way.
    /// </summary>
    private const int KeyCount = (int)Key.LeftControl + 1;
    private const int PadButtonCount = (int)PadButton.RightStick + 1;
    private const int PadFamilyCount = (int)PadFamily.Switch + 1;

    /// <summary>
    /// The records go in as they are, between a head and a tail built here. The magic and the
    /// version stay outside the compression, so Decode can refuse a foreign file or another format
    /// before unpacking anything.
    /// </summary>
    public static byte[] Encode(ReplayHeader header, ReadOnlySpan<byte> records, int steps, ReplayFooter footer)
    {
        var tail = new ByteWriter(1024);
        tail.Byte((byte)ReplayTag.End);
        tail.VarUInt((ulong)steps);
        tail.String(JsonSerializer.Serialize(footer, Json));
        var head = new ByteWriter(4096);
        head.String(JsonSerializer.Serialize(header, Json));

        using var file = new MemoryStream();
        file.Write(ReplayFormat.Magic);
        file.WriteByte(ReplayFormat.Version);
        // Disposing the Brotli stream writes its last block, so the array may only be taken after
        // this block; leaveOpen keeps the memory stream usable until then.
        using (var brotli = new BrotliStream(file, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            brotli.Write(head.Written);
            brotli.Write(records);
            brotli.Write(tail.Written);
        }
        return file.ToArray();
    }

    /// <summary>
    /// Reads <paramref name="path"/>; a file that cannot be read or played is a <see cref="ReplayFormatException"/>
    /// saying why. <paramref name="gameVersion"/> is the version a replay must have been recorded by (by default this
    /// assembly's; the host passes the version the player sees).
    /// </summary>
    public static ReplayData Read(string path, string? gameVersion = null)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayFormatException($"there is no file {path}");
            // Checked before loading, so an oversized file never reaches memory.
            if (info.Length > ReplayFormat.MaxFileBytes) throw new ReplayFormatException($"{path} is {info.Length} bytes, more than a replay can be ({ReplayFormat.MaxFileBytes})");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFormatException($"{path} cannot be read: {ex.Message}");
        }
        // Stands outside the try, so that only file access errors are reported as a file that
        // cannot be read.
        return Decode(bytes, gameVersion);
    }

    /// <summary>
    /// Takes the parts in the order Encode wrote them, since nothing in the payload says where a
    /// part begins. A null game version means the one in ReplayFormat.
    /// </summary>
    public static ReplayData Decode(ReadOnlySpan<byte> bytes, string? gameVersion = null)
    {
        gameVersion ??= ReplayFormat.GameVersion;
        // Five bytes are the shortest usable start: four of magic and one of version, which is
        // read just below.
        if (bytes.Length < 5 || !bytes[..4].SequenceEqual(ReplayFormat.Magic)) throw new ReplayFormatException("it is not a replay (it does not begin as one)");
        if (bytes[4] != ReplayFormat.Version) throw new ReplayFormatException($"it is of replay format {bytes[4]}; this game plays format {ReplayFormat.Version}");
        byte[] payload = Unpack(bytes[5..].ToArray());
        var r = new ByteReader(payload);
        var header = Parse<ReplayHeader>(r.String("the header", MaxTextBytes), "header");
        if (header.GameVersion != gameVersion)
            throw new ReplayFormatException($"it was recorded by game version {header.GameVersion} (commit {header.Commit}); this is version {gameVersion}, which may play it differently");
        // The window opens at the recorded size: only sizes a window is made at.
        if (header.ScreenWidth is < 320 or > 7680 || header.ScreenHeight is < 240 or > 4320)
            throw new ReplayFormatException($"its screen of {header.ScreenWidth}x{header.ScreenHeight} is not one the game opens");
        var events = new List<ReplayEvent>();
        int step = 0;
        while (true)
        {
            // The loop ends only at an End tag; if the payload runs out first, the reader throws.
            // A byte that is no known tag falls through to Record's default case.
            var tag = (ReplayTag)r.Byte();
            if (tag == ReplayTag.End) break;
            if (tag == ReplayTag.Gap)
            {
                // Steps are stored as distances: gaps of 1 and then 4 put the following records at
                // step 5. A gap is at least 1, so steps only grow and records with no gap between
                // them share a step.
                step += r.Int("a step gap", 1, ReplayFormat.MaxSteps);
                if (step > ReplayFormat.MaxSteps) throw new ReplayFormatException($"it runs past {ReplayFormat.MaxSteps} steps");
                continue;
            }
            // Steps count from 1, so a gap must come before the first record.
            if (step == 0) throw new ReplayFormatException("a record comes before the first step");
            events.Add(Record(ref r, tag, step));
        }
        int steps = r.Int("the steps played", 0, ReplayFormat.MaxSteps);
        var footer = Parse<ReplayFooter>(r.String("the footer", MaxTextBytes), "footer");
        if (!r.AtEnd) throw new ReplayFormatException("there is more after its end");
        CheckSteps(events, steps);
        return new ReplayData(header, events, steps, footer);
    }

    /// <summary>
    /// Reads exactly the payload that belongs to the tag. Records carry no length, so one field too
    /// many or too few would shift everything after it. Arguments are evaluated left to right,
    /// which makes their order the order in the file. The reader is passed by ref because a copy
    /// would advance without moving Decode's position.
    /// </summary>
    private static ReplayEvent Record(ref ByteReader r, ReplayTag tag, int step)
    {
        switch (tag)
        {
            case ReplayTag.Seconds:
                float seconds = r.Float("the frame's seconds", 1f);
                // Float limits the size on both sides of zero, so -0.5 gets past it and is refused
                // here; the accepted range is 0..1.
                if (seconds < 0) throw new ReplayFormatException($"the frame's seconds {seconds} at step {step} are below 0");
                return new ReplayEvent(step, tag, 0, seconds, 0, null, 0, 0);
            case ReplayTag.Screen:
                // The width goes into A and the height into X, so Y stays 0.
                int w = r.Int("the screen's width", 1, ReplayFormat.MaxScreen), h = r.Int("the screen's height", 1, ReplayFormat.MaxScreen);
                return new ReplayEvent(step, tag, w, h, 0, null, 0, 0);
            case ReplayTag.Focus:
                return new ReplayEvent(step, tag, r.Int("a focus change", 0, 1), 0, 0, null, 0, 0);
            case ReplayTag.InterfaceScale:
                return new ReplayEvent(step, tag, r.Int("the interface scale", ReplayFormat.MinInterfacePercent, ReplayFormat.MaxInterfacePercent), 0, 0, null, 0, 0);
            case ReplayTag.KeyDown or ReplayTag.KeyUp or ReplayTag.KeyTap or ReplayTag.BotKeyDown or ReplayTag.BotKeyUp or ReplayTag.BotKeyTap:
                return new ReplayEvent(step, tag, r.Int("a key", 1, KeyCount - 1), 0, 0, null, 0, 0);
            case ReplayTag.Press or ReplayTag.Move or ReplayTag.Release or ReplayTag.BotPress or ReplayTag.BotMove or ReplayTag.BotRelease:
                int finger = r.Int("a finger", 0, ReplayFormat.MaxFinger);
                return new ReplayEvent(step, tag, finger, r.Float("a position", ReplayFormat.MaxCoordinate), r.Float("a position", ReplayFormat.MaxCoordinate), null, 0, 0);
            case ReplayTag.Hover or ReplayTag.BotHover:
                return new ReplayEvent(step, tag, 0, r.Float("a position", ReplayFormat.MaxCoordinate), r.Float("a position", ReplayFormat.MaxCoordinate), null, 0, 0);
            case ReplayTag.PadIn:
                return new ReplayEvent(step, tag, r.Int("a pad's family", 0, PadFamilyCount - 1), 0, 0, null, 0, 0);
            case ReplayTag.PadOut:
                return new ReplayEvent(step, tag, 0, 0, 0, null, 0, 0);
            case ReplayTag.PadDown or ReplayTag.PadUp:
                return new ReplayEvent(step, tag, r.Int("a pad button", 0, PadButtonCount - 1), 0, 0, null, 0, 0);
            case ReplayTag.PadLeftStick or ReplayTag.PadRightStick:
                // X and Y hold whole stick steps, negative or positive, not fractions of the full
                // throw.
                int x = r.SignedInt("a stick's x", -PadState.StickSteps, PadState.StickSteps), y = r.SignedInt("a stick's y", -PadState.StickSteps, PadState.StickSteps);
                return new ReplayEvent(step, tag, 0, x, y, null, 0, 0);
            case ReplayTag.BotClick:
                int button = r.Int("a button's number", 0, 1 << 20);
                return new ReplayEvent(step, tag, button, 0, 0, r.String("a button's name", 256), 0, 0);
            case ReplayTag.Checkpoint:
                // Step 0 would pass as a multiple, but Decode has already refused records there,
                // so the first possible checkpoint is at CheckpointSteps itself.
                if (step % ReplayFormat.CheckpointSteps != 0) throw new ReplayFormatException($"a checkpoint stands at step {step}, not at a multiple of {ReplayFormat.CheckpointSteps}");
                return new ReplayEvent(step, tag, 0, 0, 0, null, r.UInt64(), r.UInt64());
            case ReplayTag.LevelStart:
                int level = r.Int("a level", 0, 10_000);
                return new ReplayEvent(step, tag, level, 0, 0, r.String("an extra's name", 256), r.UInt64(), 0);
            default:
                throw new ReplayFormatException($"an unknown record {(int)tag} at step {step}");
        }
    }

    // Every checkpoint the steps reach must be there, once: a replay with them cut out would check nothing.
    private static void CheckSteps(List<ReplayEvent> events, int steps)
    {
        // Relies on the events being in step order. With checkpoints every 100 steps and 250
        // played, 100 and 200 must appear and 300 is then beyond the end; with 300 played, the one
        // at 300 is required too.
        int expected = ReplayFormat.CheckpointSteps;
        foreach (var e in events)
        {
            if (e.Step > steps) throw new ReplayFormatException($"a record at step {e.Step} comes after the last step {steps}");
            if (e.Tag != ReplayTag.Checkpoint) continue;
            // A skipped checkpoint shows up as a later step than expected, a repeated one as an
            // earlier step.
            if (e.Step != expected) throw new ReplayFormatException($"the checkpoint of step {expected} is missing or doubled (found one at step {e.Step})");
            expected += ReplayFormat.CheckpointSteps;
        }
        if (expected <= steps) throw new ReplayFormatException($"the checkpoint of step {expected} is missing");
    }

    private static byte[] Unpack(byte[] packed)
    {
        try
        {
            using var brotli = new BrotliStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[81920];
            int n;
            while ((n = brotli.Read(buffer, 0, buffer.Length)) > 0)
            {
                // Tested before the chunk is written, so the output never grows past the cap
                // however far a small input expands.
                if (output.Length + n > ReplayFormat.MaxRecordBytes + MaxTextBytes * 2)
                    throw new ReplayFormatException("it unpacks to more than a replay can hold");
                output.Write(buffer, 0, n);
            }
            return output.ToArray();
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or InvalidOperationException)
        {
            throw new ReplayFormatException($"it is damaged: {ex.Message}");
        }
    }

    private static T Parse<T>(string text, string what) where T : class
    {
        try
        {
            // The JSON text null parses without error but gives no object, so it is refused here.
            return JsonSerializer.Deserialize<T>(text, Json) ?? throw new ReplayFormatException($"its {what} is empty");
        }
        catch (JsonException ex)
        {
            throw new ReplayFormatException($"its {what} is damaged: {ex.Message}");
        }
    }
}
