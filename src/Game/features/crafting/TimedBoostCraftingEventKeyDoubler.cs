namespace CoinShover;

/// <summary>Makes more of the keys that fall during the crafting event be that event's keys.</summary>
public sealed class TimedBoostCraftingEventKeyDoubler : TimedBoostMultiplier
{
    // TODO(crafting): override AtlasObject (the event's atlas); on_activate does nothing while the event is Active
    //   without content
}
