using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// The banner that invites the player to the drawings while entries or results wait. It stands in the advertising banner's
/// place along the bottom edge, under the dock, which rises for it as for that banner; the marquee stays in sight.
/// </summary>
static class SweepstakesBanner
{
    public static SceneObject build() =>
        pressable("SweepstakesBanner", sprite(Art.Plaque, 840, 150).with(
                icon(SweepstakesArt.Drum, 130).at(-345, 8).bobbing(6, 1.4f),
                label("", Lettering.Button.sized(44).golden(), 600).showing("Sweepstakes.GrandPrizeAmount", "Win {0} " + Premium.Plural + "!").at(10, 26)
                    .for_dollars(),
                label("", Lettering.Button.sized(44).golden(), 600).showing("Sweepstakes.GrandPrizeAmount", "Win a ${0} gift card!").at(10, 26)
                    .for_gift_cards(),
                label("Free sweepstakes: tap to enter", Lettering.LightBody.sized(34), 600).at(10, -30),
                icon(SweepstakesArt.DailyTicket, 96).at(355, 4).pulsing(0.1f, 0.5f)))
            .calls("Sweepstakes.OnOpenEntriesDialog", (int)ClickCallbackSource.HUD)
            // In front of the dock's band, which reaches down behind it.
            .at(0, 0, -10).pinned(Pivot.Bottom, 0, 84);
}
