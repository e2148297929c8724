namespace CoinShover;

/// <summary>The machines. A member's name is that machine's identifier, which save keys are built from.</summary>
public enum MachineNames
{
    Invalid = -1,
    RovIdide,
    ChipShover,
    Jackpot,
}

/// <summary>
/// Whether a machine is the one that players start on or the one that they unlock; the jackpot edition's own machine is
/// neither, so that nothing meant for those two takes it.
/// </summary>
public enum MachineType
{
    Invalid,
    First,
    Second,
    Third,
}

/// <summary>Marks a declaration as belonging to the bundle of one machine.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class MachineAttribute(string type) : Attribute
{
    public readonly string m_bundle_type = type;
}

/// <summary>A number for each machine.</summary>
public sealed class DictionaryMachineNamesInt : SerializableDictionary<MachineNames, int>;

/// <summary>A text for each machine.</summary>
public sealed class DictionaryMachineNamesString : SerializableDictionary<MachineNames, string>;

/// <summary>A set of rewards for each machine.</summary>
public sealed class DictionaryMachineRewards : SerializableDictionary<MachineNames, SceneObject>;

/// <summary>A texture for each machine.</summary>
public sealed class DictionaryMachineTextures : SerializableDictionary<MachineNames, Texture>;
