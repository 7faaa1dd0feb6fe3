/*
 * Encodes small replays and checks what ReplayFile.Decode makes of them. Records writes the raw
 * record stream, File wraps it with a header, a step count and a footer, and the tests decode the
 * result whole, altered or cut short. Damaged pairs each bad file with words its refusal must
 * contain. The last test tries every shorter length and then random byte changes, where only a
 * ReplayFormatException may come out.
 */
using System.IO.Compression;
using System.Text;
using Curbside.Replays;

namespace Curbside.Tests.Replays;

/// <summary>A replay file is untrusted input: a sound one reads back as written, a damaged or hostile one is refused with what is wrong.</summary>
public sealed class ReplayFileTests
{
    private static readonly ReplayHeader Header = new() { Seed = 7, Level = 3 };

    // 120 steps: a key down at step 1, a press at 2, checkpoints at 60 and 120.
    private static ByteWriter Records(Action<ByteWriter>? extra = null, bool checkpoints = true)
    {
        // A Gap moves the step forward and the records after it belong to that step: 1, then 1 + 1
        // = 2, then 2 + 58 = 60, then 60 + 60 = 120.
        var w = new ByteWriter();
        w.Byte((byte)ReplayTag.Gap); w.VarUInt(1);
        w.Byte((byte)ReplayTag.Seconds); w.Float(1f / 60f);
        w.Byte((byte)ReplayTag.KeyDown); w.VarUInt((ulong)Curbside.Engine.Key.Space);
        w.Byte((byte)ReplayTag.Gap); w.VarUInt(1);
        w.Byte((byte)ReplayTag.Press); w.VarUInt(0); w.Float(640); w.Float(360);
        // Extra records land at step 2, before the first checkpoint, which is why the unknown
        // record is reported at step 2 and an added checkpoint is off the multiples of 60.
        extra?.Invoke(w);
        if (checkpoints)
        {
            w.Byte((byte)ReplayTag.Gap); w.VarUInt(58);
            w.Byte((byte)ReplayTag.Checkpoint); w.UInt64(42); w.UInt64(7);
            w.Byte((byte)ReplayTag.Gap); w.VarUInt(60);
            w.Byte((byte)ReplayTag.Checkpoint); w.UInt64(43); w.UInt64(8);
        }
        return w;
    }

    /// <summary>
    /// The default of 120 steps matches the last checkpoint. Passing 100 leaves that record beyond
    /// the end, and leaving out the checkpoints makes step 60 the first one missed.
    /// </summary>
    private static byte[] File(ByteWriter? records = null, ReplayHeader? header = null, int steps = 120) =>
        ReplayFile.Encode(header ?? Header, (records ?? Records()).Written, steps, new ReplayFooter { Outcome = "Success", Report = "{}" });

    [Fact]
    public void A_sound_file_reads_back_as_written()
    {
        var data = ReplayFile.Decode(File());
        Assert.Equal((7, 3, 120, "Success"), (data.Header.Seed, data.Header.Level, data.Steps, data.Footer.Outcome));
        Assert.Equal(ReplayFormat.GameVersion, data.Header.GameVersion);
        // Gaps show up only in the step numbers, not as events, so the press is event 2 and the
        // first checkpoint event 3.
        Assert.Equal(
            [(1, ReplayTag.Seconds), (1, ReplayTag.KeyDown), (2, ReplayTag.Press), (60, ReplayTag.Checkpoint), (120, ReplayTag.Checkpoint)],
            data.Events.Select(e => (e.Step, e.Tag)));
        Assert.Equal((640f, 360f), (data.Events[2].X, data.Events[2].Y));
        Assert.Equal((42ul, 7ul), (data.Events[3].Hash, data.Events[3].Parts));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        byte[] sound = File();
        // Works on a copy, so the other rows still see the sound bytes. Index 4 is the version
        // byte, right after the four letters.
        byte[] Flip(int at) { var b = (byte[])sound.Clone(); b[at] ^= 0xFF; return b; }
        // Builds a file by hand with a valid start, so that Decode gets past the letters and
        // version and fails on the payload. The Brotli stream must be disposed before ToArray, as
        // that writes out its last bytes.
        byte[] Packed(byte[] payload)
        {
            using var ms = new MemoryStream();
            ms.Write("CBRP"u8);
            ms.WriteByte(ReplayFormat.Version);
            using (var br = new BrotliStream(ms, CompressionLevel.Fastest, leaveOpen: true)) br.Write(payload);
            return ms.ToArray();
        }
        var badHeader = new ByteWriter();
        // Wrong twice over: the seed is text and the closing brace is missing.
        badHeader.String("{\"seed\": \"seven\"");
        // Most rows spoil one thing in an otherwise sound file. Byte 0x99 is the 153 in its
        // message, and the button name claims 1 << 30 bytes, far more than follow. The last row's
        // eleven 0xFF bytes each say another byte follows, while 64 bits in groups of 7 need at
        // most ten.
        return new TheoryData<string, byte[]>
        {
            { "it is not a replay", Encoding.UTF8.GetBytes("{\"levels\": []}") },
            { "it is not a replay", [] },
            { $"it is of replay format {ReplayFormat.Version ^ 0xFF}; this game plays format {ReplayFormat.Version}", Flip(4) },
            { "the recording ends early", sound[..(sound.Length / 2)] },
            { "it is damaged", [.. "CBRP"u8, ReplayFormat.Version, .. Enumerable.Repeat((byte)0xFF, 64)] },
            { "its header is damaged", Packed(badHeader.Written.ToArray()) },
            { "recorded by game version 0.0.1-old (commit abc)", File(header: Header with { GameVersion = "0.0.1-old", Commit = "abc" }) },
            { "its screen of 1x1 is not one the game opens", File(header: Header with { ScreenWidth = 1, ScreenHeight = 1 }) },
            { "an unknown record 153 at step 2", File(Records(w => w.Byte(0x99))) },
            { "a key 200", File(Records(w => { w.Byte((byte)ReplayTag.KeyUp); w.VarUInt(200); })) },
            { "a finger 99", File(Records(w => { w.Byte((byte)ReplayTag.Move); w.VarUInt(99); w.Float(1); w.Float(1); })) },
            { "a position NaN", File(Records(w => { w.Byte((byte)ReplayTag.Hover); w.Float(float.NaN); w.Float(1); })) },
            { "the frame's seconds -1", File(Records(w => { w.Byte((byte)ReplayTag.Seconds); w.Float(-1); })) },
            { "a button's name's length", File(Records(w => { w.Byte((byte)ReplayTag.BotClick); w.VarUInt(1); w.VarUInt(1 << 30); })) },
            { "the interface scale 300", File(Records(w => { w.Byte((byte)ReplayTag.InterfaceScale); w.VarUInt(300); })) },
            { "a pad button 14", File(Records(w => { w.Byte((byte)ReplayTag.PadDown); w.VarUInt(14); })) },
            { "a pad's family 3", File(Records(w => { w.Byte((byte)ReplayTag.PadIn); w.VarUInt(3); })) },
            { "a stick's y -32768", File(Records(w => { w.Byte((byte)ReplayTag.PadLeftStick); w.VarInt(0); w.VarInt(-32768); })) },
            { "the checkpoint of step 60 is missing", File(Records(checkpoints: false)) },
            { "not at a multiple of 60", File(Records(w => { w.Byte((byte)ReplayTag.Checkpoint); w.UInt64(1); w.UInt64(1); })) },
            { "a record at step 120 comes after the last step 100", File(steps: 100) },
            { "a step gap 0", File(Records(w => { w.Byte((byte)ReplayTag.Gap); w.VarUInt(0); })) },
            { "runs on too long", File(Records(w => { w.Byte((byte)ReplayTag.Gap); for (int i = 0; i < 11; i++) w.Byte(0xFF); })) },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_hostile_file_is_refused_saying_what_is_wrong(string says, byte[] bytes)
    {
        var ex = Assert.Throws<ReplayFormatException>(() => ReplayFile.Decode(bytes));
        Assert.Contains(says, ex.Message);
    }

    [Fact]
    public void Every_cut_of_a_sound_file_is_refused_and_never_throws_anything_else()
    {
        byte[] sound = File();
        // Runs from the empty file to one byte short. IsType also fails on null, so a cut that
        // decoded without complaint would be caught.
        for (int n = 0; n < sound.Length; n++)
        {
            byte[] cut = sound[..n];
            var ex = Record.Exception(() => ReplayFile.Decode(cut));
            Assert.IsType<ReplayFormatException>(ex);
        }
        // The fixed seed makes a failure repeatable. Index 5 onwards spares the letters and
        // version, so the changes hit the packed data. No exception is accepted too, since the new
        // byte may equal the old one.
        var random = new Random(1);
        for (int i = 0; i < 300; i++)
        {
            var b = (byte[])sound.Clone();
            b[5 + random.Next(b.Length - 5)] = (byte)random.Next(256);
            var ex = Record.Exception(() => ReplayFile.Decode(b));
            Assert.True(ex is null or ReplayFormatException, ex?.ToString());
        }
    }
}
