using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The way to every feature: a tile for each.</summary>
static class MenuDialog
{
    public const string PATH = "Dialogs/Menu";

    const float TILE = 244;

    public static SceneObject build() =>
        dialog("Menu",
            grid(3, 24,
                tile("Prizes", Icons.Teddy, Palette.Pink).calls("Menus.prizes_button_pressed", (int)ClickCallbackSource.MenuScreen),
                tile("Boosts", Icons.Rocket, Palette.Orange).calls("Menus.bonus_items_button_pressed"),
                tile("Settings", Icons.Gear, Palette.Blue).calls("Menus.settings_button_pressed_receiver")),
            button("Play", "CloseDialog", icon: Icons.Play, width: 440))
        .as_dialog("Menu", back_stop: true);

    static SceneObject tile(string name, string icon_name, Tone tone) => tile_button(name, icon_name, tone: tone, size: TILE);
}
