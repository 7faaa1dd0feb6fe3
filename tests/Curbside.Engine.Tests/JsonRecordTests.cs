/*
 * Checks how JsonRecord writes an object's public fields as JSON and reads JSON back over an
 * existing object, including that a failed read leaves the object as it was.
 */
using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class JsonRecordTests
{
    /// <summary>
    /// The fields are not in alphabetical order, so output sorted by name would fail the write
    /// test.
    /// </summary>
    private sealed class Rec
    {
        public int zeta = 1;
        public bool alpha;
        public float volume = 0.5f;
        public string name = "";
    }

    [Fact]
    public void Members_are_written_in_declaration_order_with_their_json_types()
    {
        var json = JsonRecord.ToJson(new Rec { zeta = 7, alpha = true, volume = 0.25f, name = "x" });
        Assert.Equal("{\"zeta\":7,\"alpha\":true,\"volume\":0.25,\"name\":\"x\"}", json);
    }

    [Fact]
    public void Reading_overwrites_present_members_keeps_missing_ones_and_ignores_unknown_ones()
    {
        var r = new Rec { zeta = 5, alpha = true, volume = 0.9f, name = "keep" };
        JsonRecord.Overwrite("{\"zeta\":2,\"somethingElse\":[1,2],\"volume\":0.1}", r);
        Assert.Equal(2, r.zeta);
        Assert.True(r.alpha);
        Assert.Equal(0.1f, r.volume);
        Assert.Equal("keep", r.name);
    }

    /// <summary>
    /// The second row puts a valid alpha before a number too large for an int, so a reader that
    /// assigned fields as it went would already have changed alpha when it threw.
    /// </summary>
    [Theory]
    [InlineData("{\"zeta\":\"seven\",\"alpha\":false}")]
    [InlineData("{\"alpha\":false,\"zeta\":99999999999}")]
    [InlineData("[]")]
    [InlineData("{\"alpha\":fals")]
    public void A_bad_text_throws_and_changes_nothing(string json)
    {
        var r = new Rec { zeta = 5, alpha = true };
        Assert.ThrowsAny<JsonException>(() => JsonRecord.Overwrite(json, r));
        Assert.Equal(5, r.zeta);
        Assert.True(r.alpha);
    }
}
