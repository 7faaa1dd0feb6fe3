/*
 * Plays the runner extra by holding and tapping keys, without moving the runner itself. The
 * constructor finds the player and lists what lies on the track, once; after that each Step reads
 * the runner's place and either turns an aimed x into held arrow keys, while the runner walks, or
 * taps the hop keys, while it is on a rail. The list keeps transforms, so positions, tags and
 * active state are read afresh at each use. Template turns the player's counters into the report's
 * record, and LetGo releases the steering keys.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Bot;

namespace Curbside.Extras.Runner;

/// <summary>
/// Runs the runner extra through input only: the held ←/→ keys steer on the track toward the best place ahead
/// (<c>perfect</c>: into people, pickups and breakables and clear of police, bananas and stair drops; <c>fail</c>: into
/// the first stair drop, else the first police officer; <c>random</c>: a place drawn from the seed), and on each rail
/// a tap of → and later ← hops a lane and back.
/// </summary>
public sealed class RunnerPilot : ExtraPilot
{
    /// <summary>Metres ahead the pilot looks; how near its target the runner must be before the keys are let go.</summary>
    public const float LookAhead = 26f, Tolerance = 0.12f;
    /// <summary>
    /// The x positions, 0.4 apart, that Aim scores or draws from; an aim at a fatal thing is not
    /// bound to them.
    /// </summary>
    private static readonly float[] Places = { -1.6f, -1.2f, -0.8f, -0.4f, 0f, 0.4f, 0.8f, 1.2f, 1.6f };

    private readonly PlayerManager? _pm;
    private readonly List<Thing> _things = new(64);
    private float _lastZ, _lastRail, _randomX;
    private double _nextRandom;
    /// <summary>
    /// The rail the hop belongs to and how far its two taps have got: 0 none, 1 right tapped, 2
    /// both. Starting at −1 makes the first rail index count as new.
    /// </summary>
    private int _hopRail = -1, _hopStep;

    /// <summary>
    /// The kind sets how a thing is scored; What tells apart the cases that need their own rule
    /// within a kind.
    /// </summary>
    private enum Kind { Goodie, Hazard, Fatal }

    private enum What { Person, Police, Breakable, StairDrop, Other }

    private readonly record struct Thing(Transform At, Kind Kind, float HalfWidth, What Target);

    public RunnerPilot(Runtime runtime, GameManager level, BotHands hands, AutoplayStrategy strategy, Random random)
        : base(runtime, level, hands, strategy, random)
    {
        _pm = runtime.FindObjectOfType<PlayerManager>();
        Gather();
    }

    /// <summary>
    /// Runs once, from the constructor, so a thing that appears on the track later is not steered
    /// for.
    /// </summary>
    private void Gather()
    {
        var people = new List<PeopleManager>();
        _rt.FindObjectsOfType(people);
        foreach (var p in people) _things.Add(new Thing(p.Transform, Kind.Goodie, 0.4f, What.Person));
        var police = new List<PoliceOfficer>();
        _rt.FindObjectsOfType(police);
        foreach (var p in police) _things.Add(new Thing(p.Transform, Kind.Fatal, 0.45f, What.Police));
        var breakables = new List<BreakableOnTheWayController>();
        _rt.FindObjectsOfType(breakables);
        foreach (var b in breakables) _things.Add(new Thing(b.Transform, Kind.Goodie, 0.6f, What.Breakable));
        var stacking = new List<StackingPickup>();
        _rt.FindObjectsOfType(stacking);
        foreach (var s in stacking) _things.Add(new Thing(s.Transform, Kind.Goodie, 0.4f, What.Other));
        var all = new List<Collider>();
        _rt.FindObjectsOfType(all);
        foreach (var c in all)
        {
            switch (c.Tag)
            {
                case RunnerTags.Banana: _things.Add(new Thing(c.Transform, Kind.Hazard, 0.35f, What.Other)); break;
                case RunnerTags.Statue: _things.Add(new Thing(c.Transform, Kind.Hazard, 0.45f, What.Other)); break;
                case RunnerTags.StairDrop: _things.Add(new Thing(c.Transform, Kind.Fatal, 0.7f, What.StairDrop)); break;
                case RunnerTags.SkateBoard:
                case RunnerTags.PowerUp: _things.Add(new Thing(c.Transform, Kind.Goodie, 0.4f, What.Other)); break;
            }
        }
    }

    /// <summary>
    /// Returns whether the runner has moved, on the track or along a rail, and false when there is
    /// no player.
    /// </summary>
    public override bool Step(double now)
    {
        var pm = _pm;
        if (pm == null) return false;
        bool progressed = false;
        float z = pm.Transform.Position.Z;
        // The stored value changes only when the difference passes 1e-3, so slow creeping adds up
        // over several steps until it counts as progress.
        if (MathF.Abs(z - _lastZ) > 1e-3f) { _lastZ = z; progressed = true; }
        float rail = pm._splineFollower.Distance;
        if (MathF.Abs(rail - _lastRail) > 1e-3f) { _lastRail = rail; progressed = true; }
        // The keys are let go here too, so that none stays held from an earlier step once the run
        // has ended.
        if (pm.Ended || !_gm.Flow.Started) { Steer(0f, hold: false); return progressed; }
        if (pm.walking && !pm.ramping && !pm.jumping) Steer(Aim(pm, now), hold: true);
        else Steer(0f, hold: false);
        if (!pm.walking && !pm.jumping) Hop(pm);
        return progressed;
    }

    private float Aim(PlayerManager pm, double now)
    {
        var at = pm.Transform.Position;
        if (_strategy == AutoplayStrategy.Random)
        {
            // A drawn place is kept for 0.6 to 1.6 in the units of now, which gives the runner
            // time to head for it.
            if (now >= _nextRandom)
            {
                _nextRandom = now + 0.6 + _random.NextDouble();
                _randomX = Places[_random.Next(Places.Length)];
            }
            return _randomX;
        }
        bool fail = _strategy == AutoplayStrategy.Fail;
        // With no live fatal thing left ahead, a failing run falls through to the scoring below,
        // where goodies count for nothing.
        if (fail && FirstFatal(at.Z) is { } target) return Math.Clamp(target.At.Position.X, -1.8f, 1.8f);
        float best = at.X, bestScore = float.NegativeInfinity;
        foreach (float x in Places)
        {
            // A small cost for moving sideways, which settles near ties: crossing 3.2 costs 0.16,
            // while a person at the far end of the look-ahead still brings about 2.4.
            float score = -MathF.Abs(x - at.X) * 0.05f;
            for (int i = 0; i < _things.Count; i++)
            {
                var t = _things[i];
                if (!t.At.GameObject.ActiveInHierarchy) continue;
                var p = t.At.Position;
                float ahead = p.Z - at.Z;
                if (ahead < -0.5f || ahead > LookAhead) continue;
                // Nearer things weigh more: 1 beside the runner, 0.5 at 8 ahead, about 0.24 at 26.
                // A person 8 ahead thus adds 5 and a stair drop there takes 500.
                float weight = 1f / (1f + ahead / 8f);
                // Hazards are given a wider berth than the steering's tolerance.
                bool touches = MathF.Abs(x - p.X) < t.HalfWidth + (t.Kind == Kind.Goodie ? 0.45f : 0.7f);
                if (!touches || !Live(t)) continue;
                // Fever turns police and hazards into small gains, but a stair drop stays fatal.
                score += t.Kind switch
                {
                    Kind.Fatal => pm.feverMode && t.Target == What.Police ? 4f * weight : -1000f * weight,
                    Kind.Hazard => pm.feverMode ? 1f * weight : -200f * weight,
                    // A crate that still stands is hit again and again until it breaks.
                    _ => fail ? 0f : (t.Target == What.Breakable ? 40f : 10f) * weight,
                };
            }
            if (score > bestScore) { bestScore = score; best = x; }
        }
        return best;
    }

    /// <summary>Whether the thing still acts on the runner (it keeps its tag until it has).</summary>
    private static bool Live(Thing t) => t.At.GameObject.Tag != Tags.Untagged;

    /// <summary>
    /// The nearest live stair drop not yet more than 0.5 behind, even when a police officer stands
    /// closer; the nearest officer is the answer only when no such drop is left.
    /// </summary>
    private Thing? FirstFatal(float z)
    {
        Thing? stair = null, police = null;
        foreach (var t in _things)
        {
            if (t.Kind != Kind.Fatal || !Live(t) || t.At.Position.Z < z - 0.5f) continue;
            if (t.Target == What.StairDrop) { if (stair == null || t.At.Position.Z < stair.Value.At.Position.Z) stair = t; }
            else if (police == null || t.At.Position.Z < police.Value.At.Position.Z) police = t;
        }
        return stair ?? police;
    }

    /// <summary>
    /// Sets both keys on every call, so changing direction releases the opposite one. Within the
    /// tolerance neither is held: from x 0.3 a target of 0.4 is 0.1 away, and the keys stay up
    /// instead of flickering.
    /// </summary>
    private void Steer(float x, bool hold)
    {
        float at = _pm?.Transform.Position.X ?? 0f;
        _hands.HoldKey(Key.Right, hold && x > at + Tolerance);
        _hands.HoldKey(Key.Left, hold && x < at - Tolerance);
    }

    // A hop out and back on every rail: → a quarter of the way along, ← past the middle.
    private void Hop(PlayerManager pm)
    {
        var spline = pm._splineFollower.Spline;
        if (spline == null || _strategy == AutoplayStrategy.Fail) return;
        // A new rail index starts the two taps again; without this only the first rail would be
        // hopped.
        if (_hopRail != pm.splineInd) { _hopRail = pm.splineInd; _hopStep = 0; }
        float along = pm._splineFollower.Percent;
        if (_hopStep == 0 && along > 0.25f) { _hands.PressKey(Key.Right); _hopStep = 1; }
        else if (_hopStep == 1 && along > 0.55f) { _hands.PressKey(Key.Left); _hopStep = 2; }
    }

    public override void LetGo()
    {
        _hands.HoldKey(Key.Left, false);
        _hands.HoldKey(Key.Right, false);
    }

    public override object? Template()
    {
        var pm = _pm;
        if (pm == null) return null;
        var t = pm.tally;
        // The rails are counted from the scene when the player's own array is empty. The chaser
        // speeds are copied, so the record does not change with the tally.
        return new RunnerTemplateRecord(pm.splines.Length == 0 ? RailCount() : pm.splines.Length, t.railsRidden, t.splineIndAtEnd,
            Math.Round(t.endJump, 3), Math.Round(pm.powerCount, 3), t.danced, t.laneHops, t.refusedHops, t.laneMismatches,
            t.feverStarts, t.skateboardsRidden, Math.Round(t.firstInputPx, 3), Math.Round(t.maxAbsTrackX, 3), t.peopleKnocked,
            t.bananas, t.caughtByPolice, t.breakablesBroken, t.gemsReleased, t.failedBy, t.chaserSpeeds.ToArray());
    }

    private int RailCount()
    {
        var holder = _rt.FindWithTag(RunnerTags.Splines);
        return holder?.Transform.ChildCount ?? 0;
    }
}
