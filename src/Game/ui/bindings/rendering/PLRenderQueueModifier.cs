/*
 * Takes a render queue from its targets in each frame, shifts it by a fixed step and writes the
 * result to the materials of its own renderers. set_target stores targets, position and callback
 * and applies them at once; on_create does this with the target set in the editor, unless
 * set_target was called earlier. The last queue written is remembered, so an unchanged result
 * touches no material and calls no callback.
 */
namespace CoinShover;

/// <summary>Keeps models and particles drawn just in front of, or just behind, a target.</summary>
public sealed class PLRenderQueueModifier : Component
{
    public enum QueuePosition { Back, Front, Equal }

    [EditorField] internal Renderer[] m_renderers = [];
    [EditorField] internal QueuePosition m_queue_position = QueuePosition.Front;

    /// <summary>How many queues in front or behind.</summary>
    [EditorField] internal int m_queue_modifier = 1;

    [EditorField] internal PLRenderQueueTarget? m_target;

    PLRenderQueueTarget[]? m_targets;
    Action<int>? m_callback;
    int m_last_queue = -1;

    public Renderer[] Renderers => m_renderers;

    public void set_target(PLRenderQueueTarget? target, Action<int>? callback) => set_target([target], callback);

    public void set_target(PLRenderQueueTarget? target, QueuePosition position, Action<int>? callback) =>
        set_target([target], position, callback);

    public void set_target(IEnumerable<PLRenderQueueTarget?>? targets, Action<int>? callback) =>
        set_target(targets, m_queue_position, callback);

    /// <param name="callback">Told of each queue that is applied.</param>
    public void set_target(IEnumerable<PLRenderQueueTarget?>? targets, QueuePosition position, Action<int>? callback)
    {
        (m_queue_position, m_callback) = (position, callback);
        m_targets = [.. (targets ?? []).OfType<PLRenderQueueTarget>().Distinct()];
        on_frame();
    }

    protected override void on_create()
    {
        if (m_targets == null)
            set_target(m_target, callback: null);
    }

    /// <summary>
    /// Forgets the last queue, so that the next pass writes the materials again even if the source
    /// has not moved.
    /// </summary>
    protected override void on_enable() => m_last_queue = -1;

    protected override void on_frame()
    {
        if (m_targets == null || source_queue(m_targets.Where(Liveness.is_live)) is not { } source)
            return;
        // With a source of 3000 and a modifier of 1, Front gives 3001, Back 2999 and Equal 3000.
        int queue = m_queue_position switch
        {
            QueuePosition.Front => source + m_queue_modifier,
            QueuePosition.Back => source - m_queue_modifier,
            _ => source,
        };
        if (queue == m_last_queue)
            return;
        // A single target that asks for instance materials decides it for all the renderers.
        bool use_instances = m_targets.Any(target => target.UseInstanceMaterial);
        foreach (var renderer in m_renderers.Where(Liveness.is_live))
            (use_instances ? renderer.Material : renderer.SharedMaterial ?? renderer.Material).RenderQueue = queue;
        m_last_queue = queue;
        m_callback?.Invoke(queue);
    }

    /// <summary>
    /// Widgets come first, in target order, then the highest queue among an active target's
    /// renderers. A missing widget or renderer gives null, which fails the &gt;= 0 test, so the
    /// search moves on; the result is null when nothing passes.
    /// </summary>
    static int? source_queue(IEnumerable<PLRenderQueueTarget> targets) => targets
        .Select(target => target.UIWidget?.RenderQueue)
        .Concat(targets.Where(target => target.SceneObject.ActiveInHierarchy)
            .Select(target => target.Renderers.Max(renderer => renderer.live()?.RenderQueue)))
        .FirstOrDefault(queue => queue >= 0);
}
