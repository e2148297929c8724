namespace CoinShover;

/// <summary>Slows its board item down for a while.</summary>
public class ActivatorDrag : Activator
{
    /// <summary>Seconds of game time before the drag sets in.</summary>
    [EditorField] internal float m_drag_delay;
    [EditorField] internal TemporaryDragEffect.Options m_drag_effect_settings = new();

    public override void activate() => start_routine(drag_routine());

    /// <summary>Cancels a pending drag and removes the activator.</summary>
    public void terminate()
    {
        stop_all_routines();
        destroy();
    }

    IEnumerator drag_routine()
    {
        yield return new WaitForSeconds(m_drag_delay);
        SceneObject.add_component<TemporaryDragEffect>().play(m_drag_effect_settings);
    }
}
