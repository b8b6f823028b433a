/*
 * Calls the shop's purchase methods in a complete GameWorld and checks money, labels, sounds and
 * what is then worn or in use. Outfits and materials share a pattern: the first call buys and
 * relabels the item, and a later call on an owned item puts it on. Costs carry their currency in
 * the sign, negative for golden apples and positive for tomatoes. Purchases go through the shop's
 * semaphore, which is true while the shop is free. The last test carries the result through a quit
 * and a second world started on the same directory.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Progression;

/// <summary>Tuvika's outfits, the money button's materials and the specials, bought and worn in the full scene.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class WardrobeAndSpecialsTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly GameManager _m;
    private readonly Shops.Shop _shop;

    public WardrobeAndSpecialsTests()
    {
        _world.Host.Step(); // start-up
        _m = _world.Manager;
        _shop = _m.shop!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Take the count just before the action under test, so that earlier sounds, those of start-up
    /// included, are left out.
    /// </summary>
    private IEnumerable<string> PlayedSince(int count) => _world.Audio.Played.Skip(count);
    private string OutfitLabel(int k) => _m.clothesCostText[k]!.Text;
    private Sprite? Picture => _m.Tuvika!.GetComponent<Image>()!.Sprite;
    /// <summary>
    /// Most outfits are drawn by this separate object over her own picture; outfit 10 changes
    /// Picture instead and hides this one.
    /// </summary>
    private Image Overlay => _m.tuvikaClothes!.GetComponent<Image>()!;
    private int OverlayOrder => _m.tuvikaClothes!.GetComponent<Canvas>()!.SortingOrder;
    private int TuvikaOrder => _m.Tuvika!.GetComponent<Canvas>()!.SortingOrder;

    [Fact]
    public void Buying_an_outfit_pays_in_its_currency_labels_it_and_leaves_the_worn_one_on()
    {
        // Enough for the first two purchases only: 60 - 50 leaves 10 tomatoes, 5 - 5 leaves no
        // apples, and the 100 for outfit 2 is then out of reach.
        _m.money.tomatoes = 60;
        _m.money.Idunn_apple = 5;
        var sounds = _world.Audio.Played.Count;

        _shop.BuyClothes(1); // 50 tomatoes
        _shop.BuyClothes(10); // 5 golden apples
        Assert.Empty(PlayedSince(sounds)); // a purchase is silent
        _shop.BuyClothes(2); // 100 tomatoes: 10 left
        Assert.Equal(["noMoney"], PlayedSince(sounds));

        Assert.Equal((10, 0L), (_m.money.tomatoes, (long)_m.money.Idunn_apple));
        Assert.Equal("10", _m.tomatoText!.Text);
        Assert.Equal("0", _m.IduunAppleAmmountText!.Text);
        Assert.True(_m.clothes[1].hasBeenbought && _m.clothes[10].hasBeenbought && !_m.clothes[2].hasBeenbought);
        Assert.Equal([Shops.Shop.ApplyLabel, Shops.Shop.ApplyLabel], new[] { OutfitLabel(1), OutfitLabel(10) });
        // Buying does not dress her: outfit 0 stays on until an owned outfit is chosen by another
        // call.
        Assert.Equal(0, _m.money.clothIndex);
        Assert.Same(_m.clothImages[0], Picture);
        // The lock must be free again after purchases and a refusal alike, or the shop would stay
        // blocked.
        Assert.True(_shop.semaphore);
    }

    [Fact]
    public void Each_outfit_dresses_her_as_it_should_the_costume_replacing_her_and_the_next_outfit_bringing_her_back()
    {
        // With all of them owned, the calls below put outfits on instead of buying them, and money
        // plays no part.
        for (var i = 0; i < _m.clothes.Length; i++) _m.clothes[i].hasBeenbought = true;

        // The full costume replaces her picture, so the tail is hidden, the tongue moves to fit,
        // and the overlay is off.
        _shop.BuyClothes(10);
        Assert.Same(_m.clothImages[10], Picture);
        Assert.False(_shop.tail!.ActiveSelf);
        Assert.Equal(Shops.Shop.CostumeTonguePosition, _shop.tongue!.LocalPosition);
        Assert.False(_m.tuvikaClothes!.ActiveSelf);
        Assert.Equal((Shops.Shop.ApplyLabel, Shops.Shop.ActiveLabel), (OutfitLabel(0), OutfitLabel(10)));
        // Her likeness on the floor follows in the next frame, not within the call.
        _world.Host.Step();
        var floor = _world.Scene.Find("Floor/FloorTuvika")!;
        Assert.Same(_m.clothImages[10], floor.FindChild("Picture")!.GetComponent<Image>()!.Sprite);

        // Leaving the costume has to undo all it did: base picture, tail and tongue come back
        // before outfit 9 is laid over them with its bats.
        _shop.BuyClothes(9);
        Assert.Same(_m.clothImages[0], Picture);
        Assert.True(_shop.tail.ActiveSelf);
        Assert.Equal(Shops.Shop.TonguePosition, _shop.tongue.LocalPosition);
        Assert.True(_shop.bats!.ActiveSelf);
        Assert.True(_m.tuvikaClothes.ActiveSelf);
        Assert.Same(_m.clothImages[9], Overlay.Sprite);
        Assert.Equal(new Vector2(_m.clothes[9].siz.x, _m.clothes[9].siz.y), Overlay.Size);
        Assert.Equal(new Vector3(_m.clothes[9].pos.x, _m.clothes[9].pos.y, 0), _m.tuvikaClothes.LocalPosition);
        // One above her draws in front, one below draws behind. The order is set per outfit, as
        // the cape that follows shows.
        Assert.Equal(TuvikaOrder + 1, OverlayOrder);
        Assert.Equal((Shops.Shop.ApplyLabel, Shops.Shop.ActiveLabel), (OutfitLabel(10), OutfitLabel(9)));

        _shop.BuyClothes(5); // the cape hangs behind her
        Assert.False(_shop.bats.ActiveSelf);
        Assert.Equal(TuvikaOrder - 1, OverlayOrder);

        var sounds = _world.Audio.Played.Count;
        _shop.BuyClothes(5); // already worn: a click and nothing else
        Assert.Equal(["click"], PlayedSince(sounds));
        Assert.Equal(5, _m.money.clothIndex);

        // Outfit 0 is her plain look and needs no overlay, so the object is switched off.
        _shop.BuyClothes(0);
        Assert.False(_m.tuvikaClothes.ActiveSelf);
        Assert.Equal((Shops.Shop.ActiveLabel, Shops.Shop.ApplyLabel), (OutfitLabel(0), OutfitLabel(5)));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_negative_outfit_puts_it_on_without_a_purchase_even_when_it_is_worn_already()
    {
        _m.money.tomatoes = 10_000;
        // A negative index means "wear this one" without buying: -7 puts on outfit 7, and neither
        // its bought flag nor the tomatoes change.
        _shop.BuyClothes(-7);
        Assert.Equal(7, _m.money.clothIndex);
        Assert.False(_m.clothes[7].hasBeenbought);
        Assert.Equal(10_000, _m.money.tomatoes);
        Assert.Same(_m.clothImages[7], Overlay.Sprite);

        // The overlay is hidden by hand while clothIndex is still 7. A positive index would count
        // as already worn and only click; the negative one dresses her again.
        _m.tuvikaClothes!.SetActive(false);
        _shop.BuyClothes(-7);
        Assert.True(_m.tuvikaClothes.ActiveSelf);
    }

    /// <summary>
    /// One row for each sign of the cost: -3 takes 3 apples (3 - 3 = 0), 0 is free, and 60 takes
    /// tomatoes (75 - 60 = 15).
    /// </summary>
    public static TheoryData<int, int, int, int, int> Materials => new()
    {
        // cost, apples, tomatoes held, apples and tomatoes after
        { -3, 3, 0, 0, 0 },
        { 0, 0, 0, 0, 0 },
        { 60, 0, 75, 0, 15 },
    };

    [Theory]
    [MemberData(nameof(Materials))]
    public void A_material_is_bought_by_the_sign_of_its_cost_and_put_in_use_by_a_second_press(int cost, int apples, int tomatoes, int applesAfter, int tomatoesAfter)
    {
        var chooser = _shop.leftrightparticle!;
        _m.materials[1].cost = cost;
        (_m.money.Idunn_apple, _m.money.tomatoes) = (apples, tomatoes);
        // BuyCostumization takes no argument; it acts on the material the chooser is showing.
        chooser.imageIndex = 1;

        _shop.BuyCostumization();
        Assert.True(_m.materials[1].hasBeenbought);
        Assert.Equal((applesAfter, tomatoesAfter), ((int)_m.money.Idunn_apple, (int)_m.money.tomatoes));
        Assert.Equal(Shops.Shop.ApplyLabel, chooser.particleCost!.Text);
        // Material 0 is still in use after the purchase; the second press is what changes the
        // index and the particle system's material.
        Assert.Equal(0, _m.spaceManager.activeParticleSystemMaterial);

        _shop.BuyCostumization();
        Assert.Equal(Shops.Shop.ActiveLabel, chooser.particleCost.Text);
        Assert.Equal(1, _m.spaceManager.activeParticleSystemMaterial);
        Assert.Same(_m.particleMaterials[1], _m.ps!.Material);
    }

    [Fact]
    public void The_chooser_shows_each_material_with_its_price_apply_or_active()
    {
        var chooser = _shop.leftrightparticle!;
        _m.materials[2].hasBeenbought = true;
        var shown = new List<string>();
        // The first press leaves material 0, so shown[i] describes material i + 1. One press per
        // material plus one is more than the row holds, which tests the stop at the end.
        for (var i = 0; i < _m.materials.Length + 1; i++)
        {
            chooser.ParticleViewer(true);
            shown.Add(chooser.particleName!.Text + " " + chooser.particleCost!.Text);
        }
        Assert.Equal(_m.materials.Length - 1, chooser.imageIndex); // stops at the last
        // Three kinds of label follow: a tomato price, an owned material ready to apply, and a
        // price in golden apples.
        Assert.Equal($"{_m.materials[1].name} {LeftRightParticle.TomatoIcon}60", shown[0]);
        Assert.Equal($"{_m.materials[2].name} {Shops.Shop.ApplyLabel}", shown[1]);
        Assert.Equal($"{_m.materials[5].name} {LeftRightParticle.AppleIcon}2", shown[4]);
        Assert.Same(chooser.particleImages[^1], chooser.particleImage!.Sprite);

        for (var i = 0; i < _m.materials.Length + 1; i++) chooser.ParticleViewer(false);
        Assert.Equal(0, chooser.imageIndex);
        // Back at material 0, which has been in use from the start.
        Assert.Equal(Shops.Shop.ActiveLabel, chooser.particleCost!.Text);
    }

    [Theory]
    [InlineData("Golden Glitter")]
    [InlineData("Bubbles")]
    public void The_chooser_shows_a_material_painted_white_in_its_colour_and_its_neighbour_in_its_own(string name)
    {
        var window = _world.Scene.Roots.Single(r => r.Name == "ShopCanvas").FindChild("Window")!;
        // Goes through the real buttons: the shop and its STYLE tab must be open before the
        // chooser's arrows can be tapped.
        _world.Host.Tap(_world.Scene.Roots.Single(r => r.Name == "Floor").FindChild("ShopButton")!);
        _world.Host.Tap(window.FindChild("TabSTYLE")!);
        var chooser = _shop.leftrightparticle!;
        var index = Array.FindIndex(_m.materials, material => material.name == name);
        var tint = _m.particleMaterials[index]!.Tint;
        // Makes sure the sample is a tinted one; with a white tint, the colour checks below would
        // prove little.
        Assert.NotEqual(Color.White, tint);

        // One tap moves one material on. The limit on taps ends the loop if the arrow stops
        // working, and the name check then fails.
        for (var taps = 0; chooser.imageIndex < index && taps <= index; taps++) _world.Host.Tap(chooser.Owner.FindChild("Right")!);
        Assert.Equal(name, chooser.particleName!.Text);
        Assert.Same(_m.particleMaterials[index]!.Sprite, chooser.particleImage!.Sprite);
        Assert.Equal(tint, chooser.particleImage.Color);

        _world.Host.Tap(chooser.Owner.FindChild("Left")!);
        // The colour has to be set anew for each material, or the neighbour would keep the tint of
        // the one just left.
        Assert.Equal(_m.particleMaterials[index - 1]!.Tint, chooser.particleImage.Color);
    }

    [Fact]
    public void A_material_a_golden_apple_short_is_refused()
    {
        _m.materials[1].cost = -3;
        // One less than the 3 that a cost of -3 asks for.
        _m.money.Idunn_apple = 2;
        _shop.leftrightparticle!.imageIndex = 1;
        var sounds = _world.Audio.Played.Count;

        _shop.BuyCostumization();

        Assert.Equal(["noMoney"], PlayedSince(sounds));
        Assert.False(_m.materials[1].hasBeenbought);
        Assert.Equal(2, _m.money.Idunn_apple);
    }

    [Fact]
    public void A_fourth_box_restarts_the_belt_from_box_one_and_a_fifth_is_refused()
    {
        _m.spaceManager.numBoxes = 3;
        _m.spaceManager.energyConsumptionRate = 0; // the belt runs without anyone holding the button
        // A box costs one apple, so one is left after the first purchase and the later refusal
        // comes from the limit of four, not from a lack of apples.
        _m.money.Idunn_apple = 2;
        _world.Host.Advance(10); // the belt running with its three boxes

        _shop.BuyBox();
        Assert.Equal(4, _m.spaceManager.numBoxes);
        Assert.Equal(1, _m.money.Idunn_apple);
        // The new box count makes the chain start over: right after the purchase box one alone is
        // out, and the others wait their turn.
        Assert.True(_shop.boxes[0]!.ActiveSelf);
        Assert.All(_shop.boxes.Skip(1), b => Assert.False(b!.ActiveSelf));

        var sounds = _world.Audio.Played.Count;
        _shop.BuyBox();
        // Looks at the first new sound only.
        Assert.Equal(["noMoney"], PlayedSince(sounds).Take(1));
        Assert.Equal(4, _m.spaceManager.numBoxes);
        Assert.Equal(1, _m.money.Idunn_apple);

        // Long enough for all four boxes to be on the belt again.
        _world.Host.Advance(40); // the chain forms again
        Assert.All(_shop.boxes, b => Assert.True(b!.ActiveSelf));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Each_special_is_bought_once()
    {
        _m.money.Idunn_apple = 20;
        _m.money.tomatoes = 2000;
        var apples = _m.money.Idunn_apple;

        _shop.BuyTomatoMagnet();
        _shop.DeliveryPlus();
        _shop.DeliverySSS();
        _shop.BuyGoldenApple(); // 1000 tomatoes for the apple of slot 1
        Assert.Equal(Shops.Shop.MagnetChance, _m.money.tomatoSpawnChance);
        Assert.True(_m.spaceManager.tomatoesInTruckDelivery && _m.spaceManager.applesInTruckDelivery && _m.money.IduunAppleList[1]);
        // Three specials cost 1, 1 and 5 apples and the fourth adds one: 20 - 7 + 1 = 14.
        Assert.Equal(apples - 1 - 1 - 5 + 1, _m.money.Idunn_apple);
        Assert.Equal(1000, _m.money.tomatoes);

        // The 14 apples and 1000 tomatoes left would cover the prices a second time, so the four
        // refusals come from the specials being owned already.
        var sounds = _world.Audio.Played.Count;
        _shop.BuyTomatoMagnet();
        _shop.DeliveryPlus();
        _shop.DeliverySSS();
        _shop.BuyGoldenApple();
        Assert.Equal(Enumerable.Repeat("noMoney", 4), PlayedSince(sounds));
        Assert.Equal(apples - 6, _m.money.Idunn_apple);
        Assert.Equal(1000, _m.money.tomatoes);
    }

    [Fact]
    public void The_world_tree_root_counts_only_at_the_final_rank_and_frees_the_lock_during_a_heart_beat()
    {
        // A local function, so the amount is read again at each check.
        long Roots() => _m.upgrades[GameManager.WorldTreeRootIndex].amount;
        var sounds = _world.Audio.Played.Count;
        // Below the final rank the call is ignored without even the refusal sound.
        _shop.BuyWorldTreeRoot();
        Assert.Equal(0, Roots());
        Assert.Empty(PlayedSince(sounds));

        _m.spaceManager.currentFruit = GameManager.FinalRank;
        // Exactly the price, so money is no obstacle once the rank is right.
        _m.money.tomatoes = _shop.tomatoesNeeded;
        (_m.spaceManager.hoursWhileAway, _m.spaceManager.maxTrust) = (0, 1);
        _shop.Owner.GetComponent<ShopWindow>()!.OpenAt(4); // the AWAY tab, where the heart beats
        // Starts the heart beat, which keeps the shop's semaphore taken while it runs.
        _shop.BuySpace(1);
        Assert.False(_shop.semaphore); // the heart beats

        // Goes through although the lock is taken: the root is counted, and the semaphore is free
        // when the call returns.
        _shop.BuyWorldTreeRoot();
        Assert.Equal(1, Roots());
        Assert.Equal("noMoney", _world.Audio.Played[^1]);
        Assert.True(_shop.semaphore);
    }

    [Fact]
    public void The_costume_and_a_material_worn_at_quit_are_on_again_after_the_next_start()
    {
        // Both worlds use this directory, so the second one loads what the first one saved.
        var directory = Directory.CreateTempSubdirectory("fruitco-wardrobe-").FullName;
        try
        {
            // The inner block disposes the first world before the second is created on the same
            // save.
            using (var first = new GameWorld(directory))
            {
                first.Host.Step();
                var m = first.Manager;
                m.clothes[10].hasBeenbought = true;
                m.shop!.BuyClothes(10);
                m.materials[2].hasBeenbought = true;
                m.shop.leftrightparticle!.imageIndex = 2;
                m.shop.BuyCostumization();
                // The quit is what saves here; the test makes no save of its own.
                first.Scene.NotifyQuit();
            }
            // Disposed at the end of the try block, and so before the finally block deletes its
            // directory.
            using var second = new GameWorld(directory);
            second.Host.Step();
            var n = second.Manager;
            // Shows that a save was read, so the checks below are not looking at the defaults of a
            // fresh start.
            Assert.True(n.loaded);
            Assert.Equal(10, n.money.clothIndex);
            Assert.Same(n.clothImages[10], n.Tuvika!.GetComponent<Image>()!.Sprite);
            // The hidden tail shows that the costume was really put on again, not merely its index
            // restored.
            Assert.False(n.shop!.tail!.ActiveSelf);
            Assert.Equal(Shops.Shop.ActiveLabel, n.clothesCostText[10]!.Text);
            Assert.Equal(2, n.spaceManager.activeParticleSystemMaterial);
            Assert.Same(n.particleMaterials[2], n.ps!.Material);
            Assert.Empty(second.Errors);
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }
}
