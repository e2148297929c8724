/*
 * Both directions set the panel at one end of its path and hand the shared routine a growth, a
 * travel, a condition to go on and a last step. The routine applies a share of each per frame, and
 * the last step snaps the panel to its exact size or destroys it. Call init while the panel has
 * its full size, since both directions work from that scale.
 */
namespace CoinShover;

/// <summary>
/// Grows a panel out of a point into the middle of its parent, and shrinks it back to that point to destroy it.
/// </summary>
public sealed class TransitionAnimation : Component
{
    const float NO_TIME = 1e-7f;

    [EditorField] internal Vector3 m_start_position;
    /// <summary>
    /// Where shrinking begins. Growing ends at the parent's origin instead and does not read this.
    /// </summary>
    [EditorField] internal Vector3 m_end_position;
    [EditorField] internal Vector3 m_minimum_scale = new(0.01f);

    /// <summary>Seconds that it takes to grow or to shrink.</summary>
    [EditorField] internal float m_time_modifer = 0.15f;

    Vector3 m_original_scale = Vector3.One;
    bool m_animation_routine_active;

    bool IsInstant => Math.Abs(m_time_modifer) < NO_TIME;

    public void init() => m_original_scale = Transform.LocalScale;

    public void set_start_position(float x, float y, float z) => m_start_position = new Vector3(x, y, z);

    public void set_end_position(float x, float y, float z) => m_end_position = new Vector3(x, y, z);

    public bool is_popup_animating() => m_animation_routine_active;

    public void restore_original_size() => (Transform.LocalScale, Transform.LocalPosition) = (m_original_scale, Vector3.Zero);

    public void animate_in()
    {
        if (m_animation_routine_active || IsInstant)
        {
            restore_original_size();
            return;
        }

        (Transform.LocalPosition, Transform.LocalScale) = (m_start_position, m_minimum_scale);
        start_routine(animate(m_original_scale, -m_start_position,
            () => Vector3.LessThanAll(Transform.LocalScale, m_original_scale), restore_original_size));
    }

    public void animate_out()
    {
        // A call while an animation runs, even one still growing, skips the shrinking.
        if (m_animation_routine_active || IsInstant)
        {
            SceneObject.destroy();
            return;
        }

        (Transform.LocalPosition, Transform.LocalScale) = (m_end_position, m_original_scale);
        start_routine(animate(-m_original_scale, m_start_position - m_end_position,
            () => Vector3.GreaterThanAll(Transform.LocalScale, m_minimum_scale),
            () => this.wait_to_call(() => SceneObject.destroy())));
    }

    /// <summary>
    /// Stops once any axis of the scale reaches its limit. With 0.15 seconds and frames of 0.015
    /// the share is 0.1, so a scale of 1 is approached as 0.01, 0.11 and so on to 1.01 in ten
    /// frames, and the last step removes the excess.
    /// </summary>
    IEnumerator animate(Vector3 growth, Vector3 travel, Func<bool> goes_on, Action finish)
    {
        m_animation_routine_active = true;
        do
        {
            yield return new WaitForEndOfFrame();
            float share = Time.Delta / m_time_modifer;
            Transform.LocalScale += growth * share;
            Transform.LocalPosition += travel with { Z = 0 } * share;
        }
        while (goes_on());
        m_animation_routine_active = false;
        finish();
    }
}
