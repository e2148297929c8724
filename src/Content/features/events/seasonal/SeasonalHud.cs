using static CoinShover.Content.Kit;
using static CoinShover.SeasonalContentManager;

namespace CoinShover.Content;

/// <summary>The seasonal event's HUD button: the holiday's prize, and the points that fly into it.</summary>
static class SeasonalHud
{
    public const string POINTS_TARGET = "HUD.Seasonal";

    /// <summary>
    /// It floats above the dock while the event shows, pulsing while something waits to be claimed: just before the boosts,
    /// halfway between the festival wheel's button over the shake meter's middle and the quests' over the boosts, since the
    /// chip machine's slot cabinet takes the place above the last tile.
    /// </summary>
    public static (Place Place, SceneObject Tile) tile()
    {
        var points = label("0", Lettering.Small.sized(38), 100).named("Points");
        SceneObject button(string name) => icon_button(Icons.Star, null, Palette.Purple, 150).named(name)
            .calls(OPEN_OBJECTIVES_SCREEN_CALLBACK, (int)ClickCallbackSource.HUD).showing_sprite(PRIZE_SPRITE);
        var counter = new WidgetPlayerResource { m_resource_type = PlayerResourceType.SeasonalPoints, m_label = points.the<UILabel>() };
        var holder = node("SeasonalButton",
                rays(260, Palette.Purple.Light).when(HAS_CLAIMABLE_REWARD),
                button("Seasonal").pulsing(0.07f, 0.7f).when(PULSE_HUD_BUTTON),
                button("Seasonal").unless(PULSE_HUD_BUTTON),
                // Named under it as the other round buttons are, with its points over it.
                label("Season", Lettering.Small.sized(36), 140).at(0, -64),
                sprite(Art.Plaque, 150, 56).at(0, 78).with(row(4, icon(Icons.Star, 40), points)),
                new FlyoffTarget { m_identifier = POINTS_TARGET }, counter, new SeasonalPointsCounter { m_points = counter })
            .when(IS_VISIBLE);
        return (new Place("SeasonalEvent", After: "FestivalWheel"), area(0, Hud.TILE, holder.at(-60, 190)));
    }
}
