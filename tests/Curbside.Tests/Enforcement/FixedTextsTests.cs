/*
 * Compares the texts and amounts in GameTables with a second copy written out here, so a change to
 * either side alone fails. Violations and ranks are looked up by index, speeches and answers by
 * SpeechType. The theories check the content of each listed entry, and the count test makes sure
 * that no entry exists beyond those listed.
 */
using Curbside.Enforcement;

namespace Curbside.Tests.Enforcement;

/// <summary>The fixed vocabulary, word for word: a typo in a violation, a fine, a rank title, a driver's line or an answer fails here.</summary>
public class FixedTextsTests
{
    /// <summary>
    /// Each row names its FineType, whose numeric value is the index into both tables. Reordering
    /// the enum without the tables therefore fails here, even when every text is still present.
    /// </summary>
    public static TheoryData<FineType, string, int> Violations => new()
    {
        { FineType.SideWalkParking, "Parked on Sidewalk", 600 },
        { FineType.OverStayParking, "Overstay Parking", 200 },
        { FineType.HandicappedParking, "Handicapped Parking", 700 },
        { FineType.WrongDayParking, "Wrong Day Parking", 250 },
        { FineType.LoudMusic, "Loud Music", 300 },
        { FineType.NoTaxiParking, "No Taxi Parking", 375 },
        { FineType.TaxiStopParking, "Taxi Stop Parking", 375 },
        { FineType.NoTruckParking, "No Truck Parking", 400 },
        { FineType.BusStopParking, "Bus Stop Parking", 550 },
        { FineType.StudentParkingOnly, "Student Parking Only", 350 },
        { FineType.PermitParkingOnly, "Permit Parking Only", 400 },
        { FineType.VisitorParkingOnly, "Visitor Parking Only", 350 },
        { FineType.OnlyHumanParking, "Only Human Parking", 1000 },
        { FineType.FireHydrantParking, "Fire Hydrant Parking", 650 },
        { FineType.BikeLaneParking, "Bike Lane Parking", 200 },
        { FineType.PayParking, "Pay Parking Violation", 300 },
        { FineType.NoSpaceCraftParking, "No Spacecraft Parking", 1100 },
        { FineType.NoMoonWalk, "No Moonwalk", 150 },
        { FineType.NoFormula1Parking, "No F-1 Parking", 900 },
        { FineType.NoDirtyParking, "No Dirty Parking", 250 },
        { FineType.WrongColor, "Wrong Color", 325 },
        { FineType.WrongDirection, "Wrong Direction", 275 },
        { FineType.NoEntranceParking, "No Entrance Parking", 425 },
        { FineType.NoTolvaring, "No Tolvaring", 1000 },
        { FineType.NoF16Parking, "No F16 Parking", 800 },
    };

    [Theory]
    [MemberData(nameof(Violations))]
    public void Each_violation_has_its_text_and_its_fine_shown_as_dollars(FineType type, string text, int fine)
    {
        // The cast ties the enum to the array position: text and fine must stand at the same
        // index, or a violation would be shown with another one's price.
        Assert.Equal(text, GameTables.fineTexts[(int)type]);
        Assert.Equal(fine, GameTables.fineAmounts[(int)type]);
        Assert.Equal("$" + fine, GameTables.Dollars(GameTables.fineAmounts[(int)type]));
    }

    [Fact]
    public void The_tables_hold_exactly_the_listed_entries()
    {
        // With 25 rows above, 25 enum members and 25 slots in each table, nothing can be added
        // unchecked. A new violation needs a row, both table entries and these counts changed
        // together.
        Assert.Equal(25, Enum.GetValues<FineType>().Length);
        Assert.Equal((25, 25, 8), (GameTables.fineTexts.Length, GameTables.fineAmounts.Length, GameTables.officerRutbeTexts.Length));
    }

    /// <summary>
    /// Titles are compared exactly, so trimming the blank before the first one would fail. The
    /// eight rows match the length of 8 checked for the rank table.
    /// </summary>
    [Theory]
    [InlineData(0, " Junior Parking Officer")]
    [InlineData(1, "Parking Inspector")]
    [InlineData(2, "Parking Sergeant")]
    [InlineData(3, "Parking Sergeant 1st Class")]
    [InlineData(4, "Parking Detective")]
    [InlineData(5, "Parking Lieutenant")]
    [InlineData(6, "Parking Captain")]
    [InlineData(7, "Parking Colonel")]
    public void Each_rank_has_its_title_the_first_with_its_leading_blank(int rank, string title) =>
        Assert.Equal(title, GameTables.officerRutbeTexts[rank]);

    /// <summary>
    /// The columns are the driver's lines, then the officer's answers with the left one first.
    /// Order counts, because arrays are compared element by element: swapping two answers fails
    /// even though both texts are right. The number of lines may differ by kind, three for Bribe
    /// and two for the others, while each kind has two answers.
    /// </summary>
    public static TheoryData<SpeechType, string[], string[]> Speeches => new()
    {
        { SpeechType.Flattery, ["You are handsome! Don't fine me?", "Nice uniform! Don't fine me?"], ["Alright! Go!", "That is not allowed"] },
        { SpeechType.Bribe, ["Here is\n$100 dolars...", "Accept bribe?", "Take this money?"], ["I like bribes!", "No way"] },
        { SpeechType.Threat, ["I will sue you!", "I will fight you!"], ["Ok, No Fine!", "Be my guest!"] },
        { SpeechType.Karen, ["A FINE? Who do you think you are?", "I will fight you!"], ["Alright, relax. I'm going!", "I will arrest you!"] },
    };

    [Theory]
    [MemberData(nameof(Speeches))]
    public void Each_speaking_driver_has_its_lines_and_the_officer_its_left_and_right_answers(SpeechType kind, string[] lines, string[] answers)
    {
        Assert.Equal(lines, GameTables.SpeechTexts(kind));
        Assert.Equal(answers, GameTables.AnswerTexts(kind));
    }

    [Theory]
    [InlineData(SpeechType.None)]
    [InlineData(SpeechType.Random)]
    public void Kinds_without_tables_have_no_lines_or_answers(SpeechType kind)
    {
        // The result is null and not an empty array, so code that asks for these kinds must test
        // for null before indexing.
        Assert.Null(GameTables.SpeechTexts(kind));
        Assert.Null(GameTables.AnswerTexts(kind));
    }
}
