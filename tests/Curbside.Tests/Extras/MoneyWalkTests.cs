/*
 * Plays ufo-1 with the perfect bot and checks its money from the level's plan through to the wad,
 * the furniture and the capture zone. The expected sums come from the plan, so they follow the
 * level's file. A callback collects the objects and their passing states during play, and the
 * asserts read them once play has ended.
 */
using Curbside.Bot;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Extras.Ufo;
using Curbside.Shell;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Extras;

/// <summary>The money pieces of ufo-1's walk, met as a player meets them: the bot walks the extra and flies it to the end.</summary>
public class MoneyWalkTests
{
    [Fact]
    public void The_wad_gathers_the_rolls_pays_the_furniture_open_and_the_zone_alternates_its_texts()
    {
        using var w = BotWorld.ForExtra("ufo-1", AutoplayStrategy.Perfect, 1, new AutoplayOptions { Input = BotInput.Entries, Levels = 1 });
        var plan = GameBootstrap.Levels(w.Runtime).Extra("ufo-1")!.Ufo!;
        int rolls = plan.Money.Count(m => m.Kind == MoneyKind.Roll);
        var furniturePlan = Assert.Single(plan.Money, m => m.Kind == MoneyKind.Furniture);
        // Guards the sums below: if the rolls were worth less than the price, the expected balance
        // would be negative and the price could not reach 0.
        Assert.True(rolls * PickupTexts.DollarsPerChainElement >= furniturePlan.Price, "the shipped rolls could never pay the furniture off");

        DollarRoll? wad = null;
        Furniture? furniture = null;
        OpenOnTrigger? opening = null;
        HousePackController? zone = null;
        int mostInWad = 0;
        var zoneTexts = new List<string>();
        var r = w.Play(() =>
        {
            // Each object is searched for until it is found and then kept, so one that appears
            // late is still caught.
            wad ??= w.Runtime.FindObjectOfType<DollarRoll>();
            furniture ??= w.Runtime.FindObjectOfType<Furniture>();
            opening ??= w.Runtime.FindObjectOfType<OpenOnTrigger>();
            zone ??= w.Runtime.FindObjectOfType<HousePackController>();
            if (wad != null) mostInWad = Math.Max(mostInWad, wad.dollarAmount);
            string? shown = zone?.text3D?.Text;
            // A text is added when it differs from the last one, so a text shown over many calls
            // counts once and the even and odd places below hold.
            if (!string.IsNullOrEmpty(shown) && (zoneTexts.Count == 0 || zoneTexts[^1] != shown)) zoneTexts.Add(shown);
        });

        Assert.Equal(LevelRecord.Success, r.Outcome);
        // A peak equal to the worth of all the rolls means that no payment came before the last
        // roll.
        Assert.Equal(rolls * PickupTexts.DollarsPerChainElement, mostInWad);
        Assert.Equal(rolls * PickupTexts.DollarsPerChainElement - furniturePlan.Price, wad!.dollarAmount);
        Assert.Equal(0, furniture!.price);
        Assert.Equal("0", furniture.priceText!.Text);
        Assert.Contains(PickupTexts.Open, furniture.GetComponent<Curbside.Engine.Animator>()!.TriggerLog);
        Assert.True(opening!.IsOpen, "the paid furniture was not shown open");
        Assert.True(zone!.captured, "the officer walked through the zone without capturing it");
        // The zone's texts take turns for as long as the extra lasts.
        Assert.True(zoneTexts.Count >= 3, string.Join(", ", zoneTexts));
        for (int i = 0; i < zoneTexts.Count; i++) Assert.Equal(i % 2 == 0 ? MoneyWalk.ZonePriceText : MoneyWalk.ZoneWeaponText, zoneTexts[i]);
    }
}
