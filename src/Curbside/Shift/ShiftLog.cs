using Curbside.Enforcement;

namespace Curbside.Shift;

/// <summary>
/// What the officer did at each car of one level, for the shift's grade: whether the verdict was right, what the car
/// really was, the fine a ticket could have written there and how long the decision took. Kept by the officer and
/// started afresh with every level; it grows only at a verdict, never in a walking frame.
/// </summary>
public sealed class ShiftLog
{
    private readonly List<CarJudgement> _cars = new(32);
    private double _panelOpenAt = double.NaN;

    /// <summary>The cars judged so far, in visit order.</summary>
    public IReadOnlyList<CarJudgement> Cars => _cars;

    /// <summary>Starts the log of a new level.</summary>
    public void Clear()
    {
        _cars.Clear();
        _panelOpenAt = double.NaN;
    }

    /// <summary>The officer stopped at a car whose decision panel opens at game second <paramref name="panelOpenAt"/>.</summary>
    public void Arrived(double panelOpenAt) => _panelOpenAt = panelOpenAt;

    /// <summary>
    /// The verdict at the current car. <paramref name="fineOnOffer"/> is the fine in dollars a right ticket would have
    /// written (0 for a legal car and for a detective case, where no ticket is offered).
    /// </summary>
    public void Judged(bool right, FineType? trueFine, int fineOnOffer, double now)
    {
        double seconds = double.IsNaN(_panelOpenAt) ? 0 : Math.Max(0, now - _panelOpenAt);
        _panelOpenAt = double.NaN;
        _cars.Add(new CarJudgement(right, trueFine, fineOnOffer, seconds));
    }

    /// <summary>Cars judged right.</summary>
    public int Right
    {
        get
        {
            int n = 0;
            foreach (var c in _cars) if (c.Right) n++;
            return n;
        }
    }

    /// <summary>Dollars of fine the level offered to write: every ticketable car in the wrong.</summary>
    public int FinesThere
    {
        get
        {
            int sum = 0;
            foreach (var c in _cars) sum += c.FineOnOffer;
            return sum;
        }
    }

    /// <summary>Mean game seconds from a decision panel opening to its verdict; 0 with no car.</summary>
    public double MeanDecisionSeconds
    {
        get
        {
            if (_cars.Count == 0) return 0;
            double sum = 0;
            foreach (var c in _cars) sum += c.DecisionSeconds;
            return sum / _cars.Count;
        }
    }
}
