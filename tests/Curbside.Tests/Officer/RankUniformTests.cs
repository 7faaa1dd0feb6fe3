/*
 * Checks that an officer's uniform shows his rank, reading the look from the built officer's
 * parts. One test steps a uniform through the ranks with ShowRank; the other saves a rank first
 * and lets the officer pick it up.
 */
using Curbside.Content;
using Curbside.Engine;
using Curbside.Officer;
using Curbside.Shell;

namespace Curbside.Tests.Officer;

public class RankUniformTests
{
    private static (int Stripes, Color Badge, Color Band) Look(RankUniform u)
    {
        int shown = 0;
        foreach (var s in u.sleeveStripes) if (s.ActiveSelf) shown++;
        return (shown, u.badge!.Color, u.capBand!.Color);
    }

    [Fact]
    public void Every_one_of_the_eight_ranks_looks_different()
    {
        var rt = TestRuntime.Create(out _);
        using var scope = rt;
        var uniform = OfficerBuilder.Build(rt).GetComponentInChildren<RankUniform>()!;
        Assert.Equal(2 * RankUniform.MaxStripes, uniform.sleeveStripes.Length);
        var looks = new HashSet<(int, Color, Color)>();
        // Tuples compare by value, so eight entries mean no two ranks share stripes, badge and
        // band together. Stripes alone would not do: ranks 3 and 7 both show 6.
        for (int rank = 0; rank < RankUniform.RankCount; rank++)
        {
            uniform.ShowRank(rank);
            looks.Add(Look(uniform));
        }
        Assert.Equal(8, looks.Count);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 6)]
    [InlineData(12, 6)]   // beyond the last rank: the last rank's look
    public void The_officer_wears_the_saved_rank_from_the_start(int savedRank, int stripesShown)
    {
        var rt = TestRuntime.Create(out _);
        using var scope = rt;
        // The rank must be saved before the officer is built and the frame run. A saved 12 is cut
        // to 7.
        rt.CreateObject("VexoPrefab").AddComponent<RootObject>().gameData.rankId = savedRank;
        var uniform = OfficerBuilder.Build(rt).GetComponentInChildren<RankUniform>()!;
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(Math.Min(savedRank, 7), uniform.rankId);
        Assert.Equal(stripesShown, Look(uniform).Stripes);
    }
}
