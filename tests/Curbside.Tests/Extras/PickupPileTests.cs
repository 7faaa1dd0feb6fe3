using System.Text.RegularExpressions;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Extras;

/// <summary>Many pickups at one spot of a ufo walk: they are all taken and credited, and never meet one another.</summary>
public sealed class PickupPileTests : IDisposable
{
    private const int Gems = 300;
    private readonly string _dir = Directory.CreateTempSubdirectory("curbside-pile-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_pile_of_gems_at_one_spot_is_all_credited_and_opens_no_contact_among_the_gems()
    {
        string shipped = File.ReadAllText(Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.ExtrasFolder, "ufo-1.json"));
        string pile = string.Join(", ", Enumerable.Repeat("\"gem@12\"", Gems));
        File.WriteAllText(Path.Combine(_dir, "ufo-1.json"), Regex.Replace(shipped, "\"pickups\": \\[[^\\]]*\\]", $"\"pickups\": [{pile}]"));

        using var w = new BotWorld(AutoplayStrategy.Perfect, level: null, seed: 1, levelsDirectory: _dir);
        w.Runtime.SetService(new RunOptions { Extra = "ufo-1" });
        var physics = w.Runtime.GetSystem<PhysicsSystem>()!;
        int most = 0;
        var level = w.Play(() => most = Math.Max(most, physics.ContactCount));

        Assert.Equal(LevelRecord.Success, level.Outcome);
        Assert.Equal(Gems, level.Gems!.Collected);
        // Each gem meets the officer and its keeper at most; the gems among themselves would be 300 × 299 / 2 pairs.
        Assert.InRange(most, 1, 2 * Gems + 50);
    }
}
