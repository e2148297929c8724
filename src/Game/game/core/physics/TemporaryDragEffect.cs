namespace CoinShover;

/// <summary>Changes its body's drag for a while, then puts it back and removes itself.</summary>
public sealed class TemporaryDragEffect : Component
{
    public void play(Options config)
    {
        if (get_component<RigidBody>() is { } body)
            start_routine(drag_routine(body, config));
    }

    private IEnumerator drag_routine(RigidBody body, Options config)
    {
        var original_drag = body.Drag;
        body.Drag = config.Drag;
        yield return new WaitForSeconds(config.DragDuration);
        body.Drag = original_drag;
        destroy();
    }

    /// <summary>The drag, and the seconds of game time that it lasts.</summary>
    public sealed class Options
    {
        public float Drag;
        public float DragDuration;
    }
}
