/*
 * Calls the salon's handlers directly on a booted beauty level and checks what the hands, the
 * customer and the tally show afterwards. Level boots a ShellWorld for the chosen extra, and
 * Manager finds its GameManager, through which the tests reach Salon(). The handlers keep counters
 * between calls (knuckles, nail breaks, bracelets, finger and hand), so the tests depend on call
 * order and start from a fresh world each time. The tests on the level's end also run frames, as
 * the outcome shows up in the UI only later.
 */
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Extras.Beauty;
using Curbside.Tests.Shell;

namespace Curbside.Tests.Extras.Beauty;

/// <summary>
/// The game manager's hand-game handlers on a built beauty level, called as the finger tips and the thrown items
/// call them: what both hands and the customer show, the counters' edges, and the level's end happening once.
/// </summary>
public class BeautyTemplateHandlersTests
{
    /// <summary>A beauty level built and faded in, with nobody moving the hand (so no row comes).</summary>
    private static ShellWorld Level(string extra = "beauty-1")
    {
        var w = new ShellWorld();
        // The options must be in place before BootToLevel, which picks the level to load from
        // them.
        w.Runtime.SetService(new RunOptions { Extra = extra });
        return w.BootToLevel();
    }

    private static GameManager Manager(ShellWorld w) => w.Find<GameManager>()!;

    [Theory]
    // Ring type → the ring shown on the finger's knuckle (good or bad, which one); 9 and −1 show nothing.
    [InlineData(0, true, 0)]
    [InlineData(1, true, 1)]
    [InlineData(2, false, 0)]
    [InlineData(3, false, 1)]
    [InlineData(4, true, 2)]
    [InlineData(7, true, 5)]
    [InlineData(9, null, -1)]
    [InlineData(-1, null, -1)]
    public void A_ring_goes_on_the_same_knuckle_of_both_hands_and_every_type_moves_the_knuckle_on(int type, bool? good, int index)
    {
        using var w = Level();
        var gm = Manager(w);
        // This first ring takes knuckle 0 and moves the counter to 1, so the ring under test
        // belongs on knuckle 1, where both hands are read below.
        gm.Salon().ActivateRing(1, 0);
        gm.Salon().ActivateRing(1, type);
        // A null good stands for a type that shows nothing, so the expected value becomes null and
        // not a pair with index −1.
        var expected = good is { } g ? (g, index) : ((bool, int)?)null;
        Assert.Equal(expected, gm.Salon().PlayerHand!.RingOn(1, 1));
        Assert.Equal(expected, gm.Salon().CustomerHand!.RingOn(1, 1));
        // Two calls give 2 even when the type was 9 or −1: an unknown type uses up its knuckle and
        // leaves it bare.
        Assert.Equal(2, gm.Salon().ringKnuckle[1]);
        // Past the knuckles the finger has, the counter still grows but nothing is shown or read past its end.
        gm.Salon().ActivateRing(1, 0);
        gm.Salon().ActivateRing(1, 0);
        Assert.Equal(4, gm.Salon().ringKnuckle[1]);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void A_nail_breaks_on_the_player_hand_only_and_its_count_stops_at_two()
    {
        using var w = Level();
        var gm = Manager(w);
        // The nail is painted on both hands first, so that the later checks can tell the broken
        // player nail from the customer's, which must keep colour 2.
        gm.Salon().PaintNail(3, 2);
        var counts = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            gm.Salon().BreakNail(3);
            counts.Add(gm.Salon().nailBreaks[3]);
        }
        // The third break leaves the count at 2.
        Assert.Equal([1, 2, 2], counts);
        var player = gm.Salon().PlayerHand!.hand.fingers[3];
        var customer = gm.Salon().CustomerHand!.hand.fingers[3];
        Assert.True(player.nailPurple!.ActiveSelf);
        Assert.False(customer.nailPurple!.ActiveSelf);
        Assert.Equal(BeautyPalettes.Nails[2], customer.nailTypes[gm._levelManager.beauty.nailTypeId].nailLong!.GetComponent<ShapeRenderer>()!.Color);
        Assert.Equal(BeautyPalettes.Bruises[gm._levelManager.beauty.skinTypeId], player.bruise!.Color);
        // Polish heals the bruise and paints the nail again.
        gm.Salon().PaintNail(3, 4);
        Assert.False(player.nailPurple.ActiveSelf);
        Assert.Equal(BeautyPalettes.Skins[gm._levelManager.beauty.skinTypeId], player.bruise.Color);
        // Breaking touched one hand only, so this shows that a fresh polish brings the two hands
        // back to the same state.
        Assert.Equal(gm.Salon().PlayerHand!.polish[3], gm.Salon().CustomerHand!.polish[3]);
    }

    [Fact]
    public void A_fifth_bracelet_has_no_place_and_shows_nothing()
    {
        using var w = Level();
        var gm = Manager(w);
        // The types run 0, 1, 2, 0, 1 over four places. The first four calls fill them, and the
        // fifth, of type 1, must change neither the places nor the tally of 4.
        for (int i = 0; i < 5; i++) gm.Salon().ActivateBracelet(i % 3);
        var hand = gm.Salon().PlayerHand!;
        Assert.Equal([0, 1, 2, 0], Enumerable.Range(0, hand.hand.braceletPositions.Length).Select(hand.BraceletAt));
        Assert.Equal(4, gm.Salon().beautyTally!.bracelets);
        // Type 7 is tried with no place left; the call must simply pass without logging an error.
        gm.Salon().ActivateBracelet(7);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void Next_finger_walks_the_fingers_and_hands_and_ends_the_level_once_after_the_last()
    {
        using var w = Level();
        var gm = Manager(w);
        // Two entries make the walk cover two hands. The same object serves for both, as the test
        // looks at the indices and not at which hand is shown.
        gm._levelManager.hands = new[] { gm.Salon().CustomerHand!.GameObject, gm.Salon().CustomerHand!.GameObject };
        var seen = new List<(int, int)>();
        // The walk starts at (0, 0), so nine steps reach (1, 4), the last of ten fingers, without
        // ending the level.
        for (int i = 0; i < 9; i++)
        {
            gm.Salon().NextFinger();
            seen.Add((gm.Salon().handId, gm.Salon().fingerId));
        }
        Assert.Equal([(0, 1), (0, 2), (0, 3), (0, 4), (1, 0), (1, 1), (1, 2), (1, 3), (1, 4)], seen);
        Assert.False(gm.Flow.Succeeding);
        // The tenth step finds no hand after the second: it starts the success flow, puts the
        // finger back to 0 and leaves the hand at 1.
        gm.Salon().NextFinger();
        Assert.True(gm.Flow.Succeeding);
        Assert.Equal((1, 0), (gm.Salon().handId, gm.Salon().fingerId));
        // Once the level is succeeding, a further step must not move the indices or start another
        // end.
        gm.Salon().NextFinger();
        Assert.Equal((1, 0), (gm.Salon().handId, gm.Salon().fingerId));
        w.Frames(120);
        Assert.Equal(Curbside.UI.LevelOutcome.Success, w.Find<Curbside.UI.UIManager>()!.LevelOutcome);
        // One stage end: one burst of confetti.
        Assert.Equal(1, gm._finishConfettiFXIndex);
    }

    [Fact]
    public void The_level_end_runs_once_however_many_final_items_and_gates_ask_for_it()
    {
        using var w = Level();
        var gm = Manager(w);
        for (int i = 0; i < 3; i++) gm.Salon().EndBeautyLevel();
        Assert.Equal(1, gm.Salon().beautyTally!.endCalls);
        Assert.Equal(gm._levelManager.finalCameraPositionHolder!.Transform, gm.cameraSmoothFollow!.target);
        Assert.Equal((1f, 0.8f), (gm.cameraSmoothFollow.movementTime, gm.cameraSmoothFollow.rotationSpeed));
        // The stage end is asked for once more by a direct call, on top of the three requests
        // above. The confetti index must still be 1 after the frames have run.
        gm.StageEndNewAfterTime();
        w.Frames(120);
        Assert.Equal(Curbside.UI.LevelOutcome.Success, w.Find<Curbside.UI.UIManager>()!.LevelOutcome);
        Assert.Equal(1, gm._finishConfettiFXIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_tattoo_inks_the_place_it_flies_to(int type)
    {
        using var w = Level();
        var gm = Manager(w);
        var woman = gm.Salon().customerController!;
        var body = woman.skinnedMeshRenderer!;
        // The thrown tattoo's flight target and the patch that gets inked must be the same place,
        // or it would land on one spot and ink another.
        Assert.Same(woman.tattooPatches[type].Transform, woman.TargetOf(BeautyItemType.Tattoo, type));
        Assert.All(woman.tattooPatches, p => Assert.False(p.ActiveSelf));
        gm.Salon().ActivateTattoo(type);
        Assert.True(woman.tattooPatches[type].ActiveSelf);
        Assert.Single(woman.tattooPatches, p => p.ActiveSelf);
        Assert.NotEqual(gm.Salon().CustomerHand!.tattooPlaceHolderMaterial, body.GetSlot(TattooPlaces.Slot(type)));
        // A hand tattoo is inked on the player's hand as well.
        Assert.Equal(type == 0, gm.Salon().PlayerHand!.handSlots!.GetSlot(TattooPlaces.PlayerHandSlot) != gm.Salon().PlayerHand!.tattooPlaceHolderMaterial);
        // The valid types here are 0 to 5, so 6 must add no patch: the one inked before stays the
        // only one active.
        gm.Salon().ActivateTattoo(6);
        Assert.Single(woman.tattooPatches, p => p.ActiveSelf);
    }

    [Fact]
    public void The_customer_takes_the_level_look_at_the_start()
    {
        using var w = Level("beauty-all");
        var gm = Manager(w);
        var lm = gm._levelManager;
        var woman = gm.Salon().customerController!;
        Assert.Equal(BeautyPalettes.Skins[lm.beauty.skinTypeId], woman.skinnedMeshRenderer!.GetSlot(0));
        Assert.Equal(BeautyPalettes.Dresses[lm.beauty.dressMaterialTypeId], woman.skinnedMeshRenderer.GetSlot(1));
        Assert.Equal(BeautyPalettes.Lips[lm.beauty.lipMaterialTypeId], woman.skinnedMeshRendererEyeLip!.GetSlot(0));
        Assert.Equal(BeautyPalettes.Eyes[lm.beauty.eyeMaterialTypeId], woman.skinnedMeshRendererEyeLip.GetSlot(1));
        var hairs = woman.jewelleryHolder!.hairs;
        // FindIndex returns the first active hair, so the Single check after it is needed to rule
        // out a second one showing.
        Assert.Equal(lm.beauty.hairTypeId, Array.FindIndex(hairs, h => h.ActiveSelf));
        Assert.Single(hairs, h => h.ActiveSelf);
        Assert.All(woman.jewelleryHolder.earRing, e => Assert.False(e.ActiveSelf));
        Assert.True(woman.run);
    }
}
