/*
 * Counts over the cars of all shipped levels to make sure the career as a whole has enough
 * variety; a failure here calls for a change to the level files. The cases for fines and speeches
 * come from the enums themselves, so a value added to either fails until the levels use it.
 */
using Curbside.Content.Levels;
using Curbside.Enforcement;

namespace Curbside.Tests.Content.Levels;

/// <summary>What the shipped career as a whole must hold, so that every rule and every kind of driver is met.</summary>
public class CareerTests
{
    public static TheoryData<FineType> Fines => new(Enum.GetValues<FineType>());

    [Theory]
    [MemberData(nameof(Fines))]
    public void Every_violation_is_the_true_option_of_at_least_two_cars(FineType fine) =>
        Assert.True(ShippedLevels.Cars.Count(c => LevelListing.TrueFine(c) == fine) >= 2, $"{fine} is committed by fewer than two cars");

    public static TheoryData<SpeechType> Speeches => new(Enum.GetValues<SpeechType>());

    /// <summary>
    /// Only cars with a driver count, and one that names no speech is taken as "None".
    /// </summary>
    [Theory]
    [MemberData(nameof(Speeches))]
    public void Every_speech_kind_is_heard(SpeechType speech) =>
        Assert.Contains(ShippedLevels.Cars, c => LevelListing.HasDriver(c) && SpeechNames.TryParse(c.Driver?.Speech ?? "None", out var said) && said == speech);

    public static TheoryData<string, int> Minimums => new()
    {
        { "detective", 3 }, { "driverless", 3 }, { "moonwalk", 1 },
    };

    [Theory]
    [MemberData(nameof(Minimums))]
    public void The_career_has_enough_special_cars(string kind, int least)
    {
        // The last arm stands for "moonwalk", so a new kind in Minimums needs an arm of its own or
        // it would count moonwalkers.
        int count = ShippedLevels.Cars.Count(c => kind switch
        {
            "detective" => c.Detective,
            "driverless" => !LevelListing.HasDriver(c),
            _ => c.Driver is { Present: true, Moonwalk: true },
        });
        Assert.True(count >= least, $"{count} {kind} cars, fewer than {least}");
    }

    [Fact]
    public void At_least_a_tenth_of_the_cars_are_legal()
    {
        var cars = ShippedLevels.Cars.ToList();
        int legal = cars.Count(c => c.TrueOption == SignFineInfo.NoViolation);
        // Multiplying avoids the rounding of a whole-number division: 30 cars need 3 legal ones,
        // but 31 need 4.
        Assert.True(legal * 10 >= cars.Count, $"{legal} legal of {cars.Count}");
    }
}
