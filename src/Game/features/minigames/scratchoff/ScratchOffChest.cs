namespace CoinShover;

/// <summary>The chest of a scratch-off game, which grows with the tiers and offers another card or the claim.</summary>
public sealed class ScratchOffChest : Component
{
    public sealed class ChestAnimationData : ScratchOffAnimationData<ScratchOffChestAnimationType>;

    [EditorField] internal UITweener? m_background_tween;
    [EditorField] internal ChestAnimationData[] m_chest_animation_data = [];
    [EditorField] internal Animation m_chest_animation = null!;

    private bool m_animation_reversing;

    /// <summary>A chest clip asks for fresh meter values: its level-up has reached the next tier.</summary>
    public event Action? on_anim_needs_updated_values_event;

    public bool IsReversing => m_animation_reversing;

    public float play_animation(ScratchOffChestAnimationType type, bool reverse, bool play_sounds)
    {
        if (ScratchOffAnimationData<ScratchOffChestAnimationType>.find(m_chest_animation_data, type) is not { } data)
            return 0;

        m_animation_reversing = reverse;
        return data.play(m_chest_animation, play_sounds, reverse);
    }

    /// <summary>Back to the first pose of its spawn clip.</summary>
    public void reset_chest_position()
    {
        if (ScratchOffAnimationData<ScratchOffChestAnimationType>.find(m_chest_animation_data, ScratchOffChestAnimationType.Spawn)
            is { Clip: { } clip })
        {
            m_chest_animation.live()?.stop();
            clip.sample(SceneObject, 0);
        }
    }

    public void on_anim_needs_updated_values() => on_anim_needs_updated_values_event?.Invoke();

    public void show_background() => m_background_tween.live()?.play(!m_animation_reversing);

    public void hide_background() => m_background_tween.live()?.play(m_animation_reversing);
}
