/*
 * Enables the renderer of m_object when called, and does nothing if the object or its renderer is
 * missing, which validity_checks reports as an error.
 */
namespace CoinShover;

/// <summary>A callback that reveals a model.</summary>
public sealed class OverscrollCallbackShowObject : GenericCallback
{
    [EditorField] internal SceneObject? m_object;

    public override void call() => m_object.live()?.get_component<Renderer>()?.Enabled = true;

    public void validity_checks()
    {
        if (!m_object.is_live())
            Log.error("m_object not hooked up!");
        else if (m_object.get_component<Renderer>() == null)
            Log.error("m_object does not have a renderer!");
    }
}
