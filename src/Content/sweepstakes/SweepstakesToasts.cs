namespace CoinShover.Content;

/// <summary>
/// The sweepstakes' toasts among the bonus toasts: the invitation and the ones for entries, results and an unclaimed prize,
/// which also come flipped to the other corner for while the crafting event holds theirs.
/// </summary>
static class SweepstakesToasts
{
    const string OPEN_ENTRIES = "Sweepstakes.OnOpenEntriesDialog", OPEN_WINNINGS = "Sweepstakes.OnOpenLifetimeWinningsDialog",
        OPEN_HELP = "Sweepstakes.OnOpenHelpDialog";

    public static readonly ToastOffer[] OFFERS =
    [
        new("SweepstakesLocked", BonusToastPlacement.UpperLeft, () => new BonusTestSweepstakesLocked(), SweepstakesArt.Drum,
            Palette.Gold, "Free Sweepstakes", "Level up to enter!", Callback: OPEN_HELP, Parameter: (int)ClickCallbackSource.Toast),
        .. both("SweepstakesEntriesOrResults", flipped => new BonusTestSweepstakesEntriesOrResults { m_flip_sides = flipped },
            SweepstakesArt.DailyTicket, "Sweepstakes", "Tap to enter!", OPEN_ENTRIES),
        .. both("SweepstakesClaimPrize", flipped => new BonusTestSweepstakesClaimPrize { m_flip_sides = flipped },
            Icons.Trophy, "You won!", "Claim your prize", OPEN_WINNINGS),
    ];

    /// <summary>A toast in the usual corner and its flipped variant, "…RightSide", in the other.</summary>
    static IEnumerable<ToastOffer> both(string identifier, Func<bool, BonusTest> kind, string icon, string title, string caption,
        string callback) =>
    [
        new(identifier, BonusToastPlacement.UpperLeft, () => kind(false), icon, Palette.Gold, title, caption,
            Callback: callback, Parameter: (int)ClickCallbackSource.Toast),
        new(identifier + "RightSide", BonusToastPlacement.UpperRight, () => kind(true), icon, Palette.Gold, title, caption,
            Callback: callback, Parameter: (int)ClickCallbackSource.Toast),
    ];
}
