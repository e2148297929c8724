namespace CoinShover.Driver;

sealed partial class Commands
{
    /// <summary>Prints one line for each item on the board: its identity and its position.</summary>
    public void board()
    {
        foreach (ItemCollectable item in ItemStorage.Instance?.CollectablesOnField ?? [])
        {
            Vector3 at = item.Transform.Position;
            Console.WriteLine($"{item.ItemCollectableID} {at.X:F3} {at.Y:F3} {at.Z:F3}");
        }
    }
}
