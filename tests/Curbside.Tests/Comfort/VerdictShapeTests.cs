/*
 * Plays a real level to the first car, picks a wrong option on the ticket device and reads the
 * roundness and border of its three button images. It then runs on to the next car and checks that
 * the same images are back to the roundness noted before the pick.
 */
using Curbside.Engine;
using Curbside.Tests.Input;
using Curbside.UI;

namespace Curbside.Tests.Comfort;

/// <summary>The device's right and wrong options differ in shape, not only in green and red.</summary>
public class VerdictShapeTests
{
    [Fact]
    public void After_a_wrong_pick_the_right_option_is_a_round_pill_and_the_wrong_ones_square_plates()
    {
        using var w = new PlayWorld();
        w.WalkToCarPanel();
        var officer = w.Officer;
        int right = officer.zoomedCarTrueOption;
        Assert.InRange(right, 0, 2); // level 1's first car is fined
        w.Press(Key.T);
        w.RunUntil(() => officer.ticketIssueDevice.buttonImages[0].GetComponent<Button>()!.IsClickable, 5f, "the device never answered");
        var images = officer.ticketIssueDevice.buttonImages;
        float built = images[0].Roundness;
        // The next option round the three is wrong by construction: with right at 2 this gives 0.
        int wrong = (right + 1) % 3;
        w.Press(Key.D1 + wrong);
        w.Frames(2);

        Assert.Equal(VerdictShape.RightRoundness, images[right].Roundness);
        for (int i = 0; i < 3; i++)
            if (i != right) Assert.Equal(VerdictShape.WrongRoundness, images[i].Roundness);
        Assert.NotEqual(images[right].Roundness, images[wrong].Roundness);
        Assert.NotEqual(images[right].Border, images[wrong].Border);

        // At the next car the options open as built.
        int car = officer.carId;
        // The wait needs a new car id, an officer ready to decide and a clickable button; pressing
        // T sooner could miss the device.
        w.RunUntil(() => officer.carId != car && officer.awaitingDecision && w.Hud.issueATicketButton.IsClickable, 60f, "no next car");
        w.Press(Key.T);
        w.RunUntil(() => images[0].GetComponent<Button>()!.IsClickable, 5f, "the device never answered");
        w.Frames(1);
        Assert.All(images, img => Assert.Equal(built, img.Roundness));
    }
}
