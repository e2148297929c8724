namespace CoinShover;

/// <summary>Marks the dialog that offers a newer version, and suspends pop-ups while it shows.</summary>
public sealed class DialogGameUpdate : DialogHoldingPopups
{
    public static bool IsDisplayed { get; private set; }

    protected override bool Displayed { set => IsDisplayed = value; }
}
