namespace CoinShover;

/// <summary>A manager that lives on a scene object and writes itself into <see cref="Instance"/> when it is created.</summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>
{
    static readonly SingletonObject<T> s_singleton_object = new();

    /// <inheritdoc cref="SingletonObject{T}.Instance"/>
    public static T Instance
    {
        get => s_singleton_object.Instance;
        protected set => s_singleton_object.Instance = value;
    }

    /// <inheritdoc cref="SingletonObject{T}.create_unit_test_instance"/>
    public static T create_unit_test_instance(
        SceneObject? parent_object = null, Dictionary<string, object?>? serialized_fields = null) =>
        s_singleton_object.create_unit_test_instance(parent_object, serialized_fields);
}
