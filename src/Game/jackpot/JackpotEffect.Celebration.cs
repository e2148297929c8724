namespace CoinShover;

// The celebration of the completed word: fireworks, coin walls, the jackpot's prize through the chute, giant coins and a
// closing coin wave. Begun at the slot machine, it gives the player back the field as a return from there would.
public sealed partial class JackpotEffect
{
    [EditorField] internal float m_plaque_animation_delay = 1;
    [EditorField] internal float m_jackpot_reward_delay = 2.5f;
    [EditorField] internal int m_num_giant_coins = 3;
    [EditorField] internal float m_time_between_giant_coin_spawn = 0.75f;
    [EditorField] internal float m_coin_wave_delay = 3;
    [EditorField] internal float m_firework_duration = 3;
    [EditorField] internal List<ItemCollectableID> m_jackpot_reward_object_data = [];

    Routine? m_celebration;

    public void activate(bool debug)
    {
        m_is_active = true;
        this.start_routine(celebration_routine(debug), ref m_celebration);
    }

    public void coin_wave_effect() => start_routine(coin_wave_routine());

    IEnumerator celebration_routine(bool debug)
    {
        if (debug)
            JackpotPlaque.Instance.live()?.show(6);
        yield return new WaitForSeconds(m_plaque_animation_delay);

        JackpotCameraAnimation? camera = JackpotCameraAnimation.Instance.live();
        JackpotMachineAnimation? cabinet = JackpotMachineAnimation.Instance.live();
        // Begun at the slot machine, the celebration takes the view with a move of the camera alone: what the full move
        // there took is given back now, and the pause of the slot machine with it.
        bool came_by_full_move = camera is { } view && view.IsViewingSlotMachine != view.IsAnimating;
        if (came_by_full_move)
        {
            HUDManager.Instance.live()?.show_hud();
            PopupManager.Instance.live()?.enable_popups(false);
            MachineProxy.CurrentMachine?.activate_flush_surface(false);
            cabinet?.stop_fireworks();
            cabinet?.stop_reel_effects();
            JackpotSlotMachineUI.Instance.live()?.close_ui();
            JackpotSlotMachine.Instance.live()?.release_for_celebration();
        }
        else
        {
            camera?.play_main_screen_to_slot_machine(true);
        }

        MachineProxy.CurrentMachine?.Plow?.disable();
        cabinet?.stop_lights();
        cabinet?.play_lights(SlotMachineLightsType.CelebrationLargeLooping);
        cabinet?.play_fireworks(m_firework_duration);
        BonusItemsManager.Instance.live()?.get_item("CoinWalls")?.apply_effects();
        yield return new WaitForSeconds(m_jackpot_reward_delay);

        Sound.Instance.play_sfx(Sound.SoundFX.JackpotBigWin, 1.5f);
        yield return slot_machine_reward_routine(m_jackpot_reward_object_data);

        yield return new WaitWhile(() => camera.live() is { IsAnimating: true });
        camera?.play_slot_machine_to_main_screen(true);
        MachineProxy.CurrentMachine?.Plow?.enable();
        for (int i = 0; i < m_num_giant_coins; i++)
        {
            BonusItemsManager.Instance.live()?.get_item("GiantCoin")?.apply_effects();
            yield return new WaitForSeconds(m_time_between_giant_coin_spawn);
        }

        yield return new WaitForSeconds(m_coin_wave_delay);
        start_routine(coin_wave_routine());
        cabinet?.stop_lights();
        cabinet?.play_lights(SlotMachineLightsType.Idle);
        JackpotLetterManager.Instance.live()?.reset_letter_collected();
    }

    IEnumerator coin_wave_routine()
    {
        if (CoinEffectWave.Instance.live() is { } wave)
            yield return wave.activate_routine(0, false, false);
        m_is_active = false;
    }
}
