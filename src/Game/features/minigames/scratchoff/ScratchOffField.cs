namespace CoinShover;

/// <summary>
/// One square of a scratch-off card. It starts a card covered with its object; a tap uncovers it and shows the value
/// that the card gave it, and the squares left covered show theirs as misses at the end. Its value and colour are named
/// values for its label.
/// </summary>
public sealed class ScratchOffField : Component, INamedValueProvider
{
    public sealed class FieldAnimationData : ScratchOffAnimationData<ScratchOffFieldAnimationType>;

    /// <summary>Names the field's named values.</summary>
    [EditorField] internal string m_field_identifier = "";
    [EditorField] internal Animation m_field_animation = null!;
    [EditorField] internal FieldAnimationData[] m_field_animation_data = [];
    [EditorField] internal float m_shuffle_event_min_time_between_shakes = 0.2f;
    [EditorField] internal float m_shuffle_event_max_time_between_shakes = 0.75f;

    /// <summary>The object comes back during the next shuffle instead of at the end of a card.</summary>
    [EditorField] internal bool m_respawn_on_shuffle;
    [EditorField] internal float m_shuffle_event_max_delay_before_respawn = 0.5f;
    [EditorField] internal UITweener? m_show_score_tween;
    [EditorField] internal UITweener? m_hide_score_tween;
    [EditorField] internal bool m_miss_reveal_destroys_object;
    [EditorField] internal float m_miss_reveal_event_max_delay = 0.5f;
    [EditorField] internal int m_multiplier_value = 2;
    [EditorField] internal MeshRenderer? m_display_object_mesh;

    /// <summary>The clip that may play while another is asked without override; the idle record's clip when there is one.</summary>
    [EditorField] internal string m_idle_clip_name = "ScratchOffIdle";

    private FieldAnimationData? m_score_collection_anim_data;
    private NamedValueInt? m_label_value;
    private NamedValue<ComparableColor>? m_label_color;
    private ScratchOffManager? m_manager;

    /// <summary>What the field is worth to the card, doubled when double points apply.</summary>
    public int FieldValue { get; private set; }

    public bool IsRevealed { get; private set; }

    public bool HasFieldObject { get; private set; } = true;

    public bool IsValueShown { get; private set; }

    public string Identifier => m_field_identifier;

    /// <summary>The value that the label shows.</summary>
    public int LabelValue => m_label_value?.get_value() ?? 0;

    public AnimationClip? ScoreCollectionAnimation
    {
        get => CollectionData?.Clip;
        set
        {
            if (CollectionData is { } data)
                data.Clip = value;
        }
    }

    public Mesh? DisplayObjectMesh
    {
        get => m_display_object_mesh.live()?.Mesh;
        set
        {
            if (m_display_object_mesh.live() is { } filter)
                filter.Mesh = value;
        }
    }

    public bool ShowsMesh => m_display_object_mesh.is_live();

    private FieldAnimationData? CollectionData => m_score_collection_anim_data ??=
        Array.Find(m_field_animation_data, data => data.AnimationType == ScratchOffFieldAnimationType.FieldObjectCollect);

    private ScratchOffManager? Manager => m_manager ??= get_component_in_parent<ScratchOffManager>(include_inactive: true);

    /// <summary>Plays the typed clip; without override, nothing while a clip other than the idle one plays.</summary>
    public float play_animation(ScratchOffFieldAnimationType type, bool play_sounds, bool override_animation)
    {
        if (!override_animation && m_field_animation.live() is { IsPlaying: true } player && !player.is_playing(m_idle_clip_name))
            return 0;
        if (ScratchOffAnimationData<ScratchOffFieldAnimationType>.find(m_field_animation_data, type) is not { } data)
            return 0;

        var length = data.play(m_field_animation, play_sounds);
        if (IsRevealed && !HasFieldObject && type != ScratchOffFieldAnimationType.FieldObjectIdle)
        {
            this.wait_to_call(() => play_animation(ScratchOffFieldAnimationType.FieldObjectIdle, true, false), length,
                end_of_frame: true);
        }
        return length;
    }

    /// <summary>The label shows the plain value; the field is worth the doubled one while the multiplier is on.</summary>
    public void set_field_value(int field_value, bool multiplier_active)
    {
        FieldValue = multiplier_active ? field_value * m_multiplier_value : field_value;
        m_label_value?.set_value(field_value);
    }

    public float scratch_and_show_points_from_click()
    {
        IsRevealed = true;
        HasFieldObject = false;
        var length = play_animation(ScratchOffFieldAnimationType.FieldReveal, true, true);
        this.wait_to_call(() => IsValueShown = true, length);
        return length;
    }

    public void scratch_and_show_points_from_miss()
    {
        IsRevealed = true;
        this.wait_to_call(() =>
        {
            play_animation(ScratchOffFieldAnimationType.FieldRevealMiss, true, true);
            IsValueShown = true;
            if (m_miss_reveal_destroys_object)
                HasFieldObject = false;
        }, Rng.range(0f, m_miss_reveal_event_max_delay));
    }

    public void reset()
    {
        IsRevealed = false;
        HasFieldObject = true;
        IsValueShown = false;
        m_label_value?.set_value(0);
        m_label_color?.set_value(new(Manager?.NormalPointColor ?? Color.White));
    }

    public void spawn_field_object()
    {
        if (HasFieldObject || m_respawn_on_shuffle)
            return;

        HasFieldObject = true;
        play_animation(ScratchOffFieldAnimationType.FieldSpawnObject, true, true);
    }

    public void start_shuffle(float shuffle_time) => start_routine(shuffle_animations(shuffle_time));

    public IEnumerator shuffle_animations(float shuffle_time)
    {
        yield return new WaitForSeconds(play_animation(ScratchOffFieldAnimationType.FieldHide, true, true));
        if (m_respawn_on_shuffle)
        {
            yield return new WaitForSeconds(Rng.range(0f, m_shuffle_event_max_delay_before_respawn));
            HasFieldObject = true;
            yield return new WaitForSeconds(play_animation(ScratchOffFieldAnimationType.FieldSpawnObject, true, true));
        }

        var time = 0f;
        while (time < shuffle_time)
        {
            var pause = Rng.range(m_shuffle_event_min_time_between_shakes, m_shuffle_event_max_time_between_shakes);
            time += pause;
            yield return new WaitForSeconds(pause);
            time += play_animation(ScratchOffFieldAnimationType.FieldShudder, false, false);
        }
    }

    /// <summary>From the multiply clip: the label doubles and takes the multiplied colour.</summary>
    public void activate_multiplier()
    {
        m_label_value?.set_value(LabelValue * m_multiplier_value);
        m_label_color?.set_value(new(Manager?.MultipliedPointColor ?? Color.Yellow));
    }

    public void show_score_receiver() => play_label_tween(m_show_score_tween);

    public void hide_score_receiver() => play_label_tween(m_hide_score_tween);

    /// <summary>A finger on the square: down shudders it, up uncovers it (the card decides which).</summary>
    public void on_press(bool is_pressed) => Manager?.on_field_touched(this, is_pressed ? TouchPhase.Began : TouchPhase.Ended);

    protected override void on_create()
    {
        register_named_values();
        if (Array.Find(m_field_animation_data, data => data.AnimationType == ScratchOffFieldAnimationType.FieldObjectIdle)
            is { Clip: { } idle })
        {
            m_idle_clip_name = idle.Name;
        }
    }

    public void register_named_values()
    {
        m_label_value = NamedValueRegistry.Root.set_int($"ScratchOff.Field_{m_field_identifier}.FieldValue", 0);
        m_label_color = NamedValueRegistry.Root.get_named_value($"ScratchOff.Field_{m_field_identifier}.ScoreColorValue")
                as NamedValue<ComparableColor>
            ?? NamedValueRegistry.Root.set_named_value<ComparableColor>($"ScratchOff.Field_{m_field_identifier}.ScoreColorValue");
        m_label_color.set_value(new(Color.White));
    }

    private static void play_label_tween(UITweener? tween)
    {
        if (tween.live() is { SceneObject.ActiveInHierarchy: true } live)
            live.play_forward();
    }
}
