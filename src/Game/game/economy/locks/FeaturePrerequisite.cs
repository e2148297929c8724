namespace CoinShover;

/// <summary>
/// One condition of the feature on its object. The conditions are either asked each time, or open a lock for good.
/// </summary>
public abstract class FeaturePrerequisite : Component
{

    /// <summary>The machines on which the condition counts; empty for all.</summary>
    [EditorField] internal MachineNames[] m_affected_machines = [];

    public static event Action<SceneObject>? on_all_prerequisites_met_event;

    public abstract bool IsMet { get; }

    public bool IsCurrentMachineValidForThisPrerequisite =>
        m_affected_machines.Length == 0 || m_affected_machines.Contains(MachineProxy.CurrentMachineNameEnum);

    /// <summary>Whether every condition that counts on this machine holds now.</summary>
    /// <remarks>
    /// Over the components themselves, not an array of the conditions and a query over it: a level's end asks it of every
    /// special coin of the machine.
    /// </remarks>
    public static bool are_feature_prerequisites_met(SceneObject? feature)
    {
        if (feature.live() is not { } live)
            return true;
        var components = live.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is FeaturePrerequisite { IsCurrentMachineValidForThisPrerequisite: true, IsMet: false })
                return false;
        }
        return true;
    }

    /// <summary>Opens the feature's lock when it has conditions and all of them hold, those of other machines too.</summary>
    public static void unlock_feature_if_all_prerequisites_met(SceneObject? feature)
    {
        if (FeatureLock.get_feature_lock(feature) is { IsLocked: true } feature_lock
            && prerequisites_of(feature) is { Length: > 0 } prerequisites
            && prerequisites.All(prerequisite => prerequisite.IsMet))
        {
            feature_lock.IsLocked = false;
        }
    }

    public static void send_feature_prerequisites_met(SceneObject feature) => on_all_prerequisites_met_event?.Invoke(feature);

    /// <summary>Starts watching for the condition to change, in the kinds that can.</summary>
    public virtual void init() { }

    private static FeaturePrerequisite[] prerequisites_of(SceneObject? feature) =>
        feature.live()?.get_components<FeaturePrerequisite>() ?? [];
}
