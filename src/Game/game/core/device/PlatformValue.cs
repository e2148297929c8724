namespace CoinShover;

/// <summary>A float for each platform; positive infinity marks one as not set.</summary>
public sealed class PlatformFloat : PlatformSpecificValue<float>
{
    public override float InvalidValue => float.PositiveInfinity;
}

/// <summary>An int for each platform; the largest int marks one as not set.</summary>
public sealed class PlatformInt : PlatformSpecificValue<int>
{
    public override int InvalidValue => int.MaxValue;
}

/// <summary>A value that applies on one platform.</summary>
public abstract class PlatformEntry<T> where T : struct
{
    public Platform m_Platform = Platform.iPhone;
    public T m_value;
}

/// <summary>A value that applies on screens of one shape.</summary>
public abstract class AspectEntry<T> where T : struct
{
    public AspectRatioClass m_aspect_ratio = AspectRatioClass.a_3_x_4;
    public T m_value;
}

public sealed class PlatformSpecificValueFloat : PlatformEntry<float>;

public sealed class PlatformSpecificValueVector2 : PlatformEntry<Vector2>;

public sealed class AspectSpecificValueFloat : AspectEntry<float>;

public sealed class AspectSpecificValueVector2 : AspectEntry<Vector2>;

/// <summary>Picks the entry for this platform; failing that (except on iPhone and iPad), the one for this screen.</summary>
public static class PlatformValue
{
    public static float get_platform_float(
        IEnumerable<PlatformSpecificValueFloat>? platform_entries,
        IEnumerable<AspectSpecificValueFloat>? aspect_entries,
        float default_value) => find(platform_entries, aspect_entries) ?? default_value;

    public static Vector2 get_platform_vector2(
        IEnumerable<PlatformSpecificValueVector2>? platform_entries,
        IEnumerable<AspectSpecificValueVector2>? aspect_entries,
        Vector2 default_value) => find(platform_entries, aspect_entries) ?? default_value;

    private static T? find<T>(IEnumerable<PlatformEntry<T>>? by_platform, IEnumerable<AspectEntry<T>>? by_aspect) where T : struct
    {
        T? value = by_platform?.FirstOrDefault(entry => entry.m_Platform == Platforms.Platform)?.m_value;
        return value != null || Platforms.Platform is Platform.iPhone or Platform.iPad
            ? value
            : by_aspect?.FirstOrDefault(entry => entry.m_aspect_ratio == AspectRatios.get_aspect_ratio())?.m_value;
    }
}
