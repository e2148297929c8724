/*
 * Carries one rigid body property as text, so that a value can be kept, edited and put on a body
 * later. Reading turns the body's present value into text, and writing parses that text back into
 * the property's own type. The two must agree on the format, because a value read before a
 * temporary change is written back afterwards to undo it.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>One property of a rigid body, with its value as text.</summary>
public sealed class RigidBodySetting
{
    public enum SettingType
    {
        /// <summary>
        /// Names no property: reading it gives empty text, and writing it matches no case and
        /// leaves the body alone.
        /// </summary>
        Default,
        Mass,
        Drag,
        AngularDrag,
        UseGravity,
        IsKinematic,
        Interpolate,
        CollisionDetection,
        Constraints,
    }

    [EditorField] internal SettingType m_type;
    [EditorField] internal string m_value = "";

    public SettingType Type => m_type;

    public string Value => m_value;

    /// <summary>The body's present value of a property; null without a body.</summary>
    public static RigidBodySetting? get_setting(RigidBody? body, SettingType type)
    {
        if (!body.is_live())
            return null;

        // Typed as object so that numbers, flags and enums each keep their own type until the one
        // conversion below. Constraints go through int, so a combination such as 2 | 4 is stored
        // as "6", which the enum parser reads back.
        object value = type switch
        {
            SettingType.Mass => body.Mass,
            SettingType.Drag => body.Drag,
            SettingType.AngularDrag => body.AngularDrag,
            SettingType.UseGravity => body.UseGravity,
            SettingType.IsKinematic => body.IsKinematic,
            SettingType.Interpolate => body.Interpolation,
            SettingType.CollisionDetection => body.CollisionDetection,
            SettingType.Constraints => (int)body.Constraints,
            _ => "",
        };
        // The invariant culture writes a half as "0.5" on any machine, as parse_or expects.
        return new() { m_type = type, m_value = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" };
    }

    /// <summary>Sets the property; a value that does not parse changes nothing.</summary>
    public static void set_setting(RigidBody? body, RigidBodySetting? setting)
    {
        // Ignoring a null setting lets the result of get_setting be passed straight back, even
        // when it had no body to read.
        if (!body.is_live() || setting is null)
            return;

        // Each case hands in the body's present value as the fallback, so text that fails to parse
        // assigns that same value again.
        switch (setting.Type)
        {
            case SettingType.Mass:
                body.Mass = setting.parse_or(body.Mass);
                break;
            case SettingType.Drag:
                body.Drag = setting.parse_or(body.Drag);
                break;
            case SettingType.AngularDrag:
                body.AngularDrag = setting.parse_or(body.AngularDrag);
                break;
            case SettingType.UseGravity:
                body.UseGravity = setting.parse_or(body.UseGravity);
                break;
            case SettingType.IsKinematic:
                body.IsKinematic = setting.parse_or(body.IsKinematic);
                break;
            case SettingType.Interpolate:
                body.Interpolation = setting.parse_enum_or(body.Interpolation);
                break;
            case SettingType.CollisionDetection:
                body.CollisionDetection = setting.parse_enum_or(body.CollisionDetection);
                break;
            case SettingType.Constraints:
                body.Constraints = setting.parse_enum_or(body.Constraints);
                break;
        }
    }

    /// <summary>
    /// T comes from the property passed in, which picks the parser: for a bool, "True" parses but
    /// "1" does not and keeps the current value.
    /// </summary>
    private T parse_or<T>(T current)
        where T : struct, IParsable<T> => T.TryParse(Value, CultureInfo.InvariantCulture, out var value) ? value : current;

    /// <summary>
    /// Takes member names, matched by case, or numbers, including a number that no member has.
    /// </summary>
    private T parse_enum_or<T>(T current)
        where T : struct, Enum => Enum.TryParse(Value, out T value) ? value : current;
}
