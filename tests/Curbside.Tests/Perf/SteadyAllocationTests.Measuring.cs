using Curbside.Bot;
using Curbside.Perf;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Perf;

// The one measuring loop every steady-allocation test plays through; each test says only which frames count.
public partial class SteadyAllocationTests
{
    /// <summary>How a measured frame counts.</summary>
    private enum Counted { Not, Steady, Moment }

    /// <summary>What one play measured: its steady frames, and the moments beside them counted apart.</summary>
    private sealed class Measurement
    {
        public long Frames, Bytes, MomentFrames, MomentBytes, WorstMoment;
        public readonly List<string> Offenders = new();
        public string OffenderList => string.Join("; ", Offenders);
    }

    /// <summary>An object of the scene, found again before a frame when it is missing or was destroyed.</summary>
    private sealed class Watched<T>(BotWorld w) where T : Curbside.Engine.Component
    {
        /// <summary>The object as found before the last frame (it may have been destroyed by that frame).</summary>
        public T? Seen { get; private set; }

        public T? Find()
        {
            if (Seen == null || Seen.IsDestroyed) Seen = w.Runtime.FindObjectOfType<T>();
            return Seen;
        }
    }

    /// <summary>Frames since a moment: the moment's frame and the <see cref="WalkOnFrames"/> after it are near it.</summary>
    private sealed class NearMoments
    {
        private long _since = int.MaxValue;

        /// <summary>Call once after every frame, before any other rule: whether this frame is a moment or near one.</summary>
        public bool Near(bool moment)
        {
            _since = moment ? 0 : _since == int.MaxValue ? _since : _since + 1;
            return _since <= WalkOnFrames;
        }
    }

    /// <summary>
    /// Plays the world to its end (or the bot's frame limit), measuring the bytes each frame allocates on this thread;
    /// only the frame itself is inside the measurement. Before each frame <paramref name="look"/> notes what the rule
    /// needs from before it; after the frame <paramref name="count"/> says, from that, whether it was steady play.
    /// </summary>
    private static Measurement Measure<TBefore>(BotWorld w, Func<TBefore> look, Func<TBefore, PlayProbe, bool> count, Func<string>? note = null) =>
        Measure(w, look, (before, probe) => count(before, probe) ? Counted.Steady : Counted.Not, note);

    /// <summary>As above, with moments (counted apart, their worst frame kept) beside the steady frames.</summary>
    private static Measurement Measure<TBefore>(BotWorld w, Func<TBefore> look, Func<TBefore, PlayProbe, Counted> count, Func<string>? note = null)
    {
        var probe = new PlayProbe();
        var m = new Measurement();
        for (int i = 0; i < BotWorld.MaxFrames && !w.Runtime.QuitRequested; i++)
        {
            probe.Observe(w.Runtime);
            TBefore before = look();
            long start = GC.GetAllocatedBytesForCurrentThread();
            w.Runtime.Frame(TestRuntime.Dt);
            long b = GC.GetAllocatedBytesForCurrentThread() - start;
            switch (count(before, probe))
            {
                case Counted.Steady:
                    m.Frames++;
                    m.Bytes += b;
                    if (b > 0 && m.Offenders.Count < 10) m.Offenders.Add($"frame {i}{note?.Invoke()}: {b} bytes");
                    break;
                case Counted.Moment:
                    m.MomentFrames++;
                    m.MomentBytes += b;
                    m.WorstMoment = Math.Max(m.WorstMoment, b);
                    break;
            }
        }
        return m;
    }
}
