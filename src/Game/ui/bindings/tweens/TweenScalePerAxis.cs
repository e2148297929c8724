/*
 * Scales its object between two vectors, with the progress of x, y and z read from separate
 * curves. The base tween supplies the factor through apply, which writes the local scale and, if
 * asked, marks the table found at creation for a new layout.
 */
namespace CoinShover;

/// <summary>A scale tween with a curve of its own for each axis.</summary>
public sealed class TweenScalePerAxis : UITweener
{
    [EditorField] internal AnimationCurve m_animation_curve_x = AnimationCurve.linear();
    [EditorField] internal AnimationCurve m_animation_curve_y = AnimationCurve.linear();
    [EditorField] internal AnimationCurve m_animation_curve_z = AnimationCurve.linear();
    [EditorField] internal Vector3 m_from = Vector3.One, m_to = Vector3.One;

    UITable? m_table;

    public AnimationCurve AnimationCurveX { get => m_animation_curve_x; set => m_animation_curve_x = value; }

    public AnimationCurve AnimationCurveY { get => m_animation_curve_y; set => m_animation_curve_y = value; }

    public AnimationCurve AnimationCurveZ { get => m_animation_curve_z; set => m_animation_curve_z = value; }

    public Vector3 From { get => m_from; set => m_from = value; }

    public Vector3 To { get => m_to; set => m_to = value; }

    /// <summary>Whether the nearest table above is laid out again at each step.</summary>
    public bool UpdateTable { get; set; }

    public Vector3 Value { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    public void set_start_to_current_value() => From = Value;

    public void set_end_to_current_value() => To = Value;

    public void set_current_value_to_start() => Value = From;

    public void set_current_value_to_end() => Value = To;

    /// <summary>
    /// The table is looked up only here, and the result overwrites any UpdateTable set before
    /// creation.
    /// </summary>
    protected override void on_create() => UpdateTable = (m_table = get_component_in_parent<UITable>()) != null;

    protected override void apply(float factor, bool finished)
    {
        // Each axis gets its own share of the way: from 1 to 3, a curve value of 0.5 on x gives 2,
        // while y at 0 stays at 1.
        Vector3 way = new(AnimationCurveX.evaluate(factor), AnimationCurveY.evaluate(factor), AnimationCurveZ.evaluate(factor));
        Value = Vector3.Lerp(From, To, way);
        if (UpdateTable)
            m_table.live()?.RepositionNow = true;
    }
}
