/*
 * Checks colour words at two levels: ColourNames.Of turns a single paint into a word, and
 * LevelBaseBuilder.Describe puts that word in front of the model in the caption. The caption tests
 * build the car first and hand the built object to Describe, because the colour shown can differ
 * from the one in the level data.
 */
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;

namespace Curbside.Tests.Content;

/// <summary>The car panel's caption names the colour a player sees on the car, in the word a player would use.</summary>
public class CarCaptionTests
{
    /// <summary>
    /// The greys and blacks include tinted paints: #8AA0B8 leans to blue and #2A2140 to purple, yet
    /// they must not be named after the tint.
    /// </summary>
    [Theory]
    [InlineData("#E94F4F", "RED")]
    [InlineData("#E84393", "PINK")]
    [InlineData("#F08A3E", "ORANGE")]
    [InlineData("#F2C84B", "YELLOW")]
    [InlineData("#58C46B", "GREEN")]
    [InlineData("#7ED0C8", "TEAL")]
    [InlineData("#3F8EE8", "BLUE")]
    [InlineData("#9B6BE0", "PURPLE")]
    [InlineData("#6C4BD8", "PURPLE")]
    [InlineData("#F4F4F4", "WHITE")]
    [InlineData("#EDEDED", "WHITE")]
    [InlineData("#8AA0B8", "GREY")]
    [InlineData("#6E7E8E", "GREY")]
    [InlineData("#3A3F4A", "BLACK")]   // charcoal
    [InlineData("#2A2140", "BLACK")]
    [InlineData("#222222", "BLACK")]
    public void Paints_are_named_as_a_player_would(string hex, string name) =>
        Assert.Equal(name, ColourNames.Of(Color.FromHex(hex)));

    [Theory]
    [InlineData("truck", "#3F8EE8", "WHITE TRUCK")]       // a blue stripe on a white cargo box
    [InlineData("hatchback", "#E84393", "PINK HATCHBACK")]
    [InlineData("taxi", "#3F8EE8", "YELLOW TAXI")]         // taxis are yellow whatever the file says
    [InlineData("sedan", "#58C46B", "GREEN SEDAN")]
    public void The_caption_names_the_colour_the_built_car_shows(string model, string colour, string expected)
    {
        using var rt = TestRuntime.Create(out _);
        var car = new CarData { At = 20, Model = model, Color = colour, Options = { "PayParking", "BikeLaneParking", "FireHydrantParking" }, TrueOption = 0 };
        var built = CarBuilder.Build(rt, rt.CreateObject("street").Transform, car, 0, "FRIDAY", "13:00", StreetTheme.For("downtown", "day"));
        // Including the separator in the prefix makes the model word end there, so a longer model
        // name would fail.
        Assert.StartsWith(expected + "  ·  ", LevelBaseBuilder.Describe(car, 0, built));
    }

    [Fact]
    public void A_car_painted_from_the_street_palette_is_captioned_with_that_colour()
    {
        using var rt = TestRuntime.Create(out _);
        var car = new CarData { At = 20, Model = "sedan", Options = { "PayParking", "BikeLaneParking", "FireHydrantParking" }, TrueOption = 0 };
        // With no Color in the data the builder picks the paint. The car index, 3, is the same for
        // Build and Describe.
        var built = CarBuilder.Build(rt, rt.CreateObject("street").Transform, car, 3, "FRIDAY", "13:00", StreetTheme.For("downtown", "day"));
        string caption = LevelBaseBuilder.Describe(car, 3, built);
        // The pattern takes any of the eleven colour words, so the palette can change without
        // breaking this, but a caption lacking a colour word fails.
        Assert.Matches("^(RED|PINK|ORANGE|YELLOW|GREEN|TEAL|BLUE|PURPLE|WHITE|GREY|BLACK) SEDAN  ·  ", caption);
    }
}
