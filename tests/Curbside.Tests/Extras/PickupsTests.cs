/*
 * Checks the money objects one at a time, without the bot. The wad tests boot a whole level, since
 * the wad works with the officer's dollar elements: Wad builds the scene, then Touch lays a tagged
 * object over the wad and lets a few frames pass so that contact does the rest. The pickup test
 * uses the same level for its GameManager and calls Credit directly. Price tags and the capture
 * zone need no level and run on a bare runtime, where the test itself moves time on.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Extras.Ufo;
using Curbside.Tests.Shell;

namespace Curbside.Tests.Extras;

/// <summary>The priced objects of the money scenes: the wad paying furniture, price tags counting down, the capture zone.</summary>
public class PickupsTests
{
    /// <summary>A level with the officer, a chain of <paramref name="chain"/> shown dollar elements, and a wad holding <paramref name="amount"/>.</summary>
    private static (ShellWorld World, DollarRoll Wad, List<GameObject> Chain) Wad(int amount, int chain)
    {
        var w = new ShellWorld().BootToLevel();
        var rt = w.Runtime;
        // The officer's own elements are replaced by the new ones, so a count of hidden elements
        // sees these alone. The active id is the index of the last one: 5 for a chain of 6, and -1
        // for an empty chain.
        var officer = w.Find<OfficerController>()!;
        var elements = new List<GameObject>();
        for (int i = 0; i < chain; i++) elements.Add(rt.CreateObject("Dollar " + i, officer.Transform));
        officer.dollarChildObjects.Clear();
        officer.dollarChildObjects.AddRange(elements);
        officer.activeBodyPartId = chain - 1;
        var go = rt.CreateObject("Wad");
        // Touch copies this position, so the wad's place decides where the contact happens.
        go.Transform.Position = new Vector3(0, 50, 0);
        go.Attach(new Rigidbody());
        go.Attach(new BoxCollider { Size = Vector3.One });
        var label = go.AddComponent<TextMesh3D>();
        var wad = go.Attach(new DollarRoll { countText = label, dollarAmount = amount });
        return (w, wad, elements);
    }

    /// <summary>
    /// Puts a new object with the given tag over the wad and returns its animator, whose trigger
    /// log tells how the object reacted. The 2-wide box at the same centre encloses the 1-wide wad,
    /// so they overlap from the start. setUp must run before the frames, because a component added
    /// later would miss the first contact.
    /// </summary>
    private static Animator Touch(ShellWorld w, GameObject wad, string tag, Action<GameObject>? setUp = null)
    {
        var other = w.Runtime.CreateObject(tag);
        other.Tag = tag;
        other.Transform.Position = wad.Transform.Position;
        other.Attach(new BoxCollider { Size = new Vector3(2f) });
        var animator = other.AddComponent<Animator>();
        setUp?.Invoke(other);
        w.Frames(3);
        return animator;
    }

    /// <summary>
    /// The wad pays what it has and stops at 0: 250 against 300 leaves 0, not -50. The hidden
    /// elements follow the price and not the sum taken, as that same row hides 300 / 100 = 3
    /// although 250 would give 2. A price of 99 holds no full hundred and hides none.
    /// </summary>
    [Theory]
    [InlineData(250, 300, 0, 3)]
    [InlineData(250, 99, 151, 0)]
    [InlineData(500, 200, 300, 2)]
    public void Furniture_takes_its_price_from_the_wad_and_an_element_per_full_hundred(int amount, int price, int left, int hidden)
    {
        var (w, wad, chain) = Wad(amount, 6);
        using var _ = w;
        var furniture = Touch(w, wad.GameObject, PickupTexts.FurnitureTag, o => o.Attach(new Furniture { price = price }));
        Assert.Equal(left, wad.dollarAmount);
        Assert.Equal(left.ToString(), wad.countText!.Text);
        Assert.Equal(hidden, chain.Count(e => !e.ActiveSelf));
        Assert.Contains(PickupTexts.ScaleDown, furniture.TriggerLog);
    }

    [Fact]
    public void Money_on_the_way_adds_a_hundred_and_furniture_without_a_price_only_shrinks()
    {
        var (w, wad, _) = Wad(0, 6);
        using var __ = w;
        // An empty wad shows no text at all, not "0".
        Assert.Equal("", wad.countText!.Text);
        var roll = Touch(w, wad.GameObject, PickupTexts.OnTheWayTag);
        Assert.Equal(100, wad.dollarAmount);
        Assert.Contains(PickupTexts.ScaleDown, roll.TriggerLog);
        // The object has the furniture tag but no Furniture component, so there is no price to
        // take and the wad keeps its 100.
        var bare = Touch(w, wad.GameObject, PickupTexts.FurnitureTag);
        Assert.Equal(100, wad.dollarAmount);
        Assert.Contains(PickupTexts.ScaleDown, bare.TriggerLog);
    }

    [Fact]
    public void A_dollar_pickup_credits_through_the_sums_so_a_later_recount_keeps_it()
    {
        var (w, _, _) = Wad(0, 0);
        using var __ = w;
        var gm = w.Find<GameManager>()!;
        var gem = w.Runtime.CreateObject("Gem").Attach(new DollarCollect { _collectibleType = CollectibleType.Gem, amount = 7 });
        var bills = w.Runtime.CreateObject("Bills").Attach(new DollarCollect { _collectibleType = CollectibleType.Dollar, amount = 40 });
        // The totals are read before crediting, so the asserts measure the change and do not
        // depend on what the level started with.
        int gems = gm.Rewards.totalGems, coins = gm.Rewards.totalCoins;
        // The second call must add nothing: the total below grows by 7, not 14.
        gem.Credit();
        gem.Credit();
        bills.Credit();
        // Completion recounts the totals from their sources: the pickups are still in them, once each.
        gm.UpdateLevelCompletedCoinCount();
        Assert.Equal(gems + 7 + gm.Rewards.completedGems, gm.Rewards.totalGems);
        Assert.Equal(coins + 40 + gm.Rewards.completedCoins, gm.Rewards.totalCoins);
        Assert.False(gem.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each call takes 100 and stops at 0, so 150 goes to 50, then to 0 and not -50. The open
    /// trigger fires on the call that reaches 0 and again on a call made at 0, which gives the
    /// counts 0, 1, 2. The room's tag starts with a dollar sign but ends as a plain "0".
    /// </summary>
    [Fact]
    public void A_price_tag_counts_down_in_hundreds_and_opens_at_zero_every_time()
    {
        var rt = TestRuntime.Create(out _);
        var go = rt.CreateObject("Sofa");
        var label = go.AddComponent<TextMesh3D>();
        var animator = go.AddComponent<Animator>();
        var sofa = go.Attach(new Furniture { price = 150, priceText = label });
        var room = rt.CreateObject("Room").Attach(new RoomFurniture { price = 150, priceText = rt.CreateObject("Tag").AddComponent<TextMesh3D>() });
        // The short run lets both components write their starting price into their labels before
        // these are read.
        rt.Run(0.05f);
        Assert.Equal(("150", "$150"), (label.Text, room.priceText!.Text));

        var seen = new List<(string, int)>();
        for (int i = 0; i < 3; i++)
        {
            sofa.DecreaseNumber();
            room.DecreaseNumber();
            seen.Add((label.Text, animator.TriggerLog.Count(t => t == PickupTexts.Open)));
        }
        Assert.Equal([("50", 0), ("0", 1), ("0", 2)], seen);
        Assert.Equal("0", room.priceText.Text);
    }

    [Fact]
    public void The_capture_zone_alternates_its_texts_every_five_seconds_and_fills_every_nine_once_captured()
    {
        var rt = TestRuntime.Create(out _);
        var zone = rt.CreateObject("Zone");
        zone.Attach(new BoxCollider { Size = new Vector3(4f) });
        var text = zone.AddComponent<TextMesh3D>();
        var circle = rt.CreateObject("Circle").AddComponent<UIImage>();
        var house = zone.Attach(new HousePackController { text3D = text, priceText = "$500", weaponText = "SWORD", houseCircleInList = [circle] });
        var texts = new List<string>();
        // Samples fall at 0.1, 5.1, 10.1 and 15.1 seconds, just after each change of text, so a
        // small drift in the timer does not alter the result.
        for (int i = 0; i < 4; i++)
        {
            rt.Run(0.1f);
            texts.Add(text.Text);
            rt.Run(4.9f);
        }
        Assert.Equal(["$500", "SWORD", "$500", "SWORD"], texts);
        // Twenty seconds have passed and the circle is still empty: it does not fill before the
        // capture.
        Assert.Equal(0f, circle.FillAmount);

        var officer = rt.CreateObject("Officer");
        officer.Tag = Tags.Player;
        // The officer starts well above the zone and is then moved into it, so the capture comes
        // from entering.
        officer.Transform.Position = new Vector3(0, 30, 0);
        officer.Attach(new Rigidbody());
        officer.Attach(new BoxCollider { Size = Vector3.One });
        rt.Run(0.1f);
        officer.Transform.Position = Vector3.Zero;
        rt.Run(0.1f);
        Assert.True(house.captured);
        officer.Transform.Position = new Vector3(0, 30, 0);
        // About 4.5 seconds after the capture, at 40 degrees a second, the circle stands near 180
        // of 360 degrees, a fill of 0.5. After 4.6 more seconds it has passed the full turn at 9
        // seconds and is only a few degrees into the next, well under 0.1.
        rt.Run(4.4f);
        // Left again, still captured: the circle fills, 40 degrees a second.
        Assert.True(house.captured);
        Assert.InRange(circle.FillAmount, 0.45f, 0.55f);
        rt.Run(4.6f);
        Assert.True(circle.FillAmount < 0.1f, $"the circle did not start again: {circle.FillAmount}");
        texts.Clear();
        for (int i = 0; i < 2; i++) { texts.Add(text.Text); rt.Run(5f); }
        Assert.Equal(2, texts.Distinct().Count());
    }
}
