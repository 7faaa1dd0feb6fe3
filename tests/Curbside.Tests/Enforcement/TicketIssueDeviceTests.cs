/*
 * Plays encounters at parked cars through EncounterFixture and checks what the ticket device
 * shows, how it judges a pick and how it recovers for the next car. A test describes its cars,
 * brings the officer to one, opens the device with IssueTicketClicked and then calls the option
 * handlers. Where a step depends on the device having closed or printed, the test calls
 * DeviceCloseFinished or PrintTicketFinished itself.
 */
using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.Tests.Officer.Fixtures;

namespace Curbside.Tests.Enforcement;

/// <summary>Filling the device at a car and judging its options.</summary>
public class TicketIssueDeviceTests
{
    /// <summary>
    /// Makes a new array at each call, so colours taken earlier can be compared with those after a
    /// later step.
    /// </summary>
    private static Color[] Colours(TicketIssueDevice d) => d.buttonImages.Select(i => i.Color).ToArray();

    /// <summary>
    /// A wrong pick reveals the answer: the true option turns green and the other two red. A right
    /// pick colours only itself. The value 10 matches none of the three options, as for a legally
    /// parked car, so everything turns red.
    /// </summary>
    public static TheoryData<int, int, Color[]> Judgements => new()
    {
        // trueOption, picked option (0-based), backgrounds after the pick
        { 0, 1, new[] { Color.Green, Color.Red, Color.Red } },
        { 2, 0, new[] { Color.Red, Color.Red, Color.Green } },
        { 10, 1, new[] { Color.Red, Color.Red, Color.Red } },
        { 1, 1, new[] { Color.White, Color.Green, Color.White } },
        { 2, 2, new[] { Color.White, Color.White, Color.Green } },
    };

    [Theory]
    [MemberData(nameof(Judgements))]
    public void A_pick_colours_the_options(int trueOption, int picked, Color[] expected)
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: trueOption));
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        // Checked before the pick, so the colours seen afterwards must come from the pick itself.
        Assert.All(Colours(fx.Device), c => Assert.Equal(Color.White, c));
        switch (picked)
        {
            case 0: fx.Device.Option1Selected(); break;
            case 1: fx.Device.Option2Selected(); break;
            default: fx.Device.Option3Selected(); break;
        }
        Assert.Equal(expected, Colours(fx.Device));
    }

    [Fact]
    public void A_wrong_pick_shakes_the_device_for_2_s_and_it_comes_to_rest()
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 0));
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        // Taken before the pick, as the pose to return to. The check at 0.3 s falls within the
        // shake, the one at 2.1 s just after its end, and the rotation must then match exactly,
        // with no remainder left to build up over several shakes.
        var rest = fx.Device.Transform.LocalRotation;
        fx.Device.Option2Selected();
        fx.Run(0.3f);
        Assert.NotEqual(rest, fx.Device.Transform.LocalRotation);
        fx.Run(1.8f);
        Assert.Equal(rest, fx.Device.Transform.LocalRotation);
    }

    [Fact]
    public void The_device_is_filled_from_the_cars_record_in_visit_order()
    {
        // TrueOption 10 points at no option, which must give a price of $0 instead of an index
        // failure. The second car's TrueOption 2 picks its third violation, priced at 650.
        var legal = new ParkedCar(TrueOption: 10, Options: new[] { FineType.LoudMusic, FineType.NoTaxiParking, FineType.BusStopParking });
        var hydrant = new ParkedCar(TrueOption: 2, Options: new[] { FineType.PayParking, FineType.NoMoonWalk, FineType.FireHydrantParking, FineType.NoF16Parking });
        using var fx = new EncounterFixture(legal, hydrant);
        var d = fx.Device;

        fx.WalkToNextCar();
        // carId is already 1 at the first car and 2 at the second, so it counts the cars reached
        // and runs one ahead of the zero-based record index.
        Assert.Equal(1, fx.Officer.carId);
        Assert.Equal(new[] { "Loud Music", "No Taxi Parking", "Bus Stop Parking" }, new[] { d.option1CauseText.Text, d.option2CauseText.Text, d.option3CauseText.Text });
        Assert.Equal(new[] { "", "", "" }, new[] { d.option1PriceText.Text, d.option2PriceText.Text, d.option3PriceText.Text });
        Assert.Equal("$0", d.ticketPriceText!.Text);
        Assert.Equal("$0", d.ticketPriceLabel!.Text);
        Assert.Equal("9:30", d.parkedAtTimeText.Text);
        fx.Run(1.05f);
        fx.Ui.LooksFineClicked();
        fx.Run(1.3f);

        fx.WalkToNextCar();
        Assert.Equal(2, fx.Officer.carId);
        Assert.Equal("Fire Hydrant Parking", d.option3CauseText.Text); // a fourth violation is never offered
        Assert.Equal("$650", d.ticketPriceText.Text);
        Assert.Equal("$650", d.ticketPriceLabel.Text);
        Assert.Equal("10:30", d.parkedAtTimeText.Text);
        Assert.Equal(650, fx.Officer.zoomedCarTrueOptionPrice);
    }

    [Fact]
    public void Reaching_the_next_car_turns_the_options_white_again()
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 0), new ParkedCar(TrueOption: 1));
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        // The true option is 0, so this wrong pick leaves green, red, red, and no button is white
        // when the next car is reached.
        fx.Device.Option3Selected();
        fx.Device.DeviceCloseFinished();
        fx.Run(2.8f);
        fx.WalkToNextCar();
        Assert.All(Colours(fx.Device), c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void Hiding_and_reopening_the_device_keeps_its_options_and_colours()
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 1));
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        var d = fx.Device;
        // No pick produces this red, white, white, so a device that worked its colours out again
        // on reopening would be caught.
        d.buttonImages[0].Color = Color.Red; // whatever the device shows must survive the round trip
        var texts = new[] { d.option1CauseText.Text, d.option2CauseText.Text, d.option3CauseText.Text };
        var colours = Colours(d);

        fx.Ui.HideDeviceClicked();
        d.DeviceCloseFinished();
        Assert.False(d.GameObject.ActiveSelf);
        fx.Ui.IssueTicketClicked();

        Assert.True(d.GameObject.ActiveSelf);
        Assert.Equal(EncounterAnim.Open, d.ticketIssueDeviceAnimatior.TriggerLog[^1]);
        Assert.Equal(texts, new[] { d.option1CauseText.Text, d.option2CauseText.Text, d.option3CauseText.Text });
        Assert.Equal(colours, Colours(d));
    }

    [Fact]
    public void A_missing_sign_record_is_logged_and_the_officer_walks_on()
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 0), new ParkedCar(TrueOption: 0));
        // Only record 0 is left, so the second car, whose record index is 1, has none.
        fx.Signs.signFineInfos = fx.Signs.signFineInfos.Take(1).ToArray();
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        fx.Device.Option1Selected();
        fx.Device.PrintTicketFinished();

        // About 5.2 s of walking. The second car is still counted in carId, but the officer must
        // not stop there, since the device has nothing to show.
        fx.Run(20f / 4.8f + 1f);
        Assert.Equal(2, fx.Officer.carId);
        Assert.True(fx.Walking);
        Assert.Contains(fx.Log.Errors, e => e.Contains("No sign record 1"));
    }

    [Fact]
    public void A_record_with_fewer_than_three_options_shows_blanks()
    {
        // The single violation fills the first slot and, with TrueOption 0, also sets the price.
        // The slots beyond the array's end must become empty text and not throw.
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 0, Options: new[] { FineType.WrongColor }));
        fx.WalkToNextCar();
        Assert.Equal("Wrong Color", fx.Device.option1CauseText.Text);
        Assert.Equal("", fx.Device.option2CauseText.Text);
        Assert.Equal("$325", fx.Device.ticketPriceText!.Text);
    }
}
