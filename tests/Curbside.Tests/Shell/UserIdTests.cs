/*
 * Checks the identifier of an installation: the first GetUserId makes 32 hex digits, stores and
 * flushes them, and later calls read them back. The method takes no store and uses that of the
 * current ShellWorld, so a test must create a world before calling it.
 */
using System.Text.RegularExpressions;
using Curbside.Enforcement;

namespace Curbside.Tests.Shell;

public class UserIdTests
{
    [Fact]
    public void The_identifier_is_made_once_stored_and_then_returned_without_writing()
    {
        using var w = new ShellWorld();
        string first = VexoGamesUtility.GetUserId();
        Assert.Matches(new Regex("^[0-9a-f]{32}$"), first);
        Assert.Equal(first, w.Store.GetString(VexoGamesUtility.UserIdKey));
        Assert.Equal(1, w.Store.FlushCount);

        string second = VexoGamesUtility.GetUserId();
        Assert.Equal(first, second);
        // The count is still 1, so the second call did not flush again.
        Assert.Equal(1, w.Store.FlushCount);
    }

    [Fact]
    public void A_stored_identifier_is_returned_as_it_is()
    {
        using var w = new ShellWorld();
        w.Store.SetString(VexoGamesUtility.UserIdKey, "0123456789abcdef0123456789abcdef");
        Assert.Equal("0123456789abcdef0123456789abcdef", VexoGamesUtility.GetUserId());
        Assert.Equal(0, w.Store.FlushCount);
    }

    [Fact]
    public void Two_installations_get_different_identifiers()
    {
        string a, b;
        // Each world has its own empty memory store and is disposed before the next, like two
        // separate installations.
        using (new ShellWorld()) a = VexoGamesUtility.GetUserId();
        using (new ShellWorld()) b = VexoGamesUtility.GetUserId();
        Assert.NotEqual(a, b);
    }
}
