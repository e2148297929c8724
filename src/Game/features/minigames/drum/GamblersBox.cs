namespace CoinShover;

/// <summary>
/// The prize drum's view: a strip of prize slots that scrolls past a needle, slows down, and stops with the drawn prize
/// at the centre, of which a copy then flies off. Its clips call <see cref="box_tween_complete_receiver"/> when the box
/// has opened and <see cref="coin_flyoff_complete_receiver"/> when the copy has flown.
/// </summary>
public sealed class GamblersBox : Component
{
    public const string ANIM_INTRO_NAME = "GamblerUI_Intro";
    public const string ANIM_REWARD_NAME = "GamblerUI_rewardAnimation";

    readonly Subscriptions m_subscriptions = new();

    [EditorField] internal GamblersBoxSlot m_flyoff_slot = null!;

    /// <summary>The drum's window; its size is the clipping rectangle's.</summary>
    [EditorField] internal UIPanel m_clipping_panel = null!;
    [EditorField] internal UILabel m_reward_description_label = null!;
    [EditorField] internal Animation m_animations = null!;
    [EditorField] internal GamblersBoxNeedleCollision m_needle = null!;

    /// <summary>Slots that leave the window at full speed before the drum looks for the prize.</summary>
    [EditorField] internal int m_max_slots_to_pass = 15;

    /// <summary>Full speed, in window units a frame.</summary>
    [EditorField] internal float m_x_amount_to_shift_left_per_frame = 15;
    [EditorField] internal float m_x_distance_between_sprites = 120;

    /// <summary>The pictures' size at the window's edges and at its centre.</summary>
    [EditorField] internal float m_min_sprite_scaling = 90, m_max_sprite_scaling = 111;
    [EditorField] internal Sound.SoundFX[] m_tick_sounds =
    [
        Sound.SoundFX.ChipShoverChanceChipTick1, Sound.SoundFX.ChipShoverChanceChipTick2,
        Sound.SoundFX.ChipShoverChanceChipTick3, Sound.SoundFX.ChipShoverChanceChipTick4,
        Sound.SoundFX.ChipShoverChanceChipTick5,
    ];

    /// <summary>At least as many as the drum has prizes to show.</summary>
    [EditorField] internal GamblersBoxSlot[] m_gambler_slots = [];

    readonly List<GamblersBoxSlot> m_strip = [];
    float m_window_left, m_half_width;
    bool m_showing_box;
    Subscription? m_needle_listener;

    public event Action? on_box_visible_event;

    public event Action? on_coin_flyoff_complete_event;

    public GamblersBoxSlot[] Slots => m_gambler_slots;

    public bool IsShowing => m_showing_box;

    /// <summary>Whether the strip is rolling, from its start until it stops on the prize.</summary>
    public bool IsRolling { get; private set; }

    public void show_box()
    {
        if (m_showing_box)
            return;
        m_showing_box = true;
        SceneObject.set_active(true);
        reset_all_slots();
        m_animations.play(ANIM_INTRO_NAME);
        Sound.Instance.play_sfx(Sound.SoundFX.ChipShoverChanceChipStart);
    }

    public void hide_box()
    {
        m_showing_box = false;
        IsRolling = false;
        stop_listening_to_needle();
    }

    public void reset_all_slots()
    {
        m_reward_description_label.Text = "";
        foreach (GamblersBoxSlot slot in m_gambler_slots)
        {
            slot.SceneObject.set_active(true);
            slot.reset();
        }
        m_flyoff_slot.SceneObject.set_active(false);
    }

    /// <summary>Lays the prizes along the strip, in order, and rolls it to the winning one.</summary>
    public void start_cycling_reel(IReadOnlyList<MiniGameReward> available_rewards, string winning_reward_identifier)
    {
        m_strip.Clear();
        for (int i = 0; i < available_rewards.Count && i < m_gambler_slots.Length; i++)
        {
            MiniGameReward prize = available_rewards[i];
            GamblersBoxSlot slot = m_gambler_slots[i];
            slot.reset();
            slot.RewardIdentifier = prize.Identifier;
            if (prize.Reward is RewardChanceChipCoinShower shower)
            {
                slot.Description = shower.IsJackpot ? "Jackpot" : $"{shower.CurrentRewardAmount} Coins";
                slot.RewardAmountLabel.Text = shower.IsJackpot ? "" : $"{shower.CurrentRewardAmount}";
            }
            else if (prize.Description != "")
            {
                slot.Description = prize.Description;
            }
            slot.set_sprite_data(prize.Graphic);
            m_strip.Add(slot);
        }

        // Slots that no prize takes would stand still in the window.
        for (int i = m_strip.Count; i < m_gambler_slots.Length; i++)
            m_gambler_slots[i].SceneObject.set_active(false);

        m_half_width = m_clipping_panel.Width / 2;
        m_window_left = m_clipping_panel.Transform.LocalPosition.X - m_half_width;
        m_needle.forget_last_slot();
        m_needle_listener ??= m_subscriptions.make(
            () => GamblersBoxNeedleCollision.on_gamblers_box_slot_trigger_event += on_slot_passed_needle_listener,
            () => GamblersBoxNeedleCollision.on_gamblers_box_slot_trigger_event -= on_slot_passed_needle_listener);
        m_needle_listener.on();
        if (m_strip.Exists(slot => slot.RewardIdentifier == winning_reward_identifier))
        {
            start_routine(roll(winning_reward_identifier));
        }
        else
        {
            Log.error($"GamblersBox: no slot shows {winning_reward_identifier}");
            stop_on(m_strip.Count > 0 ? m_strip[0] : null);
        }
    }

    public void box_tween_complete_receiver() => on_box_visible_event?.Invoke();

    public void coin_flyoff_complete_receiver() => on_coin_flyoff_complete_event?.Invoke();

    protected override void on_destroy() => m_subscriptions.undo_all();

    IEnumerator roll(string winning_reward_identifier)
    {
        IsRolling = true;
        float full_speed = m_x_amount_to_shift_left_per_frame;
        for (int wrapped = 0, passes = full_speed_passes(); wrapped < passes;)
        {
            if (step(full_speed) is not null)
                wrapped++;
            yield return null;
        }

        GamblersBoxSlot? winner = null;
        while (winner is null)
        {
            if (step(full_speed) is { } wrapped && wrapped.RewardIdentifier == winning_reward_identifier)
                winner = wrapped;
            yield return null;
        }

        float start_distance = x_of(winner);
        while (true)
        {
            float d = Maths.lerp(full_speed, 1, 1 - x_of(winner) / start_distance);
            move(d);
            float overshoot = x_of(winner);
            if (overshoot < 0)
            {
                // The last step carried the prize past the needle: all slots take the overshoot back.
                move(overshoot);
                break;
            }
            wrap_front();
            yield return null;
        }
        stop_on(winner);
    }

    /// <summary>A lone prize crosses the whole window between passes, so it passes as often as the same distance allows.</summary>
    int full_speed_passes() => m_strip.Count > 1
        ? m_max_slots_to_pass
        : Math.Max(1, (int)MathF.Ceiling(m_max_slots_to_pass * m_x_distance_between_sprites
            / ((2 * m_half_width) + m_max_sprite_scaling)));

    void stop_on(GamblersBoxSlot? winner)
    {
        IsRolling = false;
        stop_listening_to_needle();
        if (winner is not null)
        {
            m_flyoff_slot.Sprite.SpriteName = winner.Sprite.SpriteName;
            m_flyoff_slot.Sprite.Atlas = winner.Sprite.Atlas;
            m_flyoff_slot.RewardAmountLabel.Text = winner.RewardAmountLabel.Text;
            m_reward_description_label.Text = winner.Description;
            winner.SceneObject.set_active(false);
        }
        m_flyoff_slot.SceneObject.set_active(true);
        m_animations.play(ANIM_REWARD_NAME);
        Sound.Instance.play_sfx(Sound.SoundFX.ChipShoverChanceChipFlyoff);
    }

    /// <summary>One frame's move; the slot that wrapped to the back, if one did.</summary>
    GamblersBoxSlot? step(float shift)
    {
        move(shift);
        return wrap_front();
    }

    void move(float shift)
    {
        foreach (GamblersBoxSlot slot in m_strip)
        {
            float x = x_of(slot);
            float f = 1 - MathF.Abs(x / m_half_width);
            float size = Maths.lerp(m_min_sprite_scaling, m_max_sprite_scaling, Maths.clamp01(f));
            slot.CachedTransform.LocalPosition = slot.CachedTransform.LocalPosition with { X = x - shift };
            slot.Sprite.Width = slot.Sprite.Height = size;
            slot.Sprite.Alpha = slot.RewardAmountLabel.Alpha = Maths.clamp01(f);
            if (x > 0 && x - shift <= 0)
                m_needle.slot_entered(slot);
        }
    }

    /// <summary>Moves the slot that has left the window on the left to the back of the strip; a lone slot comes back in on the right.</summary>
    GamblersBoxSlot? wrap_front()
    {
        if (m_strip.Count == 0)
            return null;
        GamblersBoxSlot front = m_strip[0];
        if (m_window_left <= x_of(front) + front.HalfWidth)
            return null;
        m_strip.RemoveAt(0);
        Vector3 at = front.CachedTransform.LocalPosition;
        float x = m_strip.Count > 0
            ? x_of(m_strip[^1]) + m_x_distance_between_sprites
            : m_window_left + (2 * m_half_width) + front.HalfWidth;
        front.CachedTransform.LocalPosition = at with { X = x };
        m_strip.Add(front);
        return front;
    }

    static float x_of(GamblersBoxSlot slot) => slot.CachedTransform.LocalPosition.X;

    void on_slot_passed_needle_listener(GamblersBoxSlot slot)
    {
        if (!m_strip.Contains(slot))
            return;
        m_reward_description_label.Text = slot.Description;
        if (m_tick_sounds.Length > 0)
            Sound.Instance.play_sfx(m_tick_sounds[Rng.range(0, m_tick_sounds.Length)], allow_overlap: true);
    }

    void stop_listening_to_needle() => m_needle_listener?.off();
}
