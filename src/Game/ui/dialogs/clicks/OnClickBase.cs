namespace CoinShover;

/// <summary>
/// Marks the components that give a button its behaviour, each in a method <c>OnClick</c> that the widgets call.
/// </summary>
public abstract class OnClickBase : Component;

// TODO(shop): OnClickBuyShoverDollars: DialogShop.open_shop(m_source), then close the button's own dialog unless it is a
//   back stop
// TODO(ads): OnClickOpenOfferwall: as the HUD's offer-wall buttons, for m_placement, without their event and per-session flag
// TODO(puzzles): hud/NavigationBar: inactive while a PuzzleBoardUI without puzzle boards shows
