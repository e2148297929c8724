using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>What a returning player sees first.</summary>
static class WelcomeBackDialog
{
    public const string PATH = "Dialogs/WelcomeBack";

    const string CLOSE = "WelcomeBack.on_close_click";

    public static void register(Catalog catalog) => catalog.add(PATH, build);

    static SceneObject build()
    {
        TweenScale reveal = new() { From = Vector3.Zero, Duration = 0.35f, Easing = Easing.Overshoot, Enabled = false };
        SceneObject wait = spinner();
        return dialog("Welcome Back!", Palette.Red, null,
                new DialogWelcomeBack { m_enable_close_tween = reveal, m_loading_spin = wait },
                showcase(Icons.Coins),
                area(CONTENT_WIDTH, 140, wait, node("Reveal", reveal, button("Play", CLOSE, icon: Icons.Play, width: 440))))
            .as_dialog("WelcomeBack");
    }
}
