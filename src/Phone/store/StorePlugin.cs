/*
 * Simulates a store that sells products, remembers purchases until they are consumed and reports
 * through a callback object. The game calls init first, which keeps the callback and sends the
 * inventory; until then every answer is dropped. purchase_product opens a sheet and returns, and
 * the result follows when the player presses a button: buy records the purchase, saves it and
 * reports it. consume_product takes it out again, after which the product can be bought once more.
 * The list in m_memory is the shared state, and each change to it is written to PhoneStorage
 * before the game hears of it.
 */
using System.Globalization;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;

namespace CoinShover.Phone;

/// <summary>
/// The phone's store, as the game's purchase plugin speaks to it. No money moves: "Buy" on its sheet is the whole payment.
/// Purchases that the game has not consumed yet are kept on the phone, so that a restart finds them again. Its answers come
/// on a worker thread, as a real store's do. The setting "store" makes the inventory "fail", or leaves the plugin "absent";
/// "store_delay" holds each answer back that many seconds.
/// </summary>
public sealed class StorePlugin
{
    public const string CLASS_NAME = "com.brightmoor.BMIAPPlugin";

    const string APP = "Store";
    /// <summary>
    /// Names the stored purchases, apart from APP, which is only shown: a new value here would
    /// leave earlier purchases unread.
    /// </summary>
    const string STORAGE_NAME = "Store";
    const string CURRENCY = "USD";

    /// <summary>What the store sells this game: product id, title and price in US dollars.</summary>
    static readonly (string Id, string Title, decimal Price)[] s_products =
    [
        ("com.example.coinshover.coins.50", "50 Coins", 0.99m),
        ("com.example.coinshover.coins.330", "330 Coins", 4.99m),
        ("com.example.coinshover.coins.750", "750 Coins", 9.99m),
        ("com.example.coinshover.coins.100", "100 Coins", 0.99m),
        ("com.example.coinshover.coins.660", "660 Coins", 4.99m),
        ("com.example.coinshover.coins.1500", "1,500 Coins", 9.99m),
        ("com.example.coinshover.coins.50.d20", "50 Coins", 0.79m),
        ("com.example.coinshover.coins.330.d20", "330 Coins", 3.99m),
        ("com.example.coinshover.coins.750.d20", "750 Coins", 7.99m),
        ("com.example.coinshover.coins.50.d40", "50 Coins", 0.59m),
        ("com.example.coinshover.coins.330.d40", "330 Coins", 2.99m),
        ("com.example.coinshover.coins.750.d40", "750 Coins", 5.99m),
        ("com.example.coinshover.dollars.20", "20 Shover Dollars", 1.99m),
        ("com.example.coinshover.dollars.135", "135 Shover Dollars", 9.99m),
        ("com.example.coinshover.dollars.300", "300 Shover Dollars", 19.99m),
        ("com.example.coinshover.dollars.40", "40 Shover Dollars", 1.99m),
        ("com.example.coinshover.dollars.270", "270 Shover Dollars", 9.99m),
        ("com.example.coinshover.dollars.600", "600 Shover Dollars", 19.99m),
        ("com.example.coinshover.dollars.20.d20", "20 Shover Dollars", 1.59m),
        ("com.example.coinshover.dollars.135.d20", "135 Shover Dollars", 7.99m),
        ("com.example.coinshover.dollars.300.d20", "300 Shover Dollars", 15.99m),
        ("com.example.coinshover.dollars.20.d40", "20 Shover Dollars", 1.19m),
        ("com.example.coinshover.dollars.135.d40", "135 Shover Dollars", 5.99m),
        ("com.example.coinshover.dollars.300.d40", "300 Shover Dollars", 11.99m),
        ("com.example.coinshover.prizebox.0", "Prize Box", 0.99m),
        ("com.example.coinshover.prizebox.1", "Prize Box", 1.99m),
        ("com.example.coinshover.prizebox.2", "Prize Box", 2.99m),
        ("com.example.coinshover.prizebox.3", "Prize Box", 3.99m),
        ("com.example.coinshover.prizebox.4", "Prize Box", 4.99m),
        ("com.example.coinshover.prizebox.5", "Prize Box", 9.99m),
        ("com.example.coinshover.vipgold.7", "VIP Gold, 7 days", 4.99m),
        ("com.example.coinshover.vipgold.14", "VIP Gold, 14 days", 8.99m),
        ("com.example.coinshover.vipgold.30", "VIP Gold, 30 days", 14.99m),
        ("com.example.coinshover.pack.defaultsalepack", "Sale Pack", 0.99m),
        ("com.example.coinshover.pack.starterpack01", "Starter Pack", 4.99m),
        ("com.example.coinshover.pack.starterpack02", "Super Starter Pack", 5.99m),
        ("com.example.coinshover.pack.starterpack03", "Mega Starter Pack", 6.99m),
        ("com.example.coinshover.pack.weekendpack02", "Mega Weekend Pack", 2.99m),
        ("com.example.coinshover.pack.weekendpack01", "Weekend Pack", 3.99m),
        ("com.example.coinshover.pack.valuepack01", "Value Pack", 0.99m),
        ("com.example.coinshover.pack.inventorypack01", "Restock Pack", 1.99m),
        ("com.example.coinshover.pack.seasonaleventpack", "Holiday Pack", 19.99m),
        ("com.example.coinshover.pack.seasonaleventpack2", "Last Chance Pack", 9.99m),
        ("com.example.coinshover.pack.lifecycleeventpack", "Special Event Pack", 9.99m),
        ("com.example.coinshover.pack.spinwheeleventpack", "Festival Pack", 14.99m),
        ("com.example.coinshover.pack.seasonalsalepack", "Sale Pack", 4.99m),
        ("com.example.coinshover.seasonpass.5", "Seasonal Pass", 4.99m),
        ("com.example.coinshover.seasonpass.10", "Seasonal Pass Exclusive", 9.99m),
        ("com.example.coinshover.rarekey.10", "Rare Key Pack", 4.99m),
        ("com.example.coinshover.eventkey.5", "Event Key Pack", 4.99m),
        .. InHouseProducts.All,
        .. RewardProducts.All,
    ];

    /// <summary>
    /// Used for the passing line after a payment; the purchase sheet goes through m_leave_for
    /// instead.
    /// </summary>
    readonly Display m_display;
    readonly Action<Sheet> m_leave_for;
    readonly Memory m_memory;
    PluginProxy? m_callback;
    /// <summary>
    /// Starts at zero in each run and tells apart orders made within the same second.
    /// </summary>
    int m_orders;

    /// <summary>The last answer given at once; the next follows it.</summary>
    Task m_answers = Task.CompletedTask;
    /// <summary>
    /// Guards the reading and replacing of m_answers, so that two callers cannot both chain to the
    /// same task and lose their order.
    /// </summary>
    readonly Lock m_answers_lock = new();

    /// <param name="leave_for">Shows the store's sheet as another app, which sends the game to the background.</param>
    public StorePlugin(Display display, Action<Sheet> leave_for)
    {
        (m_display, m_leave_for) = (display, leave_for);
        m_memory = PhoneStorage.read<Memory>(STORAGE_NAME) ?? new();
        // Later code compares and serializes each ProductId, so null entries and those without an
        // id go first. This changes the list in memory only; the stored copy follows with the next
        // buy or consume.
        m_memory.Owned.RemoveAll(purchase => purchase is null || string.IsNullOrEmpty(purchase.ProductId));
    }

    /// <summary>The products that the store knows, with their prices: for tests and the testers' pages.</summary>
    public static IEnumerable<(string Id, string Title, decimal Price)> Products => s_products;

    /// <summary>The purchases paid for and not yet consumed.</summary>
    public IEnumerable<string> Owned => m_memory.Owned.Select(purchase => purchase.ProductId);

    /// <summary>
    /// Read anew for each answer, so a changed setting takes effect at once. A missing or
    /// unreadable value gives 0, as does a negative one: "0.5" is half a second in any locale, "-3"
    /// is 0.
    /// </summary>
    static float Delay =>
        float.TryParse(Application.setting("store_delay"), NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
            ? Math.Max(0, seconds) : 0;

    /// <summary>The game asks the class for its one plugin by this name.</summary>
#pragma warning disable IDE1006 // the name that the game's bridge calls
    public object Instance() => this;
#pragma warning restore IDE1006

    /// <summary>
    /// On success the game gets two answers: the inventory, then the list of owned purchases by
    /// itself. On failure it gets the one error and no list.
    /// </summary>
    public void init(string[] product_ids, PluginProxy callback)
    {
        // Has to come before any answer, because answer does nothing while the callback is null.
        m_callback = callback;
        if (Application.setting("store") == "fail")
        {
            answer("query_inventory_failed", "The store could not be reached");
            return;
        }
        // Only products both asked for and known are listed, and unknown ids are left out
        // silently. The purchases below are not filtered this way, so an owned product appears
        // even if the game did not ask for it.
        var known = s_products.Where(product => product_ids.Contains(product.Id, StringComparer.Ordinal));
        answer("query_inventory_succeeded", JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["purchases"] = m_memory.Owned.Select(purchase_json).ToList(),
            ["skus"] = known.Select(detail_json).ToList(),
        }));
        answer_owned();
    }

    /// <summary>
    /// Refuses unknown and already owned products, and otherwise leaves the decision to the sheet.
    /// Each way of failing, cancelling included, sends purchase_failed and then the owned list.
    /// </summary>
    public void purchase_product(string sku)
    {
        // A miss yields a default tuple, not null, so the null Id is what reveals it.
        if (s_products.FirstOrDefault(product => product.Id == sku) is not { Id: not null } product)
        {
            answer("purchase_failed", $"Item unavailable: {sku}");
            answer_owned();
            return;
        }
        if (m_memory.Owned.Any(purchase => purchase.ProductId == sku))
        {
            answer("purchase_failed", "Item already owned");
            answer_owned();
            return;
        }
        // Cancel must stay the first button, because the back key presses the first one: in second
        // place it would let the back key buy.
        m_leave_for(new Sheet(APP, title_of(product), "A simulated purchase: no money moves.")
        {
            Rows = [new(title_of(product), "Coin Shover", price_text(product.Price))],
            Buttons =
            [
                new("Cancel", () =>
                {
                    answer("purchase_failed", "Purchase cancelled");
                    answer_owned();
                }, IsEmphasised: false),
                new("Buy", () => buy(product.Id)),
            ],
        });
    }

    public void consume_product(string sku)
    {
        // Ids are compared exactly, and one call consumes one purchase.
        Purchase? owned = m_memory.Owned.FirstOrDefault(purchase => purchase.ProductId == sku);
        if (owned is null)
        {
            answer("consume_purchase_failed", $"Item not owned: {sku}");
            return;
        }
        m_memory.Owned.Remove(owned);
        // Saved before the answer goes out, so that a restart does not bring back a purchase that
        // the game was told is consumed.
        PhoneStorage.write(STORAGE_NAME, m_memory);
        answer("consume_purchase_succeeded", JsonSerializer.Serialize(purchase_json(owned)));
    }

    /// <summary>
    /// Runs when "Buy" is pressed. The purchase is stored before the game is told, so if the game
    /// stops in between, the next init still lists it among the purchases.
    /// </summary>
    void buy(string sku)
    {
        var purchase = new Purchase
        {
            ProductId = sku,
            OrderId = $"SIM.{Clock.UtcNow:yyyyMMddHHmmss}.{++m_orders}",
            Time = new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds(),
        };
        m_memory.Owned.Add(purchase);
        PhoneStorage.write(STORAGE_NAME, m_memory);
        // Only for the player's eyes: the line is lost when no scene can hold it, and the answer
        // goes out regardless.
        m_display.announce(APP, "Payment complete (simulated)");
        answer("purchase_succeeded", JsonSerializer.Serialize(purchase_json(purchase)));
    }

    /// <summary>
    /// Sends the whole list each time, an empty array when nothing is owned.
    /// </summary>
    void answer_owned() =>
        answer("query_purchases_succeeded", JsonSerializer.Serialize(m_memory.Owned.Select(purchase_json).ToList()));

    /// <summary>Calls the game back from a worker thread, after the delay that the setting asks.</summary>
    void answer(string method, string argument)
    {
        // A local copy ties this answer to the callback of the moment, even if init sets another
        // before it is delivered.
        PluginProxy? callback = m_callback;
        if (callback is null)
            return;
        var delay = TimeSpan.FromSeconds(Delay);
        if (delay == TimeSpan.Zero)
        {
            // After the answers before it, and through the main thread's list of background work, so that a scripted
            // run waits for it and sees the answers in one order.
            lock (m_answers_lock)
            {
                // ContinueWith runs whatever became of the task before it, so a callback that
                // throws does not hold up later answers. TaskScheduler.Default puts the call on
                // the thread pool, not on the caller's thread.
                m_answers = m_answers.ContinueWith(_ => callback.call(method, argument), TaskScheduler.Default);
                MainThread.when_done(m_answers, _ => { });
            }
            return;
        }
        // Declared apart from its creation because the lambda uses the variable to dispose of the
        // timer.
        ITimer? timer = null;
        // The infinite period makes it fire once. A delayed answer has its own timer and does not
        // join the m_answers chain.
        timer = Clock.Provider.CreateTimer(_ =>
        {
            callback.call(method, argument);
            timer?.Dispose();
        }, null, delay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign: 0.79 becomes "$0.79" on any system.
    /// </summary>
    static string price_text(decimal price) => price.ToString("$0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The one form of a purchase in the inventory, the owned list and the answers to buying and
    /// consuming. Here product_id is an array of one, whereas detail_json gives a plain string. The
    /// token is made from the order id, so it differs wherever the order ids do.
    /// </summary>
    static Dictionary<string, object> purchase_json(Purchase purchase) => new()
    {
        ["package_name"] = "com.example.coinshover",
        ["order_id"] = purchase.OrderId,
        ["product_id"] = new[] { purchase.ProductId },
        ["type"] = "inapp",
        ["purchase_time"] = purchase.Time,
        ["purchase_token"] = $"token.{purchase.OrderId}",
        ["signature"] = "simulated",
    };

    /// <summary>The product's title in this run's listing, which names the premium currency as the game does.</summary>
    static string title_of((string Id, string Title, decimal Price) product) =>
        product.Title.Replace(Handset.SHOVER_DOLLARS, Handset.PremiumCurrency, StringComparison.Ordinal);

    /// <summary>
    /// The shown price and the one in micros come from the same decimal, so they agree: 4.99 gives
    /// "$4.99" and 4990000. Decimal arithmetic is exact here, so the cast to long cuts nothing off.
    /// </summary>
    static Dictionary<string, object> detail_json((string Id, string Title, decimal Price) product) => new()
    {
        ["title"] = title_of(product),
        ["price"] = price_text(product.Price),
        ["type"] = "inapp",
        ["description"] = $"{title_of(product)} for Coin Shover",
        ["product_id"] = product.Id,
        ["currency_code"] = CURRENCY,
        ["price_amount_micros"] = (long)(product.Price * 1_000_000),
    };

    sealed class Purchase
    {
        /// <summary>
        /// The empty default is what the constructor's filter looks for, along with null.
        /// </summary>
        public string ProductId { get; set; } = "";
        public string OrderId { get; set; } = "";
        /// <summary>
        /// Milliseconds since the Unix epoch, in UTC.
        /// </summary>
        public long Time { get; set; }
    }

    /// <summary>
    /// What PhoneStorage reads and writes as a whole; the list is changed in place and then saved
    /// again.
    /// </summary>
    sealed class Memory
    {
        public List<Purchase> Owned { get; init; } = [];
    }
}
