using Curbside.Replays;

namespace Curbside.Desktop.Tests;

/// <summary>Writes decoded records back into a replay file, so a test can take one out or change it.</summary>
public static class ReplayRewrite
{
    public static byte[] Encode(ReplayData data)
    {
        var w = new ByteWriter();
        int written = 0;
        foreach (var e in data.Events)
        {
            if (e.Step != written)
            {
                w.Byte((byte)ReplayTag.Gap);
                w.VarUInt((ulong)(e.Step - written));
                written = e.Step;
            }
            w.Byte((byte)e.Tag);
            switch (e.Tag)
            {
                case ReplayTag.Seconds: w.Float(e.X); break;
                case ReplayTag.Screen: w.VarUInt((ulong)e.A); w.VarUInt((ulong)e.X); break;
                case ReplayTag.Focus: w.Byte((byte)e.A); break;
                case ReplayTag.Hover or ReplayTag.BotHover: w.Float(e.X); w.Float(e.Y); break;
                case ReplayTag.Press or ReplayTag.Move or ReplayTag.Release or ReplayTag.BotPress or ReplayTag.BotMove or ReplayTag.BotRelease:
                    w.VarUInt((ulong)e.A); w.Float(e.X); w.Float(e.Y); break;
                case ReplayTag.BotClick: w.VarUInt((ulong)e.A); w.String(e.Name!); break;
                case ReplayTag.Checkpoint: w.UInt64(e.Hash); w.UInt64(e.Parts); break;
                case ReplayTag.LevelStart: w.VarUInt((ulong)e.A); w.String(e.Name!); w.UInt64(e.Hash); break;
                default: w.VarUInt((ulong)e.A); break;
            }
        }
        return ReplayFile.Encode(data.Header, w.Written, data.Steps, data.Footer);
    }
}
