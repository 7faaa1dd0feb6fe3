/*
 * Holds the registered extra kinds and the shipped extra files to each other, so registering a new
 * kind also calls for a shipped extra of that kind.
 */
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Extras;

namespace Curbside.Tests.Extras;

public class ExtraKindsTests
{
    [Fact]
    public void Each_kind_is_registered_once_and_ships_with_an_extra_that_validates()
    {
        var names = ExtraKinds.All.Select(k => k.Name).ToList();
        Assert.Equal(names.Distinct().Count(), names.Count);
        // Parking has to come first, followed by the extras in their registered order.
        Assert.Equal([LevelKinds.Parking, .. names], LevelKinds.All);

        var set = LevelValidation.ValidateAll(GameBootstrap.LevelFolders(GameBootstrap.DefaultContentDirectory, null));
        Assert.Empty(set.Problems);
        foreach (var kind in ExtraKinds.All)
        {
            // Exactly one extra of each kind may have a name ending in -1.
            var extra = Assert.Single(set.Extras, x => x.Kind == kind.Name && x.Extra!.EndsWith("-1"));
            Assert.Same(kind, ExtraKinds.Find(extra.Kind));
            Assert.NotEmpty(kind.Listing(extra));
        }
        Assert.Null(ExtraKinds.Find(LevelKinds.Parking));
        Assert.Null(ExtraKinds.Find("darts"));
    }
}
