using CoinShover.Phone;

namespace CoinShover.Bench;

/// <summary>What covers the machine at the end of a frame, and whether it stands still.</summary>
/// <param name="Sheet">Whether one of the phone's own screens is up, as an advert is.</param>
/// <param name="Paused">Whether the machine's pusher stands still, as it does behind an advert or a dialog.</param>
readonly record struct Shown(ScreenType Screen, bool Card, bool Dialog, bool Sheet, bool Paused)
{
    public static readonly Shown MACHINE_ALONE = new(ScreenType.Main, Card: false, Dialog: false, Sheet: false, Paused: false);

    public static Shown now() => new(Menus.CurrentScreen, ScratchOffManager.IsGameShowing, DialogManager.IsAnyDialogOpen,
        Handset.Display.Top is not null, Application.IsPaused || MachineProxy.CurrentMachine is { IsPaused: true });

    public override string ToString() =>
        string.Join(", ", new[] { Card ? "the scratch-off card" : "", Dialog ? "a dialog" : "",
            Sheet ? "the phone's own screen" : "", Screen == ScreenType.Main ? "" : $"the {Screen} screen",
            Paused ? "the machine paused" : "" }
            .Where(part => part != "")) is { Length: > 0 } parts
            ? $"with {parts}" : "of the machine alone";
}

/// <summary>
/// How many of a measurement's frames had the machine paused or covered. A figure is the machine's only if most of its
/// frames had the machine in play and shown: behind an advert the game stands still, and reads faster than it plays.
/// </summary>
sealed class Cover
{
    readonly Dictionary<Shown, int> m_covered = [];

    public int Frames { get; private set; }

    public int Covered => m_covered.Values.Sum();

    public bool IsMostly => Covered * 2 > Frames;

    public void add(Shown shown)
    {
        Frames++;
        if (shown != Shown.MACHINE_ALONE)
            m_covered[shown] = m_covered.GetValueOrDefault(shown) + 1;
    }

    /// <summary>Says how many frames were so, and with what, the most first.</summary>
    public void print()
    {
        Figure.note($"{this}{(Covered > 0 ? ":" : "")}");
        foreach (var (shown, frames) in m_covered.OrderByDescending(pair => pair.Value))
            Figure.note($"  {frames:N0} {shown}");
    }

    public override string ToString() => $"{Covered:N0} of {Frames:N0} frames with the machine paused or covered";
}
