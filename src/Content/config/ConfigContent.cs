namespace CoinShover.Content;

/// <summary>The published configuration that is built into the game. A copy from the configuration host replaces it.</summary>
public static class ConfigContent
{
    /// <summary>
    /// A new player's first twenty special coins, as triples of a coin group and its x and z on the field. Four are Shover
    /// Dollars, on the middle line where the pusher brings them to the ledge, so that the first boost can be bought within
    /// the first half hour; the first of them lies at the ledge and shows at once what they are.
    /// </summary>
    const string FIRST_SPECIAL_COINS =
        "Dollar,0.00,-1.90,Red,-0.25,-1.00,Silver,0.00,0.00,Blue,-0.85,-1.00,Silver,0.00,-1.00,Blue,0.25,-1.00,Dollar,"
        + "0.00,0.30,Silver,-0.25,-0.50,Red,0.25,-1.90,Blue,0.00,-1.00,Silver,0.25,-0.50,Silver,-0.75,-0.25,Blue,"
        + "0.50,-0.29,Dollar,-0.20,-0.29,Dollar,0.20,0.00,Red,0.75,-0.20,Silver,-0.75,-1.50,Silver,0.65,-1.75,Silver,"
        + "0.25,-0.29,Silver,-0.50,-0.50";

    /// <summary>The first machine's special coins after those, with Shover Dollars as common as on the chip machine.</summary>
    const string FIRST_MACHINE_SPECIAL_COINS =
        "Silver,650,SilverBurst,10,Blue,30,Wall,20,Red,40,Dollar,60,Gift,30,XP,200,InstantBoostFrost,10";

    /// <summary>
    /// The chip machine's special coins: fewer gifts, whose four specials are mostly stacks of chips, and fewer walls, which
    /// close its gutters, than it was made with, for more experience coins, so that it pays back no more than is dropped.
    /// </summary>
    const string CHIP_MACHINE_SPECIAL_COINS =
        "ChipStack,500,Slots,50,Gambler,50,Wall,25,Red,50,Dollar,50,Gift,25,XP,200,InstantBoostFrost,10";

    /// <summary>
    /// The first boards' riders, clear of the lane rails: an item placed on a rail would sit on it rather than on the field.
    /// </summary>
    const string FIRST_LAYOUT_ROVIDIDE = "Rizi.Red,-0.3,-1.29,Prize.Bear.Pink,0.23,-1.42,Rizi.Silver,-0.22,-1.68,Rizi.Blue,0.28,-0.56",
        FIRST_LAYOUT_CHIPSHOVER = "Rizi.Gambler,-0.17,-1.76,Rizi.Gift,-0.28,-1.14,Rizi.Slots,0.28,-0.49,Rizi.Silver.4,-0.13,-0.16,"
            + "Prize.FancyBear.Pink,0.14,-1.40,Rizi.Dollar.ShoverDollar,0.42,-1.77",
        FIRST_LAYOUT_JACKPOT = "Rizi.Red,-0.3,-1.29,Prize.Watch.White,0.23,-1.42,Rizi.ChipStack.2,-0.15,-1.76,Rizi.Blue,0.28,-0.56";

    /// <summary>
    /// This is where features that are off in code are switched on. Ints need the prefix "int:" and arrays theirs
    /// ("intarray:", "floatarray:", "stringarray:"); a value of another type than its variable is ignored.
    /// </summary>
    public const string PUBLISHED = $$"""
        {
          "name": "published",
          "description": "The live configuration",
          "order": 10,
          "contents": {
            "FTUESpawnSystem.SpecialCoinScriptEnabled": true,
            "CraftingEvent.Enabled": true,
            "stringarray:CrossPromo.CrossPromoCampaignWaterfall": ["TikiTumble", "CrabClawCatch"],
            "string:CrossPromo.CrossPromoVersion": "1",
            "Plinth.Sweepstakes.Enabled": true,
            "SeasonalContent.Enabled": true,
            "SpinWheelEvent.Enabled": true,
            "Plinth.Sweepstakes.EnabledGlobal": true,
            "Plinth.Sweepstakes.FilterTag": "CoinShover",
            "FTUESpawnSystem.SpecialCoinScript": "{{FIRST_SPECIAL_COINS}}",
            "FTUESpawnSystem.StartingLayoutScript.RovIdide": "{{FIRST_LAYOUT_ROVIDIDE}}",
            "FTUESpawnSystem.StartingLayoutScript.ChipShover": "{{FIRST_LAYOUT_CHIPSHOVER}}",
            "FTUESpawnSystem.StartingLayoutScript.Jackpot": "{{FIRST_LAYOUT_JACKPOT}}",
            "GameBalance.ReturnToPlayer.LowSpawn.SpawnTable.RovIdide": "{{FIRST_MACHINE_SPECIAL_COINS}}",
            "GameBalance.ReturnToPlayer.NormalSpawn.SpawnTable.RovIdide": "{{FIRST_MACHINE_SPECIAL_COINS}}",
            "GameBalance.ReturnToPlayer.HighSpawn.SpawnTable.RovIdide": "{{FIRST_MACHINE_SPECIAL_COINS}}",
            "GameBalance.ReturnToPlayer.LowSpawn.SpawnTable.ChipShover": "{{CHIP_MACHINE_SPECIAL_COINS}}",
            "GameBalance.ReturnToPlayer.NormalSpawn.SpawnTable.ChipShover": "{{CHIP_MACHINE_SPECIAL_COINS}}",
            "GameBalance.ReturnToPlayer.HighSpawn.SpawnTable.ChipShover": "{{CHIP_MACHINE_SPECIAL_COINS}}"
          }
        }
        """;

    public static void register(Catalog catalog) => catalog.add_text(RemoteConfigSetup.PUBLISHED_RESOURCE, PUBLISHED);
}
