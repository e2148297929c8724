namespace CoinShover.Content;

/// <summary>What the testers' tools place in the main scene of a development build.</summary>
static class DebugContent
{
    public static SceneObject[] managers() =>
        Application.IsDevelopmentBuild ? [node("DebugContextButton", new WidgetDebugContextButton())] : [];
}
