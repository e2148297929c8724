/*
 * Turns a drag on the lever into a pull and plays it out. The touch listener measures the drag,
 * and end_drag calls initiate_game, which takes the result from decide_outcome and hands it to
 * choose_symbols_and_spin. From there the routines spin, spin_down and flash follow one another,
 * while the reels' own stop events lead to end_game, which pays or queues the prize. The queue is
 * emptied by pay_won_rewards. LightStatus links the two ends: ALL means that the lever is held,
 * and flash then leaves the lights alone.
 */
namespace CoinShover;

// The pull: the lever under the finger, the outcome, the reels' run and stop, the lights, and the prizes' payment.
public sealed partial class MiniGameSlots
{
    void on_touch_result_listener(List<TouchResult> touches)
    {
        if (!IsGameShowing || m_are_reels_spinning || IsCameraTweeningOut || touches.Count == 0 || m_lever_button is null)
            return;

        TouchResult touch = touches[0];
        // A share of the larger screen side, so the drag limits hold at any resolution: 384 pixels
        // on a 1080 by 1920 screen are 0.2.
        float height = touch.ScreenTouchPosition.Y / Math.Max(Screen.Width, Screen.Height);
        bool on_lever = is_lever_button(touch.TouchedObject ?? UICamera.object_at(touch.ScreenTouchPosition));
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // Remembers where the finger went down, so a drag that starts elsewhere and slides
                // onto the lever does not move it.
                m_down_button = on_lever ? m_lever_button : touch.TouchedObject;
                if (!on_lever)
                    return;
                m_touch_start_position = height;
                m_touch_delta_position = 0;
                LightStatus = LightStatusValue.ALL;
                // Ends a flash left from the last pull, and a running payout too; its unpaid
                // prizes stay queued for the next start_reward_payout. The light reset must start
                // after this, or it would be stopped as well.
                stop_all_routines();
                start_routine(light_reset());
                m_initiate_game_particles.live()?.play();
                return;
            case TouchPhase.Ended:
                end_drag();
                return;
        }

        if (m_down_button != m_lever_button)
            return;
        // Sliding off the lever counts as letting go, at the last distance measured on it.
        // end_drag clears the held button, so the later events of this touch do nothing.
        if (!on_lever)
        {
            end_drag();
            return;
        }
        m_touch_delta_position = m_touch_start_position - height;
        if (m_touch_delta_position <= 0)
        {
            // A finger that goes back up starts the pull again from there.
            m_touch_start_position = height;
            m_touch_delta_position = 0;
        }
        // A drag of 0.12 shows 0.4 of the pull; beyond 0.3 the lever stays at its end.
        m_lever.live()?.set_lever_rotation(m_touch_delta_position / PERCENT_DRAG_TO_ROTATE_LEVER);
    }

    void end_drag()
    {
        if (m_down_button != m_lever_button || m_down_button is null)
            return;
        // The drag must exceed the limit of 0.15: 0.12 lets the lever swing back, 0.2 pulls.
        bool pulled = m_touch_delta_position > MIN_TOUCH_DRAG_TO_ACTIVATE_LEVER;
        if (pulled)
            initiate_game();
        else
            return_lights_to_idle();
        // Takes back the ALL set at the grab, which would keep flash from alternating the lights
        // after a win.
        LightStatus = LightStatusValue.NONE;
        reset_lever(pulled);
    }

    bool is_lever_button(SceneObject? touched)
    {
        for (Transform? part = touched?.Transform; part is not null; part = part.Parent)
        {
            if (part.SceneObject == m_lever_button)
                return true;
        }
        return false;
    }

    /// <summary>A forced result that can be paid, else the win rate, and a win's prize by weight.</summary>
    string decide_outcome()
    {
        // A forced result that cannot be paid is dropped and the next one tried. The shorter queue
        // is not saved here but by a later save_data.
        while (m_forced_reward_result_queue.TryDequeue(out string? forced))
        {
            if (get_reward_by_name(forced) is not null)
                return forced;
            Log.info($"MiniGameSlots: the forced result {forced} is not available; decided at random");
        }
        // A rate above 1 counts as 1, and a rate of 0 loses without a draw.
        float chance = Math.Clamp(BonusSystem.Instance.SlotsWinRate.Value, 0, 1);
        return chance > 0 && EngineHelper.get_random_chance_from_0_to_1(chance) ? determine_reward() : "";
    }

    /// <summary>
    /// Makes its checks before the event and the routine, so when it returns false nothing has
    /// started and initiate_game can give the spin back.
    /// </summary>
    bool choose_symbols_and_spin()
    {
        update_available_rewards();
        MiniGameReward[] symbols;
        if (m_winning_reward != "")
        {
            if (get_reward_by_name(m_winning_reward) is not { } prize)
            {
                Log.error("reward not found/unlocked yet! " + m_winning_reward);
                return false;
            }
            symbols = [.. m_reels.Select(_ => prize)];
        }
        else
        {
            // With a single prize the redraw below could never find a different symbol and would
            // not end.
            if (AvailableRewards.Count < 2)
            {
                Log.error("MiniGameSlots: a losing pull needs two prizes to show");
                return false;
            }
            symbols = [.. m_reels.Select(_ => AvailableRewards[Rng.range(0, AvailableRewards.Count)])];
            if (symbols.Length > 1 && symbols.All(symbol => symbol == symbols[0]))
            {
                // Only the last reel is redrawn, so a chance A A A becomes, say, A A B and cannot
                // pass for a win.
                while (symbols[^1] == symbols[^2])
                    symbols[^1] = AvailableRewards[Rng.range(0, AvailableRewards.Count)];
            }
        }
        on_reels_start_spinning_event?.Invoke();
        start_routine(spin(symbols));
        return true;
    }

    IEnumerator spin(MiniGameReward[] symbols)
    {
        yield return light_reset();
        m_light_animation.live()?.play(LIGHTS_REEL_SPIN_START);
        if (m_initiate_game_animation.live()?[INITIATE_GAME_ANIMATION_CLIP_NAME] is { } clip)
        {
            (clip.Time, clip.Speed) = (0, 1);
            m_initiate_game_animation!.play(INITIATE_GAME_ANIMATION_CLIP_NAME);
            yield return new WaitForSeconds(clip.Length);
        }
        Sound.Instance.play_sfx_looping(Sound.SoundFX.SlotSpinningLoop);

        float t = 0;
        // Reels start one by one. With the default 0.5 seconds and three reels they start at about
        // 0, 0.5 and 1, and the loop ends just after 1.5, leaving about 5.5 of the 7 seconds to
        // spin_down.
        while (t <= m_time_between_reel_startups * m_reels.Length)
        {
            for (int i = 0; i < m_reels.Length; i++)
            {
                if (t >= m_time_between_reel_startups * i && !m_reels[i].IsSpinning)
                    m_reels[i].start_spin(symbols[i]);
                effect(m_reel_spin_effect, i, true);
            }
            t += Time.Delta;
            yield return null;
        }
        bool won = symbols.Length > 0 && symbols.All(symbol => symbol == symbols[0]);
        yield return spin_down(m_total_spin_time - t, won);
    }

    IEnumerator spin_down(float remaining, bool won)
    {
        yield return new WaitForSeconds(Math.Max(0, remaining));
        // The wait after each reel's spin-down begins: by default 1 second after the first, 1.5
        // after the second, and from the third on that reel's own SpinDownTime.
        float[] waits = [m_time_between_reel_shutdowns, m_time_before_last_reel_shutdown];
        for (int i = 0; i < m_reels.Length; i++)
        {
            if (i > 0)
            {
                m_light_animation.live()?.play(LIGHTS_REEL_STOP_ANIMATION[Math.Min(i - 1, LIGHTS_REEL_STOP_ANIMATION.Length - 1)]);
                stopped_effects(i - 1);
            }
            m_reels[i].start_spin_down();
            yield return new WaitForSeconds(i < waits.Length ? waits[i] : m_reels[i].SpinDownTime);
        }
        m_light_animation.live()?.play(LIGHTS_REEL_STOP_ANIMATION[^1]);
        stopped_effects(m_reels.Length - 1);
        yield return new WaitForSeconds(m_time_before_flash_animation);
        start_routine(flash(won));
        for (int i = 0; i < m_reel_stop_effect.Length; i++)
            effect(m_reel_stop_effect, i, false);
    }

    /// <summary>The lights at the end of a pull; on a win they alternate, until the player grabs the lever.</summary>
    IEnumerator flash(bool won)
    {
        if (won)
            Sound.Instance.play_sfx(Sound.SoundFX.SlotWinning);
        yield return light_reset();
        if (m_light_animation.live()?[LIGHTS_REEL_FLASH] is { } all_on)
        {
            m_light_animation!.play(LIGHTS_REEL_FLASH);
            yield return new WaitForSeconds(all_on.Length);
        }
        if (won)
        {
            // By default four changes of half a second: EVEN, ODD, EVEN, ODD.
            for (int i = 0; i < m_number_of_light_changes && LightStatus != LightStatusValue.ALL; i++)
            {
                LightStatus = LightStatus == LightStatusValue.EVEN ? LightStatusValue.ODD : LightStatusValue.EVEN;
                yield return new WaitForSeconds(m_time_between_light_changes);
            }
        }
        if (LightStatus != LightStatusValue.ALL)
        {
            Sound.Instance.play_sfx(Sound.SoundFX.ChipShoverSlotMusicStart);
            LightStatus = LightStatusValue.NONE;
            return_lights_to_idle();
        }
    }

    IEnumerator light_reset()
    {
        if (m_light_animation.live()?[LIGHTS_RESET] is { } reset)
        {
            m_light_animation!.play(LIGHTS_RESET);
            yield return new WaitForSeconds(reset.Length);
        }
    }

    void return_lights_to_idle()
    {
        m_light_animation.live()?.play(LIGHTS_IDLE_ANIMATION);
        m_initiate_game_particles.live()?.stop();
    }

    void stopped_effects(int reel)
    {
        effect(m_reel_spin_effect, reel, false);
        effect(m_reel_stop_effect, reel, true);
    }

    static void effect(SceneObject?[] effects, int index, bool on)
    {
        if (index < effects.Length)
            effects[index].live()?.set_active(on);
    }

    /// <summary>Pays the won prizes one by one, once the cabinet has closed or the machine has started.</summary>
    void start_reward_payout()
    {
        // Stops the earlier payout, so that two routines never draw from the queue at once.
        stop_routine(m_reward_payout);
        m_reward_payout = start_routine(pay_won_rewards());
    }

    IEnumerator pay_won_rewards()
    {
        yield return new WaitForSeconds(m_time_before_rewards);
        while (m_winning_reward_queue.TryDequeue(out string? prize))
        {
            if (prize == "")
                continue;
            activate_reward(prize);
            // Saved after each prize, so that a restart does not pay it again and still finds the
            // rest.
            save_data();
            yield return new WaitForSeconds(m_time_between_reward_drops);
        }
    }

    /// <summary>Fades a renderer's alpha; it is switched off when it has faded out.</summary>
    void fade(Renderer? target, float from, float to, float seconds)
    {
        if (target.live() is not { } renderer)
            return;
        renderer.Enabled = true;
        start_routine(fading(renderer, from, to, seconds));
    }

    static IEnumerator fading(Renderer renderer, float from, float to, float seconds)
    {
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            renderer.Tint = renderer.Tint.with_alpha(Maths.lerp(from, to, t / seconds));
            yield return null;
        }
        // The loop stops short of the end value, so it is set exactly here; with zero seconds this
        // is the only step.
        renderer.Tint = renderer.Tint.with_alpha(to);
        if (to <= 0)
            renderer.Enabled = false;
    }
}
