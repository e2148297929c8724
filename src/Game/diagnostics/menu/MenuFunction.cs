namespace CoinShover;

public enum DebugMenuLineType { Menu, Action, Info, COUNT }

/// <summary>Picks a line's colour. A disabled line can be clicked, but its action is not run.</summary>
public enum DebugMenuLineState { INVALID = -1, Active, Inactive, Disabled }

/// <summary>A text colour for each kind of line.</summary>
public sealed class DebugMenuLineTypeColor : SerializableDictionary<DebugMenuLineType, Color>;

/// <summary>One line of a debug page.</summary>
/// <param name="Name">May carry colour tags.</param>
/// <param name="ID">Its number within the page, given at insertion.</param>
/// <param name="Priority">The sort key; negative for none.</param>
/// <param name="AllowedState">While this says no, the line is left out.</param>
public record struct MenuFunction(
    string Name, int ID, Action? Function, bool ShouldRefreshMenuOnAction = false, int Priority = -1, Func<bool>? AllowedState = null,
    DebugMenuLineType LineItemType = DebugMenuLineType.Action, DebugMenuLineState LineItemState = DebugMenuLineState.Active);
