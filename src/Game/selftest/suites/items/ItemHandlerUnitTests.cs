namespace CoinShover;

/// <summary>Checks the two queues between the detectors and the item systems.</summary>
public sealed class ItemHandlerUnitTests : TestCase
{
    private static ItemHandler Handler => ItemHandler.Instance;

    private static bool IsListeningToDetectors =>
        CheckEventSubscriber.is_subscribed<DetectorCollection, Action<ItemCollectable>>(
            nameof(DetectorCollection.on_collection_event), Handler.on_collection_listener)
        && CheckEventSubscriber.is_subscribed<DetectorGutter, Action<ItemCollectable>>(
            nameof(DetectorGutter.on_gutter_event), Handler.on_gutter_listener);

    public override void shutdown() => Handler.unsubscribe();

    [UnitTestMethod]
    public void initialize()
    {
        Assert.is_false(IsListeningToDetectors);
        Handler.init();
        Assert.is_true(IsListeningToDetectors);
    }

    [UnitTestMethod]
    public void item_handler_collect() => check_queue(Handler.on_collection_listener, Handler.is_in_collection_queue);

    [UnitTestMethod]
    public void item_handler_gutter() => check_queue(Handler.on_gutter_listener, Handler.is_in_gutter_queue);

    private static void check_queue(Action<ItemCollectable> report, Func<ItemCollectable, bool> is_queued)
    {
        // An item on no scene object is not live, so it leaves the queue without reaching any system.
        var item = new ItemCollectable();
        report(item);
        Assert.is_true(is_queued(item));

        Handler.process_queues();
        Assert.is_false(is_queued(item));
    }
}
