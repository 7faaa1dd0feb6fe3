using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Bot;

/// <summary>
/// What every kind's pilot is given to play with: the running game, the level being played, the bot's hands, the
/// strategy it plays by and the run's random numbers (seeded, so a run plays the same again).
/// </summary>
public abstract class ExtraPilot : IExtraPilot
{
    private protected readonly Runtime _rt;
    private protected readonly GameManager _gm;
    private protected readonly BotHands _hands;
    private protected readonly AutoplayStrategy _strategy;
    private protected readonly Random _random;

    private protected ExtraPilot(Runtime runtime, GameManager level, BotHands hands, AutoplayStrategy strategy, Random random)
    {
        _rt = runtime;
        _gm = level;
        _hands = hands;
        _strategy = strategy;
        _random = random;
    }

    /// <inheritdoc/>
    public abstract bool Step(double now);

    /// <inheritdoc/>
    public abstract object? Template();

    /// <inheritdoc/>
    public abstract void LetGo();
}
