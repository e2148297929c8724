namespace CoinShover;

/// <summary>Gives its place a name that flyoffs can start from or fly to, for as long as it is enabled.</summary>
public sealed class FlyoffTarget : Component
{
    [EditorField] internal string m_identifier = "";

    protected override void on_enable() => FlyoffManager.Instance?.add_flyoff_transform(m_identifier, Transform);

    // The manager may have been created after this component, in the same scene.
    protected override void on_start() => on_enable();

    protected override void on_disable() => FlyoffManager.Instance?.remove_flyoff_transform(m_identifier);
}
