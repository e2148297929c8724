/*
 * Ties the jackpot machine into the game's shared hooks, each override handing over delegates or
 * an answer for one of them. Start-up registers the slot machine's values and callbacks and
 * initialises the letter, dice and tutorial managers. From then on, spin-change events feed both a
 * lifetime counter and the menu badge. The back key, the holds and the badge apply only while
 * JackpotEdition.IsPlayed, whereas start-up, statistics and the machine button do not ask it.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.JackpotFeature))]

namespace CoinShover;

/// <summary>Where the jackpot machine meets the game.</summary>
public sealed class JackpotFeature : GameFeature
{
    /// <summary>The named callback of the machine choice's cards, with the machine's place in the catalogue.</summary>
    public const string CHOOSE_MACHINE = "choose_machine";

    /// <summary>
    /// Each step names DialogManager as the one to follow. A manager without a live instance is
    /// passed over, while the static registrations run regardless.
    /// </summary>
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("JackpotSlotMachineHUD", () =>
        {
            JackpotSlotMachine.register_hud_values();
            JackpotSlotMachineUI.register_values_and_callbacks(ABVariables.JACKPOT_BIG_WINS.Select(level => level.Flag));
        }, After: "DialogManager"),
        new("JackpotLetterManager", () => JackpotLetterManager.Instance.live()?.init(), After: "DialogManager"),
        new("DiceManager", () => DiceManager.Instance.live()?.init(), After: "DialogManager"),
        new("JackpotTutorialManager", () =>
        {
            JackpotTutorialManager.register_callbacks();
            JackpotTutorialManager.Instance.live()?.init();
        }, After: "DialogManager"),
    ];

    /// <summary>
    /// The conditions run left to right, so the screen's own back handler is called only while the
    /// slot machine is viewed, and its result decides the claim.
    /// </summary>
    public override IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() =>
    [
        (BackKeyOrder.SLOT_MACHINE, () => JackpotEdition.IsPlayed && JackpotCameraAnimation.Instance.live() is { IsViewingSlotMachine: true }
            && JackpotSlotMachineUI.Instance.live() is { } screen && screen.on_hardware_back_button_pressed()),
    ];

    public override void count_statistics() => JackpotSlotMachine.on_jackpot_slot_machine_spins_changed_event += change =>
    {
        // Spending spins gives a negative change and is left out. The sum is made in long and then
        // capped: 2147483640 plus 10 gives 2147483647 instead of wrapping below zero.
        if (change > 0)
            JackpotCounters.JackpotSlotMachineSpinsEarnedLifetime = (int)Math.Min(int.MaxValue, (long)JackpotCounters.JackpotSlotMachineSpinsEarnedLifetime + change);
    };

    /// <summary>The menu tells of spins waiting in the slot machine.</summary>
    public override void watch_menu_badges(MenuNotifications badges)
    {
        // Held in locals so that adding and removing use the same delegate; a second lambda
        // written out in the removal would not match the first.
        Action<int> changed = _ => show_spins_badge(badges);
        Action<Machine?, string> machine_set = (_, _) => show_spins_badge(badges);
        badges.listen_for(() => JackpotSlotMachine.on_jackpot_slot_machine_spins_changed_event += changed,
            () => JackpotSlotMachine.on_jackpot_slot_machine_spins_changed_event -= changed);
        badges.listen_for(() => MachineProxy.on_post_machine_set_event += machine_set,
            () => MachineProxy.on_post_machine_set_event -= machine_set);
        // The events tell only of later changes, so the badge is set once here for the present
        // count.
        show_spins_badge(badges);
    }

    /// <summary>
    /// The switch is evaluated only when the jackpot edition is played; otherwise no moment is held
    /// back.
    /// </summary>
    public override bool holds_back(Hold moment) => JackpotEdition.IsPlayed && moment switch
    {
        Hold.Tutorial => JackpotCameraAnimation.IsAway || JackpotPlaque.IsAnyPlaying,
        Hold.SpinWheel => JackpotCameraAnimation.IsAway,
        Hold.MachineChange => JackpotCameraAnimation.IsAway || JackpotEffect.IsJackpotEffectActive
            || JackpotSlotMachineUI.Instance.live() is { IsBusy: true },
        // The slot machine keeps the field's pop-ups away while it is viewed, whatever dialog has come and gone there.
        Hold.Popups => JackpotCameraAnimation.IsAway,
        // A spin, its result and its win's celebration are not cut into.
        Hold.Interstitial => JackpotSlotMachineUI.Instance.live() is { IsBusy: true } || JackpotEffect.IsJackpotEffectActive,
        _ => false,
    };

    public override IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() =>
    [
        (CHOOSE_MACHINE, Menus.paced((index, _) =>
        {
            // The index is a place in MachineInfoData, so one outside the list is ignored.
            if (!any_holds_back(Hold.MachineChange) && index >= 0 && index < MachineInfo.MachineInfoData.Count)
                MachineProxy.Instance.change_machine_to(MachineInfo.MachineInfoData[index]);
        })),
    ];

    /// <summary>
    /// Without a live slot machine the saved count stands in, with a negative one read as 0.
    /// </summary>
    static void show_spins_badge(MenuNotifications badges) =>
        badges.set_badge(MenuNotifications.Badge.SlotMachine, JackpotEdition.IsPlayed
            && (JackpotSlotMachine.Instance.live()?.Spins ?? Math.Max(0, SaveSystemHelper.get_int(JackpotSlotMachine.SPINS_KEY))) > 0);
}
