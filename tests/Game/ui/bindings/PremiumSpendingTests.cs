/*
 * Checks what the player sees and pays when premium currency is spent, with a real wallet set up
 * for each test. One test reads the spending texts of the resource bar from the screen. The other
 * opens an offer above the puzzle board and clicks it with just enough currency or one too little.
 */
using CoinShover.Content;
using static CoinShover.PlayerResourceType;

namespace CoinShover.Tests;

public sealed class PremiumSpendingTests : ComponentTest
{
    public PremiumSpendingTests() => PlayerResources.manager().place().the<PlayerResourceManager>().init();

    static PlayerResourceManager Wallet => PlayerResourceManager.Instance;

    [Fact]
    public void the_resource_bar_shows_each_spending_and_goes_when_dismissed()
    {
        var bar = Resources.load<SceneObject>(Hud.RESOURCE_BAR_PATH)!.copy(Kit.ui_root().place().the<UIRoot>().Transform);
        bar.the<ResourceBar>().show();

        foreach (int price in (int[])[3, 2])
        {
            // Long enough for the previous price to fade, so the second pass proves that its own
            // text is new.
            play(1.5f);
            Assert.DoesNotContain(ScreenReader.texts(), text => text.StartsWith('-'));
            Wallet.remove_amount(PremiumCurrency, price, PlayerResourceChangeType.BoostPurchase);
            play(0.3f);
            Assert.Contains($"-{price}", ScreenReader.texts());
        }
        bar.the<ResourceBar>().dismiss();
        play(0.5f);
        Assert.False(bar.is_live());
    }

    [Theory, InlineData(0, true), InlineData(1, false)]
    public void a_puzzle_piece_is_spawned_only_for_its_full_price(int missing, bool spawns)
    {
        var stack = new SceneObject().add_component<DialogManager>();
        new SceneObject().add_component<Sound>();
        // The price is set from the current balance: missing 0 spends it exactly, missing 1 is one
        // more than the wallet holds.
        int price = Wallet.get_amount(PremiumCurrency) + missing, paid = 0;
        const string BOARD = OnClickPayToSpawnPuzzlePiece.TOP_LEVEL_PUZZLE_BOARD_DIALOG_NAME;
        stack.open_from_template(Kit.layer(BOARD).as_dialog(BOARD));
        var offer = stack.open_from_template(Kit.layer("Offer", new OnClickPayToSpawnPuzzlePiece()).as_dialog("Offer"), new()
        {
            [DialogParamType.ShoverDollarCost] = price,
            [DialogParamType.PieceSpawnedWithShoverDollarCallback] = (Action<int>)(cost => paid += cost),
        })!;

        offer.send_message("on_click");
        play(1);

        // Either way the offer closes and the board is on top again; the callback's sum alone
        // tells the cases apart.
        Assert.Equal((spawns ? price : 0, BOARD), (paid, stack.VisibleDialog));
    }
}
