namespace CoinShover;

/// <summary>The panel that a flyoff is shown on.</summary>
public enum FlyoffDepth { Invalid, Screens, Popups }

/// <summary>A choreography that the <see cref="FlyoffManager"/> creates, starts and pools.</summary>
public class FlyoffBase : Choreography
{
    [EditorField] internal FlyoffDepth m_depth;

    /// <summary>
    /// A win that crosses the middle of the screen on its own (a prize on its way to its line): while it flies, the other
    /// wins' flights and the banners for the middle wait for it to land, rather than standing in the same spot at once.
    /// </summary>
    [EditorField] internal bool m_holds_the_middle;

    /// <summary>
    /// For a win that holds the middle: the way that it takes instead when another win's moment already stands there (a
    /// dollar's banner or its bill), low from the chute into its counter, so that it flies through neither. Its timing is
    /// its own way's. None to take its own way always.
    /// </summary>
    [EditorField] internal Vector3[] m_way_round = [];

    /// <summary>
    /// Kept on its panel once it has landed, for the next flight of its template. A flight whose template is one of many
    /// that each fly seldom (a prize's, one for each prize) is let go of as it lands, and its template with it: kept, the
    /// flights of every prize that had ever been won, and their templates, stayed for the rest of play.
    /// </summary>
    [EditorField] internal bool m_pooled = true;

    /// <summary>The path's own points, kept when it first goes round.</summary>
    Vector3[]? m_own_way;

    /// <summary>Frees the counter that waits for this flyoff to land, when it leads a burst; made at its first lead.</summary>
    internal Action? m_release_counter;

    public static event Action<FlyoffBase>? s_on_show_event;
    public static event Action<FlyoffBase>? s_on_dismiss_event;

    /// <summary>Raised at the end of this showing. The listeners are dropped when the flyoff is shown again.</summary>
    public event Action? on_dismiss_event;

    /// <summary>The template that it was made from.</summary>
    public ResourceID ResourceID { get; set; } = new();

    public FlyoffDepth Depth => m_depth;

    public bool HoldsTheMiddle => m_holds_the_middle;

    /// <inheritdoc cref="m_pooled"/>
    public bool IsPooled => m_pooled;

    /// <summary>Whether this flight goes round the middle (<see cref="m_way_round"/>) rather than through it.</summary>
    public bool GoesRound { get; private set; }

    /// <summary>Sets the way of the flight about to start: round the middle when another moment stands there, else its own.</summary>
    public void choose_way(bool middle_taken)
    {
        bool round = middle_taken && m_way_round.Length >= 2;
        if (round == GoesRound)
            return;
        m_own_way ??= m_bezier.AuthoredPoints;
        m_bezier.Points = [.. round ? m_way_round : m_own_way];
        GoesRound = round;
    }

    public virtual float Duration => calculate_duration();

    public void clear_listeners() => on_dismiss_event = null;

    protected override void on_show()
    {
        base.on_show();
        s_on_show_event?.Invoke(this);
    }

    protected override bool on_finished()
    {
        if (!base.on_finished())
            return false;
        SceneObject.set_active(false);
        on_dismiss_event?.Invoke();
        s_on_dismiss_event?.Invoke(this);
        return true;
    }
}
