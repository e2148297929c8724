using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>
/// The real and the self-test instance of one component class. A class that cannot derive from
/// <see cref="ComponentSingleton{T}"/> keeps one of these in a static field.
/// </summary>
public sealed class SingletonObject<T> where T : Component
{
    SceneObject? m_unit_test_game_object;
    T? m_unit_test_instance;
    T? m_instance;

    /// <summary>
    /// The registered manager, else the first active one in the scene; during the self-tests, an inactive one of their own.
    /// Never a destroyed one: in a scene that has none it is null, which only callers that may run there need to check.
    /// </summary>
    [AllowNull]
    public T Instance
    {
        get
        {
            if (m_unit_test_instance.is_live())
                return m_unit_test_instance;
            if (UnitTestManager.IsUnitTestingActive)
                return create_unit_test_instance();
            return (m_instance = m_instance.live() ?? SceneObject.find_component<T>())!;
        }
        set
        {
            if (m_unit_test_game_object.is_live())
                m_unit_test_instance = value;
            else
                m_instance = value;
        }
    }

    /// <summary>
    /// Lets go of a manager that is being destroyed, if it is the registered one: until a caller next asked for the
    /// manager, it held the destroyed one's scene object, and with it the whole of a screen that it was part of.
    /// </summary>
    public void forget(T instance)
    {
        if (ReferenceEquals(m_instance, instance))
            m_instance = null;
    }

    /// <summary>Replaces the self-test instance by an inactive one with the given editor fields.</summary>
    public T create_unit_test_instance(SceneObject? parent_object = null, Dictionary<string, object?>? serialized_fields = null)
    {
        SingletonUnitTestMode.remove_test_instance_object(m_unit_test_game_object);
        m_unit_test_game_object.live()?.destroy();
        m_unit_test_game_object = null;

        var instance = EngineObjectCreator.create_object<T>(parent_object, serialized_fields);
        m_unit_test_instance = instance;
        m_unit_test_game_object = instance.SceneObject;
        instance.SceneObject.set_active(false);
        SingletonUnitTestMode.add_test_instance_object(instance.SceneObject);
        return instance;
    }
}
