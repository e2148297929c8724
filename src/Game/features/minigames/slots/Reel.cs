namespace CoinShover;

/// <summary>
/// A wheel of the slot cabinet that turns about its local x axis, with the prizes' icons on its rim. It spins freely until
/// told to slow down, and then eases onto the icon of its target prize.
/// </summary>
public sealed class Reel : Component
{
    /// <summary>Degrees between two places on the rim.</summary>
    public const float SLOT_REEL_DELTA_DEGREES = -22.5f;

    /// <summary>The places on the rim, in order; place i sits at i times the delta.</summary>
    [EditorField] internal SceneObject[] m_reel_slots = [];

    /// <summary>Degrees a second of the free spin.</summary>
    [EditorField] internal float m_spin_speed_degrees = 360;

    /// <summary>Whole turns that the slow-down adds.</summary>
    [EditorField] internal float m_spin_down_loops = 2;
    [EditorField] internal float m_spin_down_time_seconds = 1;

    /// <summary>Share of the slow-down after which the stop sounds.</summary>
    [EditorField] internal float m_percent_before_sound = 0.6f;

    /// <summary>Streaks before the reel that show as its speed does, and scroll with it; none for a reel that stays sharp.</summary>
    [EditorField] internal Renderer? m_motion_blur;

    /// <summary>The streaks' opacity at full speed.</summary>
    [EditorField] internal float m_motion_blur_strength = 1;

    /// <summary>Turns of the reel in which the streaks scroll once.</summary>
    [EditorField] internal float m_motion_blur_turns_per_scroll = 1.5f;

    /// <summary>Above this share of the free spin's speed the icons are gone into the streaks; below it they show sharp.</summary>
    [EditorField] internal float m_icons_blurred_above = 0.6f;

    bool m_icons_blurred;

    SceneObject?[] m_reel_slot_icons = [];
    int m_next_reward_index;
    bool m_start_spin_down;
    int m_displayed_reward_index;
    Quaternion m_final_rotation = Quaternion.Identity;
    MiniGameReward? m_final_target_reward;
    MiniGameSlots? m_slot_machine;
    Sound.SoundFX? m_reel_stop_sound;

    public event Action? on_reel_stopped_event;

    public bool IsSpinning { get; set; }

    public float SpinDownTime => m_spin_down_time_seconds;

    public int DisplayedRewardIndex => m_displayed_reward_index;

    public MiniGameReward? FinalTarget => m_final_target_reward;

    /// <summary>The names of the icons on the rim, in rim order.</summary>
    public IEnumerable<string> IconNames => m_reel_slot_icons.Select(icon => icon.live()?.Name ?? "");

    /// <summary>Builds the rim from the game's prizes, shuffled, so that the last place does not repeat the first.</summary>
    public void init(MiniGameSlots slot_machine, Sound.SoundFX sound)
    {
        (m_slot_machine, m_reel_stop_sound) = (slot_machine, sound);
        List<SceneObject> templates = [.. slot_machine.AvailableRewards.Select(prize => prize.RewardIconTemplate)
            .OfType<SceneObject>()];
        m_next_reward_index = templates.Count;
        for (int i = 0; i < templates.Count; i++)
        {
            int r = Rng.range(i, templates.Count);
            (templates[i], templates[r]) = (templates[r], templates[i]);
        }

        foreach (SceneObject? icon in m_reel_slot_icons)
            icon.live()?.destroy();
        m_reel_slot_icons = new SceneObject?[m_reel_slots.Length];
        if (templates.Count == 0)
            return;
        for (int place = 0, k = 0; place < m_reel_slots.Length; place++, k++)
        {
            if (k == templates.Count)
                k = 0;
            int entry = k == 0 && place == m_reel_slots.Length - 1 && templates.Count > 1 ? 1 : k;
            m_reel_slot_icons[place] = place_icon(templates[entry], place);
        }
    }

    public void start_spin(MiniGameReward final_target)
    {
        if (IsSpinning)
            return;
        m_final_target_reward = final_target;
        string? name = final_target.RewardIconTemplate?.Name;
        int place = Array.FindIndex(m_reel_slot_icons, icon => icon.live()?.Name == name);
        if (place >= 0)
        {
            m_displayed_reward_index = place;
            m_final_rotation = Rotations.euler(place * SLOT_REEL_DELTA_DEGREES, 0, 0);
        }
        start_routine(spin());
    }

    public void start_spin_down() => m_start_spin_down = true;

    /// <summary>New prizes have become available: a turn, their icons in the free places, and another turn.</summary>
    public void reset_reel_icons() => start_routine(refresh_icons());

    IEnumerator spin()
    {
        if (IsSpinning)
            yield break;
        IsSpinning = true;
        Transform reel = Transform;
        while (!m_start_spin_down)
        {
            if (Time.Delta > 1e-7f)
            {
                reel.LocalRotation = Rotations.euler(-m_spin_speed_degrees * Time.Delta, 0, 0) * reel.LocalRotation;
                blur(m_spin_speed_degrees * Time.Delta);
            }
            yield return null;
        }

        float start = normalised_x(reel.LocalRotation), target = normalised_x(m_final_rotation);
        float end = target - (m_spin_down_loops * 360);
        while (start - end > 3 * 360)
            end += 360;
        while (start - end < 360)
            end -= 360;
        bool sounded = false;
        float previous = start;
        for (float t = 0; t < 1; t += Time.Delta / m_spin_down_time_seconds)
        {
            float angle = ((end - start) * MathF.Sin(t * MathF.PI / 2)) + start;
            reel.LocalRotation = Rotations.euler(angle % 360, 0, 0);
            blur(MathF.Abs(angle - previous));
            previous = angle;
            if (!sounded && t >= m_percent_before_sound)
            {
                sounded = true;
                if (m_reel_stop_sound is { } sound)
                    Sound.Instance.play_sfx(sound, allow_overlap: true);
            }
            yield return null;
        }
        reel.LocalRotation = m_final_rotation;
        blur(0);
        IsSpinning = false;
        m_start_spin_down = false;
        on_reel_stopped_event?.Invoke();
    }

    IEnumerator refresh_icons()
    {
        float start = normalised_x(m_final_rotation);
        yield return one_turn(start);
        foreach (MiniGameReward prize in m_slot_machine.live()?.AvailableRewards ?? [])
        {
            if (prize.RewardIconTemplate is not { } template || IconNames.Contains(template.Name))
                continue;
            if (m_next_reward_index >= m_reel_slots.Length)
                break;
            m_reel_slot_icons[m_next_reward_index].live()?.destroy();
            m_reel_slot_icons[m_next_reward_index] = place_icon(template, m_next_reward_index);
            m_next_reward_index++;
        }
        yield return one_turn(start);
    }

    IEnumerator one_turn(float start)
    {
        float angle = start;
        for (float t = 0; t < 1; t += Time.Delta)
        {
            angle -= 360 * Time.Delta;
            if (angle < 0)
                angle += 360;
            Transform.LocalRotation = Rotations.euler(angle, 0, 0);
            blur(360 * Time.Delta);
            yield return null;
        }
        Transform.LocalRotation = Rotations.euler(start, 0, 0);
        blur(0);
    }

    /// <summary>Shows the streaks as strongly as this frame's turn is fast, against the free spin's, and scrolls them by it.</summary>
    void blur(float degrees_this_frame)
    {
        if (m_motion_blur.live() is not { } streaks)
            return;
        float full = m_spin_speed_degrees * Math.Max(Time.Delta, 1e-4f);
        float speed = degrees_this_frame <= 0 ? 0 : Maths.clamp01(degrees_this_frame / full);
        if (m_icons_blurred != speed > m_icons_blurred_above)
        {
            m_icons_blurred = !m_icons_blurred;
            foreach (SceneObject? icon in m_reel_slot_icons)
                icon.live()?.set_active(!m_icons_blurred);
        }
        bool shown = speed > 0.05f;
        if (streaks.SceneObject.ActiveSelf != shown)
            streaks.SceneObject.set_active(shown);
        if (!shown)
            return;
        streaks.Tint = Color.White.with_alpha(m_motion_blur_strength * speed * speed);
        Material look = streaks.Material;
        float scroll = degrees_this_frame / (360 * m_motion_blur_turns_per_scroll);
        look.MainTextureOffset = look.MainTextureOffset with { Y = Maths.repeat(look.MainTextureOffset.Y - scroll, 1) };
    }

    SceneObject place_icon(SceneObject template, int place)
    {
        SceneObject icon = template.copy(m_reel_slots[place].Transform);
        icon.Name = template.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        icon.Transform.LocalPosition = Vector3.Zero;
        icon.Transform.LocalRotation = Quaternion.Identity;
        return icon;
    }

    /// <summary>A rotation's x angle, read as the turn about x alone even where the angles flip over the top.</summary>
    static float normalised_x(Quaternion rotation)
    {
        Vector3 euler = rotation.euler_angles();
        float x = euler.X;
        if (MathF.Abs(euler.Y - 180) < 1)
            x = x > 180 ? 540 - x : 180 - x;
        return x;
    }
}
