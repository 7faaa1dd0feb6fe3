/*
 * Checks how GameTables.Dollars writes an amount, without thousands separators and with the minus
 * after the sign, and that fines and their running totals cost no allocation.
 */
using Curbside.Enforcement;

namespace Curbside.Tests.Enforcement;

public class DollarsTests
{
    [Theory]
    [InlineData(0, "$0")]
    [InlineData(25, "$25")]
    [InlineData(650, "$650")]
    [InlineData(12_975, "$12975")]
    [InlineData(50_000, "$50000")]
    [InlineData(50_025, "$50025")]
    [InlineData(7, "$7")]
    [InlineData(-25, "$-25")]
    public void Amounts_read_as_a_dollar_sign_and_the_whole_number(int amount, string expected) =>
        Assert.Equal(expected, GameTables.Dollars(amount));

    [Fact]
    public void Every_fine_and_every_total_of_fines_is_shown_without_making_a_new_text()
    {
        _ = GameTables.Dollars(0); // the texts are made with the table, at start-up
        // Taken after the first call, so building the table is not counted. The running total
        // covers every sum an unbroken row of fines passes through, in table order.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int total = 0;
        foreach (int fine in GameTables.fineAmounts)
        {
            _ = GameTables.Dollars(fine);
            total += fine;
            _ = GameTables.Dollars(total);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
