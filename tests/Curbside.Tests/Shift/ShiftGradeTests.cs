/*
 * Builds shift logs by hand and checks the letter, score and advice that ShiftGrade.Of draws from
 * them. Log turns a list of cars into Arrived and Judged calls on a running clock. The fines
 * actually written are passed to Of beside the log, which holds only what each ticket could have
 * brought. The last tests cover the names of missed violations and the order of grades.
 */
using Curbside.Enforcement;
using Curbside.Shift;

namespace Curbside.Tests.Shift;

public class ShiftGradeTests
{
    private const FineType Bus = FineType.BusStopParking, Meter = FineType.PayParking, Hydrant = FineType.FireHydrantParking;

    /// <summary>A car: right or not, what it was (null legal), the fine a ticket could write, seconds to decide.</summary>
    private static ShiftLog Log(params (bool Right, FineType? Fine, int Offer, double Seconds)[] cars)
    {
        var log = new ShiftLog();
        double t = 0;
        foreach (var c in cars)
        {
            log.Arrived(t);
            log.Judged(c.Right, c.Fine, c.Offer, t + c.Seconds);
            // The next car comes 10 seconds after the last verdict, and that gap must not count as
            // thinking time. Two cars of 14 s arrive at 0 and 24 and are judged at 14 and 38,
            // which is still 14 s a car.
            t += c.Seconds + 10;
        }
        return log;
    }

    /// <summary>
    /// Each row holds a label, the log, the fines written, the letter and the advice. In the row
    /// with one ticket missed, 550 was written of the 850 on offer.
    /// </summary>
    public static TheoryData<string, ShiftLog, int, string, string> Shifts => new()
    {
        { "all right, quick", Log((true, Bus, 550, 2), (true, null, 0, 3), (true, Hydrant, 0, 1)), 550, "S", ShiftGrade.Perfect },
        { "all right, slow", Log((true, Bus, 550, 14), (true, null, 0, 14)), 550, "A", "Decide quicker: 14 s a car, 5 s or less makes an S" },
        { "one ticket missed of three", Log((true, Bus, 550, 2), (false, Meter, 300, 2), (true, null, 0, 2)), 550, "B", "1 car missed: an expired meter" },
        { "a legal car ticketed", Log((true, Bus, 550, 2), (true, Bus, 550, 2), (true, Bus, 550, 2), (true, Bus, 550, 2), (false, null, 0, 2)), 2200, "A", "1 car missed: a legal car" },
        { "all wrong", Log((false, Bus, 550, 2), (false, Meter, 300, 2), (false, null, 0, 2), (false, Hydrant, 0, 2), (false, Bus, 550, 2)), 0, "C",
            "5 cars missed: a bus stop, an expired meter, a legal car and 2 more" },
        { "no car at all", Log(), 0, "S", ShiftGrade.Perfect },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void A_shift_is_graded_from_cars_right_fines_written_and_pace(string _, ShiftLog log, int written, string letter, string raise)
    {
        var grade = ShiftGrade.Of(log, written);
        Assert.Equal(letter, grade.Letter);
        Assert.Equal(raise, grade.Raise);
        Assert.InRange(grade.Score, 0, 1);
    }

    [Fact]
    public void A_detective_case_offers_no_fine_so_calling_it_right_leaves_the_fines_whole()
    {
        // The offers add up to 0 + 550 and 550 was written, so nothing is missing and the score is
        // a full 1.
        var grade = ShiftGrade.Of(Log((true, Hydrant, 0, 1), (true, Bus, 550, 1)), 550);
        Assert.Equal(1, grade.Score);
    }

    [Fact]
    public void Every_violation_has_a_short_name_for_the_missed_line()
    {
        // Equal counts make a new FineType without a name fail here.
        Assert.Equal(Enum.GetValues<FineType>().Length, MissedNames.Count);
        // The names are read inside a sentence, as in \"1 car missed: an expired meter\", so they
        // start with an article, or with \"loud\", which takes none.
        Assert.All(Enum.GetValues<FineType>(), f => Assert.Matches("^(a|an) |^loud", MissedNames.Of(f)));
    }

    [Fact]
    public void Grades_order_best_first_and_any_grade_beats_none()
    {
        Assert.True(ShiftGrade.Better("S", "A"));
        Assert.True(ShiftGrade.Better("B", "C"));
        Assert.False(ShiftGrade.Better("C", "B"));
        // The comparison is strict: an equal grade is not better.
        Assert.False(ShiftGrade.Better("A", "A"));
        Assert.True(ShiftGrade.Better("C", null));
    }
}
