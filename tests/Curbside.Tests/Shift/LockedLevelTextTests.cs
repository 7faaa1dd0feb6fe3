/*
 * Checks the locked-level sentence, whose levels run from the reached one to the one before the
 * locked: 9 with 3 reached gives \"3 to 8\", while two levels are joined by \"and\".
 */
using Curbside.UI;

namespace Curbside.Tests.Shift;

public class LockedLevelTextTests
{
    [Theory]
    [InlineData(4, 3, "Level 4 is locked: finish level 3 first")]
    [InlineData(5, 3, "Level 5 is locked: finish levels 3 and 4 first")]
    [InlineData(9, 3, "Level 9 is locked: finish levels 3 to 8 first")]
    [InlineData(2, 1, "Level 2 is locked: finish level 1 first")]
    public void A_locked_level_names_every_level_still_to_finish_from_the_next_unfinished_one(int level, int reached, string text) =>
        Assert.Equal(text, MainMenu.LockedText(level, reached));
}
