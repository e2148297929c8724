/*
 * Shortcuts for changing a transform's local placement without building a vector at each call. The
 * one-axis setters go through an index method, which reads the current vector, swaps one element
 * and hands the whole vector to the setter for all axes. Translation adds to the local position,
 * and multiply_scale multiplies the local scale, so repeating either accumulates, while repeating
 * a setter does not. No method checks for a null transform.
 */
namespace CoinShover;

/// <summary>Setters for all axes or one axis (0 x, 1 y, 2 z) of a transform's local position, Euler angles and scale.</summary>
public static class TransformUtil
{
    public static void set_pos(Transform transform, Vector3 position) => transform.LocalPosition = position;
    public static void set_pos(Transform transform, float x, float y, float z) => set_pos(transform, new Vector3(x, y, z));
    public static void set_x_pos(Transform transform, float val) => set_pos_index(transform, val, 0);
    public static void set_y_pos(Transform transform, float val) => set_pos_index(transform, val, 1);
    public static void set_z_pos(Transform transform, float val) => set_pos_index(transform, val, 2);
    /// <summary>
    /// Writes back a changed copy of the vector: with a position of (1, 2, 3), val 5 and index 1
    /// give (1, 5, 3). The index must be 0, 1 or 2.
    /// </summary>
    public static void set_pos_index(Transform transform, float val, int index) =>
        set_pos(transform, transform.LocalPosition.WithElement(index, val));

    public static void set_rot(Transform transform, Vector3 rotation) => transform.LocalEulerAngles = rotation;
    public static void set_rot(Transform transform, float x, float y, float z) => set_rot(transform, new Vector3(x, y, z));
    public static void set_x_rot(Transform transform, float val) => set_rot_index(transform, val, 0);
    public static void set_y_rot(Transform transform, float val) => set_rot_index(transform, val, 1);
    public static void set_z_rot(Transform transform, float val) => set_rot_index(transform, val, 2);
    /// <summary>
    /// Reads the current Euler angles, replaces one and assigns all three again.
    /// </summary>
    public static void set_rot_index(Transform transform, float val, int index) =>
        set_rot(transform, transform.LocalEulerAngles.WithElement(index, val));

    public static void set_scale(Transform transform, Vector3 scale) => transform.LocalScale = scale;
    public static void set_scale(Transform transform, float x, float y, float z) => set_scale(transform, new Vector3(x, y, z));
    public static void set_x_scale(Transform transform, float val) => set_scale_index(transform, val, 0);
    public static void set_y_scale(Transform transform, float val) => set_scale_index(transform, val, 1);
    public static void set_z_scale(Transform transform, float val) => set_scale_index(transform, val, 2);
    /// <summary>
    /// The other two axes keep their scale, so this can stretch an object out of proportion.
    /// </summary>
    public static void set_scale_index(Transform transform, float val, int index) =>
        set_scale(transform, transform.LocalScale.WithElement(index, val));

    /// <summary>
    /// Moves along the parent's axes, because it adds to the local position; the object's own
    /// rotation does not turn the direction.
    /// </summary>
    public static void translate(Transform transform, Vector3 translation) => transform.LocalPosition += translation;
    public static void translate(Transform transform, float x, float y, float z) => translate(transform, new Vector3(x, y, z));
    public static void translate_x(Transform transform, float val) => translate_index(transform, val, 0);
    public static void translate_y(Transform transform, float val) => translate_index(transform, val, 1);
    public static void translate_z(Transform transform, float val) => translate_index(transform, val, 2);
    /// <summary>
    /// Starts from zero and not from the current position, since translate adds the result: val 2
    /// with index 0 moves by (2, 0, 0).
    /// </summary>
    public static void translate_index(Transform transform, float val, int index) =>
        translate(transform, Vector3.Zero.WithElement(index, val));

    /// <summary>
    /// Works axis by axis: a scale of (1, 2, 3) times (2, 1, 1) becomes (2, 2, 3).
    /// </summary>
    public static void multiply_scale(Transform transform, Vector3 scale) => transform.LocalScale *= scale;
}
