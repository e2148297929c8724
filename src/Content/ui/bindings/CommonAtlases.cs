namespace CoinShover.Content;

/// <summary>The pictures of the item catalogue, in the atlases and under the names by which it asks for them.</summary>
static class CommonAtlases
{
    public static void register(Catalog catalog)
    {
        add(catalog, "AtlasRewardsGeneric", () =>
        [
            ModelIcons.coin("IconSilverCoin", "Silver"),
            ModelIcons.coin("IconXPCoin", "XP15"),
            ModelIcons.coin("IconGiftCoin", "Gift"),
            ModelIcons.coin(Popups.GIANT_RIZI_ICON, "Red"),
            ModelIcons.coin(Popups.GIANT_CHIP_ICON, "Red", chip: true),
            ModelIcons.coin("IconShoverDollarCoin", "Dollar"),
            ModelIcons.coin("IconSilverBurst", "SilverBurst"),
            ModelIcons.coin("IconLifecycleCoin00", "Seasonal"),
            ModelIcons.coin("IconChipStack2", "ChipStack2", chip: true),
            ModelIcons.coin("Chip_ChanceChip", "Gambler", chip: true),
            .. pictured(Icons.Coin, "IconHUDCoin"),
            .. pictured(Icons.Coins, "IconHUDCoinLimitRegenMax"),
            .. pictured(Icons.Shower, "IconCoinShower", "IconInstantBoostGiantCoinShower"),
            .. pictured(Icons.Walls, "IconCoinWall"),
            .. pictured(Icons.GiantCoin, "IconGiantCoin"),
            .. pictured(Icons.Frost, "IconFrostCoin"),
            .. pictured(Icons.Gift, "IconPrizeBox"),
            .. pictured(Icons.Teddy, "IconRarePrize"),
            .. pictured(Icons.Crown, "IconInstantBoostJackpot"),
            .. pictured(Icons.Rocket, "IconInstantBoostMegaPush"),
            .. pictured(Icons.Lightning, "IconInstantBoostSpeedShover"),
            .. pictured(Icons.Star, "IconTimedBoostBonusMode"),
            .. pictured(Icons.Shake, "IconTimedBoostMultiplierShakePoints"),
            .. pictured(Icons.Tasks, "IconDailyQuestToken"),
            .. pictured(Icons.Wheel, "IconSpinWheelToken", "IconWheelSpinTokenFestival00"),
            .. pictured(Icons.Ticket, "IconBalloonPop", "IconCardFlip", "IconSlotToken"),
            .. pictured(Icons.Key,
                "IconCommonKey", "IconUncommonKey", "IconRareKey", "IconSuperRareKey", "IconKey2x", "IconRareKey2x"),
        ]);
        add(catalog, "AtlasGeneric", () =>
        [
            .. pictured(Icons.Rocket, "IconGoldenBoostOffer"),
            .. pictured(Icons.Chest, "IconGoldenChest"),
            .. pictured(Icons.Video, "IconNoAds"),
            .. pictured(Icons.Clock, "IconOfflineRegen"),
            .. pictured(Icons.Calendar, "IconSeasonPass"),
            .. pictured(Icons.Puzzle, "NewPuzzlePiece"),
        ]);
        add(catalog, "AtlasJackpot", () =>
            [ModelIcons.coin("IconCoinSilverBurst", "SilverBurst"), ModelIcons.coin("IconCoinGem", "Gem")]);
    }

    /// <summary>
    /// The atlas under its name, and each of its sprites in the common atlas as well: a widget that is given only the name
    /// (a reward's picture through a named value, say) looks for it there.
    /// </summary>
    static void add(Catalog catalog, string name, Func<Sprite[]> sprites)
    {
        Sprite[] made = sprites();
        foreach (Sprite sprite in made.Where(sprite => UIAtlas.Common.find(sprite.Name) is null))
            UIAtlas.Common.add(sprite);
        catalog.add($"{AtlasHelper.COMMON_ATLAS_FOLDER_PATH}/{name}", () => node(name, new UIAtlas().add(made)));
    }

    /// <summary>One of the kit's icons, under each of the names.</summary>
    static IEnumerable<Sprite> pictured(string icon_name, params string[] names) =>
        names.Select(UIAtlas.Common.find(icon_name)!.renamed);
}
