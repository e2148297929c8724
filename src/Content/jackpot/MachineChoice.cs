using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The choice of machine where there are three: each by a photograph of its cabinet, a locked one greyed with its level.</summary>
static class MachineChoice
{
    const string MACHINE = "Machine.MachineIndex";
    const float CARD_HEIGHT = 250;

    sealed record Card(MachineNames Machine, string Name, string Description, MachineType Type, Func<Dictionary<string, string>> Pictures, int Level);

    static readonly Card[] s_cards =
    [
        new(MachineNames.RovIdide, "Coin Shover", "The fairground machine", MachineType.First, FairgroundPictures.all, 0),
        new(MachineNames.Jackpot, "Jackpot", "Slots, letters and dice", MachineType.Third, JackpotPictures.all, 0),
        new(MachineNames.ChipShover, "Chip Shover", "The casino machine", MachineType.Second, CasinoPictures.all,
            ABVariables.CHIP_SHOVER_UNLOCK_LEVEL.Default),
    ];

    /// <summary>A cabinet photographed from in front and above, as a player walking up to it sees its bed and its sign.</summary>
    static readonly Quaternion s_seen_from = Rotations.euler(-30, 0, 0) * Rotations.euler(0, 10, 0);

    public static SceneObject build()
    {
        UIAtlas.Common.add(s_cards.Select(card => ModelIcons.sprite(picture_name(card.Machine), () => cabinet(card), s_seen_from)));
        return dialog("Machines", Palette.Orange, "CloseDialog",
                column(18, s_cards.Select(card)))
            .as_dialog("MachineChoice");
    }

    static string picture_name(MachineNames machine) => $"MachinePicture{machine}";

    /// <summary>The machine's cabinet as it stands in play, the jackpot machine's with its slot machine behind the bed.</summary>
    static SceneObject cabinet(Card card)
    {
        Dictionary<string, string> pictures = card.Pictures();
        SceneObject body = new Cabinet(card.Machine, name => pictures[name]).body();
        return card.Machine == MachineNames.Jackpot ? node("Jackpot", body, JackpotContent.slot_machine_body()) : body;
    }

    static SceneObject card(Card card)
    {
        int index = Array.IndexOf(MachineContent.ALL, card.Machine);
        SceneObject picture = sprite(picture_name(card.Machine), 220, 220).at(-280, 0);
        SceneObject play = button("Play", null, Palette.Green, width: 210, height: 96).named($"Play{card.Machine}")
            .calls($"Menus.{JackpotFeature.CHOOSE_MACHINE}", index).calls("CloseDialog").at(262, -62);
        SceneObject locked = column(0, icon(Icons.Lock, 76), label($"Level {card.Level}", Lettering.Small, 200)).at(262, -52);
        SceneObject playing = label("Playing", Lettering.Title.sized(40).golden(), 210).at(262, -62);
        return sprite(Art.Plaque, CONTENT_WIDTH + 16, CARD_HEIGHT).named(card.Name).with(
            picture,
            label(card.Name, Lettering.Number.sized(50).golden(), 330, align: Pivot.Left).at(70, 60),
            // Above the button, which stands in the card's lower right corner.
            label(card.Description, Lettering.LightBody.sized(30), 330, align: Pivot.Left).at(70, 14),
            card.Level > 0 ? locked.when_below("Progression.CurrentLevel", card.Level) : null,
            playing.when_equal(MACHINE, (int)card.Type),
            (card.Level > 0 ? play.when_above("Progression.CurrentLevel", card.Level - 1) : play).when_equal(MACHINE, (int)card.Type)
                .change<ValueEnableBinding>(binding => binding.m_invert = true));
    }
}
