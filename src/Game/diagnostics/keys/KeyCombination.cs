/*
 * Tests, by polling the input, whether a key is down with the exact modifiers given, and orders
 * combinations so that DebugKeybindings can sort its list.
 */
namespace CoinShover;

/// <summary>A key with exactly these modifiers. Those with fewer modifiers sort first; Ctrl weighs most, then Alt.</summary>
public sealed class KeyCombination(bool ctrl, bool alt, bool shift, Key key) : IComparable
{
    public KeyCombination(Key key) : this(false, false, false, key) { }

    public bool Ctrl => ctrl;
    public bool Alt => alt;
    public bool Shift => shift;
    public Key Key => key;

    /// <summary>
    /// Extra modifiers count against it: F is not held while Shift is down too. Left and right
    /// modifier keys are equal.
    /// </summary>
    internal bool IsHeld => Input.key_held(Key)
        && Ctrl == is_either_held(Key.LeftControl, Key.RightControl)
        && Alt == is_either_held(Key.LeftAlt, Key.RightAlt)
        && Shift == is_either_held(Key.LeftShift, Key.RightShift);

    /// <summary>
    /// False sorts before true, field by field, so Alt + Shift + F comes before Ctrl + F.
    /// </summary>
    public int CompareTo(object? obj) =>
        obj is KeyCombination other ? (Ctrl, Alt, Shift, Key).CompareTo((other.Ctrl, other.Alt, other.Shift, other.Key)) : -1;

    public override string ToString() => $"{(Ctrl ? "Ctrl + " : "")}{(Alt ? "Alt + " : "")}{(Shift ? "Shift + " : "")}{Key}";

    static bool is_either_held(Key left, Key right) => Input.key_held(left) || Input.key_held(right);
}
