using System.Text;

namespace CoinShover.Engine;

/// <summary>Data that lives outside the scene and is shared by all who refer to it: tables, art, sounds.</summary>
[Shared]
public abstract class Asset
{
    public string Name { get; set; } = "";

    /// <summary>Whether the catalog that made it has forgotten it, so that the next load makes another.</summary>
    public bool IsUnloaded { get; internal set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public sealed class TextAsset(string text) : Asset
{
    public string Text => text;
    public byte[] Bytes => Encoding.UTF8.GetBytes(text);

    public override string ToString() => text;
}
