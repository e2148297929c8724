/*
 * Plays the clips of collected letters in the order in which show queued them. A routine started
 * in on_create polls the queue and hands an index to play only while no clip runs and the screen
 * is not locked. play takes the screen lock, disables popups and raises on_play_event; the end
 * event in the clip then reaches on_jackpot_plaque_animation_done, which releases the lock and
 * lets the next index through.
 */
namespace CoinShover;

/// <summary>Lights the marquee's plaques one after another as their letters are collected; never two at once.</summary>
public sealed class JackpotPlaque : ComponentSingleton<JackpotPlaque>
{
    public const string DONE_CALLBACK = "on_jackpot_plaque_animation_done";

    /// <summary>The clip of each plaque, by its place in the word.</summary>
    [EditorField] internal string[] m_clips = [];
    [EditorField] internal Animation m_animation = null!;
    [EditorField] internal float m_routine_check_delay = 1;

    readonly Queue<int> m_pending_play_queue = [];
    /// <summary>
    /// True only while this component itself holds Menus.IsScreenLocked, so unlock leaves alone a
    /// lock that someone else took.
    /// </summary>
    bool m_locked;

    /// <summary>A plaque starts. The jackpot tutorial waits for it.</summary>
    public static event Action? on_play_event;

    public bool IsPlaying { get; private set; }

    public static bool IsAnyPlaying => Instance.live() is { IsPlaying: true };

    public void show(int index) => m_pending_play_queue.Enqueue(index);

    // The end event of every plaque's clip.
    public void on_jackpot_plaque_animation_done()
    {
        PopupManager.Instance.live()?.enable_popups(false);
        unlock();
        IsPlaying = false;
    }

    protected override void on_create()
    {
        Instance = this;
        start_routine(check_routine());
    }

    protected override void on_destroyed()
    {
        if (IsPlaying)
            PopupManager.Instance.live()?.enable_popups(false);
        unlock();
    }

    IEnumerator check_routine()
    {
        while (true)
        {
            // An index that play rejects leaves IsPlaying false, so the loop goes straight on to
            // the next; an accepted one sets it and ends the loop until a later check.
            while (m_pending_play_queue.Count > 0 && !IsPlaying && !Menus.IsScreenLocked)
                play(m_pending_play_queue.Dequeue());
            yield return new WaitForSeconds(m_routine_check_delay);
        }
    }

    void play(int index)
    {
        if (index < 0 || index >= m_clips.Length || m_animation[m_clips[index]] is not { } state)
            return;
        IsPlaying = true;
        (state.Time, state.Speed) = (0, 1);
        m_animation.play(m_clips[index]);
        if (!m_locked)
        {
            m_locked = true;
            Menus.IsScreenLocked = true;
        }
        Sound.Instance.play_sfx(Sound.SoundFX.JackpotLetter);
        PopupManager.Instance.live()?.disable_popups();
        on_play_event?.Invoke();
    }

    void unlock()
    {
        if (!m_locked)
            return;
        m_locked = false;
        Menus.IsScreenLocked = false;
    }
}
