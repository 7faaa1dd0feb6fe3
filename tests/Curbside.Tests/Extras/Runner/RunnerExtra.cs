using Curbside.Extras.Runner;

namespace Curbside.Tests.Extras.Runner;

/// <summary>A runner extra for a player without a bot, handed over as it waits for the first input; and its runner.</summary>
internal static class RunnerExtra
{
    public static ExtraWorld Start(string extra = "runner-1") =>
        new(extra, w => w.Runtime.FindObjectOfType<PlayerManager>() != null && w.Gm.Flow.WaitingForFirstInput, settleFrames: 90);

    extension(ExtraWorld w)
    {
        public PlayerManager Runner => w.Runtime.FindObjectOfType<PlayerManager>()!;
    }
}
