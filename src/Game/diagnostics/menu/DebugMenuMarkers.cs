namespace CoinShover;

/// <summary>The class's page builders go on the main page.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DebugMenuMainFunctionClass : Attribute;

/// <summary>The class's page builders go on the framework page.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DebugMenuPlinthFunctionClass : Attribute;

/// <summary>A page builder, static or of the class's <c>Instance</c>, and the line that opens it.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class DebugMenuMainFunction(string label, int priority = DebugMenuFunction.UNPRIORITIZED_MENU_ITEM_BASE_PRIORITY) : Attribute
{
    public string Label => label;
    public int Priority => priority;
}

/// <summary>The class adds lines to pages of the framework.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DebugPlinthSecondaryFunctionClass : Attribute;

/// <summary>A page builder whose line comes last on the framework's page of that label.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class DebugPlinthSecondaryFunction(string plinth_menu, string label, int priority = 0) : Attribute
{
    public string PlinthMenu => plinth_menu;
    public string Label => label;
    public int Priority => priority + DebugMenuFunction.UNPRIORITIZED_SECONDARY_MENU_ITEM_BASE_PRIORITY;
}
