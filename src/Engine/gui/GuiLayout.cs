namespace CoinShover.Engine;

/// <summary>
/// Controls that place themselves: each takes the room of its text, after the one before it in the innermost group.
/// Outside any group they run down from the screen's top left.
/// </summary>
public static class GuiLayout
{
    static readonly Stack<Group> s_groups = new([new Group(Vector2.Zero, IsHorizontal: false)]);

    public static void begin_horizontal() => s_groups.Push(new Group(s_groups.Peek().Next, IsHorizontal: true));

    public static void begin_vertical() => s_groups.Push(new Group(s_groups.Peek().Next, IsHorizontal: false));

    public static void end_group() => reserve(s_groups.Pop().Size);

    public static void space(float pixels) => reserve(s_groups.Peek().Direction * pixels);

    public static void label(string text, GuiStyle? style = null) =>
        Gui.label(reserve((style ?? Gui.Skin.Label).calc_size(text)), text, style);

    public static bool button(string text, GuiStyle? style = null) =>
        Gui.button(reserve((style ?? Gui.Skin.Button).calc_size(text)), text, style);

    public static Rect reserve(Vector2 size)
    {
        Group group = s_groups.Peek();
        Vector2 corner = group.Next;
        group.Size = Vector2.Max(group.Size, corner - group.Corner + size);
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    internal static void reset()
    {
        while (s_groups.Count > 1)
            s_groups.Pop();
        s_groups.Peek().Size = Vector2.Zero;
    }

    sealed record Group(Vector2 Corner, bool IsHorizontal)
    {
        public Vector2 Size { get; set; }
        public Vector2 Direction => IsHorizontal ? Vector2.UnitX : Vector2.UnitY;
        public Vector2 Next => Corner + Size * Direction;
    }
}
