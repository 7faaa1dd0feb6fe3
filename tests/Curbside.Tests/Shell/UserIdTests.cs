/*
 * Checks how GameTables.GetUserId makes, stores and reuses an identifier. It takes no store as an
 * argument, so each test creates a ShellWorld before calling it.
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
        string first = GameTables.GetUserId();
        Assert.Matches(new Regex("^[0-9a-f]{32}$"), first);
        Assert.Equal(first, w.Store.GetString(GameTables.UserIdKey));
        Assert.Equal(1, w.Store.FlushCount);

        string second = GameTables.GetUserId();
        Assert.Equal(first, second);
        Assert.Equal(1, w.Store.FlushCount);
    }

    [Fact]
    public void A_stored_identifier_is_returned_as_it_is()
    {
        using var w = new ShellWorld();
        // Set without a flush, so the count of 0 below shows that GetUserId flushed nothing
        // itself.
        w.Store.SetString(GameTables.UserIdKey, "0123456789abcdef0123456789abcdef");
        Assert.Equal("0123456789abcdef0123456789abcdef", GameTables.GetUserId());
        Assert.Equal(0, w.Store.FlushCount);
    }

    [Fact]
    public void Two_installations_get_different_identifiers()
    {
        string a, b;
        // The first world is disposed before the second starts, so an identifier remembered
        // outside the store would make the two equal.
        using (new ShellWorld()) a = GameTables.GetUserId();
        using (new ShellWorld()) b = GameTables.GetUserId();
        Assert.NotEqual(a, b);
    }
}
