using static CoinShover.Content.Kit;
using Badge = CoinShover.MenuNotifications.Badge;

namespace CoinShover.Content;

/// <summary>The way to every feature: a tile for each.</summary>
static class MenuDialog
{
    public const string PATH = "Dialogs/Menu";

    const string MACHINE = "Machine.MachineIndex";
    const float TILE = 244;

    public static SceneObject build() =>
        dialog("Menu",
            // Three to a row, so that every feature's tile still leaves the dialog inside the screen.
            grid(3, 24, [
                // Also from the prize screen itself, where the menu only has to get out of the way.
                tile("Prizes", Icons.Teddy, Palette.Pink)
                    .calls("Menus.prizes_button_pressed", (int)ClickCallbackSource.MenuScreen).calls("CloseDialog")
                    .with(sticker("NEW", 110).at(90, 96).when("ScreenMenu.IsMenuNewBadgeActive")),
                tile("Boosts", Icons.Rocket, Palette.Orange).calls("Menus.bonus_items_button_pressed")
                    .with(mark(Badge.Boosts, TILE, TILE)),
                puzzles_tile(),
                tile("Ranking", Icons.Trophy, Palette.Teal).calls(PlayGamesDialogs.SHOW_LEADERBOARDS),
                .. ContentFeature.All.SelectMany(feature => feature.menu_tiles())]),
            // Switch opens the choice of all three machines, so the card names the two that are not being played.
            node("OtherMachine",
                machine_card("Machines", "Casino or jackpot", Icons.Crown, Badge.MachineTwo)
                    .when_equal(MACHINE, (int)MachineType.First),
                machine_card("Machines", "Fairground or jackpot", Icons.Coins, Badge.MachineOne)
                    .when_equal(MACHINE, (int)MachineType.Second),
                machine_card("Machines", "Fairground or casino", Icons.Coins, Badge.MachineOne)
                    .when_equal(MACHINE, (int)MachineType.Third)),
            row(24,
                button("Settings", "Menus.settings_button_pressed_receiver", Palette.Blue, Icons.Gear, width: 400),
                button("Play", "CloseDialog", icon: Icons.Play, width: 356)
                    .with(new SetScreenOnClick { m_screen = ScreenType.Main })))
        .as_dialog("Menu", back_stop: true);

    public static SceneObject tile(string name, string icon_name, Tone tone) => tile_button(name, icon_name, tone: tone, size: TILE);

    /// <summary>
    /// Before the puzzles open, a padlock and the level that opens them stand in the puzzle's place, and a tap says the
    /// same in a dialog.
    /// </summary>
    static SceneObject puzzles_tile()
    {
        const string LOCKED = "PuzzleManager.IsPuzzleSystemLocked";
        SceneObject puzzles = tile("Puzzles", Icons.Puzzle, Palette.Green);
        SceneObject picture = puzzles.part("Icon");
        Transform face = picture.Transform.Parent!;
        picture.unless(LOCKED).Transform.set_parent(face, keep_world: false);
        return puzzles
            .with_on("Face", column(0, icon(Icons.Lock, 84),
                    label("", Lettering.Small.sized(40).on(Palette.Green), TILE * 0.8f).showing("PuzzleSystemUnlockLevel", "Level {0}"))
                .named("Locked").at(0, 40).when(LOCKED))
            .calls("Menus.open_puzzles_screen").calls("CloseDialog")
            .with(mark(Badge.PuzzleSystemUnlocked, TILE, TILE));
    }

    /// <summary>A mark in the corner of a button of that size, while the badge is up.</summary>
    public static SceneObject mark(Badge badge, float width, float height) =>
        area(width, height, Kit.badge().pulsing(0.15f)).when(MenuNotifications.name_of(badge));

    /// <summary>The machines that are not being played: a button to choose one, or the level that opens them.</summary>
    static SceneObject machine_card(string name, string description, string icon_name, Badge badge) =>
        sprite(Art.Plaque, CONTENT_WIDTH + 16, 210).named(name).with(
            icon(icon_name, 130).at(-290, 4),
            label(name, Lettering.Number.sized(54).golden(), 340, align: Pivot.Left).at(-40, 30),
            label(description, Lettering.LightBody.sized(32), 340, align: Pivot.Left).at(-40, -32),
            button("Switch", "Menus.change_machine", Palette.Orange, width: 230, height: 112).calls("CloseDialog")
                .with(mark(badge, 230, 112)).at(244, 2).when(ChipShoverMachine.CAN_CHANGE_MACHINES),
            column(0, icon(Icons.Lock, 84),
                label("", Lettering.Small, 220).showing("MachineUnlockEvents.ChipShoverUnlockLevel", "Level {0}"))
                .at(258, 0).unless(ChipShoverMachine.CAN_CHANGE_MACHINES));
}
