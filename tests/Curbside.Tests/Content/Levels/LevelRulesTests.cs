/*
 * Feeds LevelRules.Check cars whose fields agree or disagree with the violation they are meant to
 * commit, and expects no problem or exactly one. Level and Car supply harmless defaults, so a case
 * names only the fields that matter to it. The last test runs LevelValidation over the shipped
 * folder.
 */
using Curbside.Content.Levels;

namespace Curbside.Tests.Content.Levels;

public class LevelRulesTests
{
    /// <summary>
    /// The time of 13:00 is what the parked times are measured against: 11:30 (90 minutes) and
    /// 11:00 (120) do not count as overstaying, 10:30 (150) does.
    /// </summary>
    private static LevelData Level(CarData car) => new() { Level = 3, SourceFile = "level03.json", Time = "13:00", Cars = { car } };

    /// <summary>
    /// The violation under test is option 0. With trueOption 0 the car must commit it, with 10 the
    /// car is legal and must not, and with 1 it is only a wrong offer beside PayParking.
    /// </summary>
    private static CarData Car(string fine, int trueOption = 0, string model = "sedan", string parked = "12:30", DriverData? driver = null, string color = "") =>
        new() { At = 10, Model = model, Options = { fine, "PayParking", "BikeLaneParking" }, TrueOption = trueOption, ParkedTime = parked, Driver = driver, Color = color };

    // Cars whose fields contradict their true option, and the field the problem names.
    public static TheoryData<CarData, string> Contradictions => new()
    {
        { Car("OverStayParking", parked: "11:30"), "parkedTime" },
        { Car("NoTaxiParking", model: "sedan"), "model" },
        { Car("NoTruckParking", model: "bus"), "model" },
        { Car("NoFormula1Parking"), "model" },
        { Car("NoSpaceCraftParking", model: "jet"), "model" },
        { Car("NoF16Parking", model: "spacecraft"), "model" },
        { Car("NoTolvaring"), "model" },
        { Car("OnlyHumanParking", driver: new DriverData { Kind = "human" }), "driver.kind" },
        { Car("OnlyHumanParking", driver: new DriverData { Kind = "robot", Present = false }), "driver.kind" },
        { Car("NoMoonWalk", driver: new DriverData()), "driver.moonwalk" },
        { Car("WrongColor", color: "#F8F8F8"), "color" },
        // A legal car that commits what it is offered.
        { Car("NoTaxiParking", trueOption: 10, model: "taxi"), "model" },
        { Car("OverStayParking", trueOption: 10, parked: "08:00"), "parkedTime" },
        { Car("WrongColor", trueOption: 10, color: "#3050C0"), "color" },
        { Car("NoMoonWalk", trueOption: 10, driver: new DriverData { Moonwalk = true }), "driver.moonwalk" },
    };

    [Theory]
    [MemberData(nameof(Contradictions))]
    public void A_car_contradicting_its_true_option_is_a_problem_naming_the_field(CarData car, string field)
    {
        var problems = new List<LevelProblem>();
        LevelRules.Check(Level(car), problems);

        var p = Assert.Single(problems);
        // Car is the index from 0, unlike the problem's text, which counts cars from 1.
        Assert.Equal(("level03.json", 3, 0, field), (p.File, p.Level, p.Car, p.Field));
    }

    /// <summary>
    /// The mirror of the contradictions, with some cases close to them: a legal car parked for
    /// exactly 120 minutes passes, and so does an off-white #FAFAFA on a car offered WrongColor.
    /// </summary>
    public static TheoryData<CarData> Agreements => new()
    {
        Car("OverStayParking", parked: "10:30"),
        Car("NoTaxiParking", model: "taxi"),
        Car("NoTolvaring", model: "tolvaring"),
        Car("OnlyHumanParking", driver: new DriverData { Kind = "alien" }),
        Car("NoMoonWalk", driver: new DriverData { Moonwalk = true }),
        Car("WrongColor", color: "#C03030"),
        Car("WrongColor"),
        Car("OverStayParking", trueOption: 10, parked: "11:00"),
        Car("WrongColor", trueOption: 10, color: "#FAFAFA"),
        Car("FireHydrantParking", trueOption: 1, model: "truck"),
    };

    [Theory]
    [MemberData(nameof(Agreements))]
    public void A_car_whose_fields_agree_has_no_problem(CarData car)
    {
        var problems = new List<LevelProblem>();
        LevelRules.Check(Level(car), problems);
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_shipped_level_validates()
    {
        var (levels, problems) = LevelValidation.Validate(ShippedLevels.Directory);

        // Turned into text so that a failure shows the messages themselves.
        Assert.Empty(problems.Select(p => p.ToString()));
        // Compared with the files on disk, so a level file that yields no level cannot go
        // unnoticed.
        Assert.Equal(Directory.GetFiles(ShippedLevels.Directory, "*.json").Length, levels.Count);
    }
}
