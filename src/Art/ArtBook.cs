/*
 * Builds the catalogue of the game's pictures, tying each sprite name to a pixel size, the art
 * that paints it and, for sliced pieces, a slice mode with corner sizes. Pieces fills a new list
 * in a fixed order: the fruits by rank, then the single entries, with the character's parts and
 * the outfits added from their own classes. The two static pieces stay outside that list, so code
 * that needs them reads the fields. Names are not checked for repeats here, so a new entry needs a
 * name of its own.
 */
using FruitCo.Game.Assets;

namespace FruitCo.Art;

/// <summary>Every picture the game draws, by the sprite names of the scene.</summary>
public static class ArtBook
{
    /// <summary>The placeholder for names the book lacks.</summary>
    public static readonly ArtPiece FallbackPiece = new("(fallback)", 128, 128, 128, UiArt.Fallback);

    /// <summary>The white rounded square behind plain rounded rectangles (64 px corners).</summary>
    public static readonly ArtPiece RoundedWhitePiece = new("(rounded)", 132, 132, 132, UiArt.RoundedWhite, SliceMode.FixedCorners, 64);

    /// <summary>All pieces, one per sprite name; the outfits are fitted to <paramref name="outfitBoxes"/> (the defaults when null).</summary>
    public static IReadOnlyList<ArtPiece> Pieces(IReadOnlyList<OutfitBox>? outfitBoxes = null)
    {
        var pieces = new List<ArtPiece>();
        // The rank picks both the name and the painting, so FruitNames and FruitArt.ByRank must
        // keep the same order: rank 0 pairs Fruit(0) with ByRank[0]. The names set the count, so a
        // fruit added there without a painting makes the ByRank lookup throw and no list is
        // returned.
        for (var rank = 0; rank < SpriteNames.FruitNames.Length; rank++)
            pieces.Add(new ArtPiece(SpriteNames.Fruit(rank), FruitArt.Size, FruitArt.Size, 100, FruitArt.ByRank[rank]));
        pieces.Add(new ArtPiece(SpriteNames.IconMoney, 256, 256, 100, IconArt.Coin));
        // The tomato and the golden apple each have two pictures. The names with Icon take the
        // icon art, while the plain names Tomato and GoldenApple below take the Floor versions, so
        // a change to one leaves the other as it was.
        pieces.Add(new ArtPiece(SpriteNames.IconTomato, 256, 256, 100, IconArt.Tomato));
        pieces.Add(new ArtPiece(SpriteNames.IconApple, 256, 256, 100, IconArt.GoldenAppleIcon));
        pieces.Add(new ArtPiece(SpriteNames.Tomato, 256, 256, 100, IconArt.FloorTomato));
        pieces.Add(new ArtPiece(SpriteNames.GoldenApple, 256, 256, 100, IconArt.FloorGoldenApple));
        pieces.Add(new ArtPiece(SpriteNames.MoneyButton, 512, 512, 100, UiArt.MoneyButton));
        // At 1080 by 1920 this is exactly twice the 540 by 960 default window in each direction,
        // so it has the same 9:16 shape and fills it without distortion. It is the one entry
        // written out here that is marked opaque, so its painting has to cover the whole
        // rectangle.
        pieces.Add(new ArtPiece(SpriteNames.FloorBackground, 1080, 1920, 1080, FloorArt.Background, Opaque: true));
        pieces.Add(new ArtPiece(SpriteNames.Conveyor, 1024, 256, 400, FloorArt.Conveyor));
        pieces.Add(new ArtPiece(SpriteNames.Box, 256, 256, 100, FloorArt.Box));
        pieces.Add(new ArtPiece(SpriteNames.BoxBonus, 256, 256, 100, FloorArt.BoxBonus));
        // Shares the width of 1024 and the number 400 with the conveyor above, at half its height;
        // keep both values equal in the two entries so that their widths go on matching.
        pieces.Add(new ArtPiece(SpriteNames.BeltTreads, 1024, 128, 400, FloorArt.BeltTreads));
        pieces.Add(new ArtPiece(SpriteNames.TomatoBasket, 256, 256, 100, FloorArt.TomatoBasket));
        pieces.Add(new ArtPiece(SpriteNames.SteamPuff, 128, 128, 100, FloorArt.SteamPuff));
        // The size comes from CharacterArt's own constants, so resizing the character there
        // carries over to this entry without an edit here.
        pieces.Add(new ArtPiece(SpriteNames.Tuvika, CharacterArt.TextureWidth, CharacterArt.TextureHeight, 100, CharacterArt.Tuvika));
        pieces.AddRange(TuvikaPartsArt.Pieces());
        pieces.Add(new ArtPiece(SpriteNames.Truck, 640, 384, 160, FloorArt.Truck));
        // With 72 px corners on a 256 px square, 256 - 2 * 72 leaves a middle of 112 px between
        // them.
        pieces.Add(new ArtPiece(SpriteNames.Panel, 256, 256, 256, UiArt.Panel, SliceMode.FixedCorners, 72, 44));
        // The corner is half the picture's height, 64 of 128, so the upper and lower corners meet
        // and leave no straight edge at the ends. The two bars below keep the same rule with 32 of
        // 64; a new height needs a new corner.
        pieces.Add(new ArtPiece(SpriteNames.Pill, 256, 128, 256, UiArt.Pill, SliceMode.HeightCorners, 64));
        pieces.Add(new ArtPiece(SpriteNames.BarTrack, 256, 64, 256, UiArt.BarTrack, SliceMode.HeightCorners, 32));
        pieces.Add(new ArtPiece(SpriteNames.BarFill, 256, 64, 256, UiArt.BarFill, SliceMode.HeightCorners, 32));
        // The three button colours share one size and one corner, so a button can change colour
        // and keep its outline. Here 2 * 52 is 104 of the 128 px height, which leaves 24 px of
        // straight side, unlike the pill.
        pieces.Add(new ArtPiece(SpriteNames.ButtonGreen, 256, 128, 256, UiArt.ButtonGreen, SliceMode.HeightCorners, 52));
        pieces.Add(new ArtPiece(SpriteNames.ButtonOrange, 256, 128, 256, UiArt.ButtonOrange, SliceMode.HeightCorners, 52));
        pieces.Add(new ArtPiece(SpriteNames.ButtonViolet, 256, 128, 256, UiArt.ButtonViolet, SliceMode.HeightCorners, 52));
        pieces.Add(new ArtPiece(SpriteNames.VideoIcon, 256, 256, 100, RewardArt.VideoIcon));
        pieces.Add(new ArtPiece(SpriteNames.DeliveryBox, 256, 256, 100, RewardArt.DeliveryBox));
        pieces.Add(new ArtPiece(SpriteNames.Spark, 128, 128, 100, ParticleArt.Spark));
        pieces.Add(new ArtPiece(SpriteNames.Leaf, 128, 128, 100, ParticleArt.Leaf));
        // Twice the side of the other particle pictures, so it holds four times their pixels,
        // 65,536 against 16,384.
        pieces.Add(new ArtPiece(SpriteNames.Heart, 256, 256, 100, ParticleArt.Heart));
        pieces.Add(new ArtPiece(SpriteNames.Star, 128, 128, 100, ParticleArt.Star));
        pieces.Add(new ArtPiece(SpriteNames.Bubble, 128, 128, 100, ParticleArt.Bubble));
        pieces.Add(new ArtPiece(SpriteNames.Glitter, 128, 128, 100, ParticleArt.Glitter));
        pieces.Add(new ArtPiece(SpriteNames.ArrowLeft, 192, 192, 100, WindowArt.ArrowLeft));
        pieces.Add(new ArtPiece(SpriteNames.ArrowRight, 192, 192, 100, WindowArt.ArrowRight));
        pieces.Add(new ArtPiece(SpriteNames.SpeechBubble, 504, 240, 210, WindowArt.SpeechBubble));
        pieces.Add(new ArtPiece(SpriteNames.MysteryCrate, 512, 512, 100, WindowArt.MysteryCrate));
        // Four times the side of a 256 px icon and so sixteen times its pixels, 1,048,576 in all.
        pieces.Add(new ArtPiece(SpriteNames.SpinWheel, 1024, 1024, 100, WindowArt.SpinWheel));
        pieces.Add(new ArtPiece(SpriteNames.WheelPointer, 192, 240, 80, WindowArt.WheelPointer));
        pieces.Add(new ArtPiece(SpriteNames.Tick, 128, 128, 100, WindowArt.Tick));
        // The hand and the bubble below take their fifth argument from TutorialArt, so that value
        // follows the drawing's constants, while the pixel sizes are set here and must be changed
        // by hand.
        pieces.Add(new ArtPiece(SpriteNames.PointingHand, 200, 300, TutorialArt.HandWidth, TutorialArt.PointingHand));
        pieces.Add(new ArtPiece(SpriteNames.TutorialBubble, 704, 288, TutorialArt.BubbleWidth, TutorialArt.Bubble));
        pieces.Add(new ArtPiece(SpriteNames.FruitBadge, 256, 256, 256, UiArt.FruitBadge));
        pieces.Add(new ArtPiece(SpriteNames.Shadow, 256, 128, 256, UiArt.Shadow));
        // From here to UpgradeExport the entries share one size, 256 by 256 with 100, so they can
        // stand in for each other in the same slot. They are not grouped by art class, so find a
        // painting through its entry and not through its neighbours.
        pieces.Add(new ArtPiece(SpriteNames.Lock, 256, 256, 100, ShopIconArt.Lock));
        pieces.Add(new ArtPiece(SpriteNames.Magnet, 256, 256, 100, ShopIconArt.Magnet));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeIncome, 256, 256, 100, ShopIconArt.Income));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeEnergy, 256, 256, 100, ShopIconArt.Energy));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeAway, 256, 256, 100, ShopIconArt.Away));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeBoost, 256, 256, 100, ShopIconArt.Boost));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeHeat, 256, 256, 100, ShopIconArt.Heat));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeCool, 256, 256, 100, ShopIconArt.Cool));
        pieces.Add(new ArtPiece(SpriteNames.UpgradePrice, 256, 256, 100, ShopIconArt.Price));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeTree, 256, 256, 100, ShopIconArt.Tree));
        pieces.Add(new ArtPiece(SpriteNames.ShopVan, 256, 256, 100, VehicleIconArt.Van));
        pieces.Add(new ArtPiece(SpriteNames.ShopBigTruck, 256, 256, 100, VehicleIconArt.BigTruck));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeBelt, 256, 256, 100, MachineIconArt.Belt));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeTape, 256, 256, 100, MachineIconArt.Tape));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeSunscreen, 256, 256, 100, PerkIconArt.Sunscreen));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeFan, 256, 256, 100, MachineIconArt.Fan));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeShift, 256, 256, 100, MachineIconArt.Shift));
        // Not the Star entry above: that one is a 128 px particle from ParticleArt, this one a 256
        // px icon from PerkIconArt.
        pieces.Add(new ArtPiece(SpriteNames.UpgradeStar, 256, 256, 100, PerkIconArt.Star));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeSmart, 256, 256, 100, PerkIconArt.Smart));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeMerger, 256, 256, 100, PerkIconArt.Merger));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeLucky, 256, 256, 100, PerkIconArt.Lucky));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeSticker, 256, 256, 100, PerkIconArt.Sticker));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeTruckGarage, 256, 256, 100, VehicleIconArt.TruckGarage));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeIce, 256, 256, 100, MachineIconArt.Ice));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeVanGarage, 256, 256, 100, VehicleIconArt.VanGarage));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeGift, 256, 256, 100, PerkIconArt.Gift));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeGoldButton, 256, 256, 100, MachineIconArt.GoldButton));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeNight, 256, 256, 100, MachineIconArt.Night));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeFridge, 256, 256, 100, MachineIconArt.Fridge));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeSnowGlobe, 256, 256, 100, MachineIconArt.SnowGlobe));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeDiamond, 256, 256, 100, MachineIconArt.Diamond));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeFestival, 256, 256, 100, PerkIconArt.Festival));
        pieces.Add(new ArtPiece(SpriteNames.UpgradeExport, 256, 256, 100, PerkIconArt.Export));
        pieces.Add(new ArtPiece(SpriteNames.SettingsButton, 256, 256, 100, SettingsArt.SettingsButton));
        // The corner follows the pill's rule, 50 being half of 100, so this value must move with
        // the height.
        pieces.Add(new ArtPiece(SpriteNames.SwitchTrack, 256, 100, 256, SettingsArt.SwitchTrack, SliceMode.HeightCorners, 50));
        pieces.Add(new ArtPiece(SpriteNames.SwitchKnob, 128, 128, 100, SettingsArt.SwitchKnob));
        pieces.Add(new ArtPiece(SpriteNames.IconMusic, 256, 256, 100, SettingsIconArt.Music));
        pieces.Add(new ArtPiece(SpriteNames.IconSound, 256, 256, 100, SettingsIconArt.Sound));
        pieces.Add(new ArtPiece(SpriteNames.IconPerformance, 256, 256, 100, SettingsIconArt.Performance));
        pieces.Add(new ArtPiece(SpriteNames.IconMotion, 256, 256, 100, SettingsIconArt.Motion));
        pieces.Add(new ArtPiece(SpriteNames.IconReset, 256, 256, 100, SettingsIconArt.Reset));
        pieces.Add(new ArtPiece(SpriteNames.Pet, 256, 256, 100, PetArt.Puppy));
        pieces.Add(new ArtPiece(SpriteNames.PetTail, 128, 128, 100, PetArt.Tail));
        // The five stages, from whole through three bites to the core, share one size and number,
        // so that swapping one for the next does not change the picture's frame. Resize them
        // together.
        pieces.Add(new ArtPiece(SpriteNames.GoldenAppleWhole, 384, 384, 100, BittenAppleArt.Whole));
        pieces.Add(new ArtPiece(SpriteNames.GoldenAppleBite1, 384, 384, 100, BittenAppleArt.OneBite));
        pieces.Add(new ArtPiece(SpriteNames.GoldenAppleBite2, 384, 384, 100, BittenAppleArt.TwoBites));
        pieces.Add(new ArtPiece(SpriteNames.GoldenAppleBite3, 384, 384, 100, BittenAppleArt.ThreeBites));
        pieces.Add(new ArtPiece(SpriteNames.GoldenAppleCore, 384, 384, 100, BittenAppleArt.Core));
        pieces.Add(new ArtPiece(SpriteNames.GoldenRays, 256, 256, 100, BittenAppleArt.Rays));
        // Only null selects the default boxes; an empty list is passed on to OutfitArt as it is.
        pieces.AddRange(OutfitArt.Pieces(outfitBoxes ?? OutfitArt.DefaultBoxes));
        return pieces;
    }
}
