/*
 * Keeps the open purchase attempts in a list and writes the whole list to one enciphered file
 * after each change. initialize has to run first: it settles the cipher key and then reads the
 * file with it. A purchase enters through try_add_pending_purchase, which also decides whether it
 * may proceed, and leaves through remove_pending_purchase or clean_pending_purchase_info. A flag
 * in the preferences tells the next start whether to look for a file. Input and output errors are
 * caught here, so the list in memory goes on working without the disk.
 */
namespace CoinShover;

/// <summary>
/// The purchases started at the store and not yet answered, kept in an enciphered file of their own so that a restart can
/// still grant and report them, and so that an open attempt keeps its offer from being bought twice.
/// </summary>
public sealed class PendingPurchaseManager
{
    public const string PENDING_PURCHASES_SAVE_FILENAME = "pending_purchases.txt";
    public const string SAVE_KEY_PENDING_PURCHASES_FILE_ENCRYPTION = "PendingPurchaseManager::FileEncryptionKey";
    public const string SAVE_KEY_FILE_CREATED = "PendingPurchaseManager::ReceiptFileCreated";

    readonly List<PendingPurchaseInfo> m_pending_purchase_info = [];
    readonly SimpleEncodedInt m_encryption_key = new();
    string m_save_directory = "";

    public IReadOnlyList<PendingPurchaseInfo> Records => m_pending_purchase_info;

    /// <summary>
    /// The key number as invariant text, because enciphering and deciphering need the same
    /// characters whatever the device's culture. Reading it also saves the key.
    /// </summary>
    public string EncryptionKey
    {
        get
        {
            int key = m_encryption_key.Value;
            m_encryption_key.save(SAVE_KEY_PENDING_PURCHASES_FILE_ENCRYPTION);
            return key.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Always a folder of the game's own data, whatever a plugin reports.</summary>
    public string IAPSaveDirectory =>
        m_save_directory.Length > 0 ? m_save_directory : m_save_directory = Path.Combine(Application.PersistentDataPath, "IAP");

    string FilePath => Path.Combine(IAPSaveDirectory, PENDING_PURCHASES_SAVE_FILENAME);

    /// <summary>
    /// Meant for a single call: loading adds to the list without clearing it, so a second call
    /// would list the records twice.
    /// </summary>
    public void initialize()
    {
        load_encryption_key();
        load_pending_purchases();
    }

    /// <summary>Whether the purchase may go ahead: not while an earlier attempt of the offer is open.</summary>
    public bool try_add_pending_purchase(
        string offer_id, DateTime purchase_time, string? game_info, Dictionary<string, object?>? extra_metrics)
    {
        PendingPurchaseInfo? found = m_pending_purchase_info.Find(record => record.OfferID == offer_id);
        // An attempt made on Monday at 10:00 blocks its offer for 72 hours, until Thursday at
        // 10:00; at that very moment a new one is accepted. The expired record is then reused, not
        // joined by a second one.
        if (found is { IsExpired: false })
            return false;
        if (found is not null)
            found.update_info(purchase_time, game_info);
        else
            m_pending_purchase_info.Add(new PendingPurchaseInfo(offer_id, purchase_time, game_info, extra_metrics));
        save_pending_purchases();
        return true;
    }

    /// <summary>Without an id only a lone record can be the one meant.</summary>
    public void remove_pending_purchase(string? offer_id)
    {
        if (string.IsNullOrEmpty(offer_id))
        {
            // With two or more records there is no telling which is meant, so they stay. A single
            // one is dropped.
            if (m_pending_purchase_info.Count > 1)
                return;
            m_pending_purchase_info.Clear();
        }
        else
        {
            m_pending_purchase_info.RemoveAll(record => record.OfferID == offer_id);
        }
        save_pending_purchases();
    }

    /// <summary>Keeps only the records of purchases that the store still holds.</summary>
    public void clean_pending_purchase_info(IReadOnlyCollection<string>? pending_offers)
    {
        if (m_pending_purchase_info.Count == 0)
            return;
        // Null counts as an empty answer: nothing is held by the store, so the whole list goes.
        if (pending_offers is null || pending_offers.Count == 0)
            m_pending_purchase_info.Clear();
        else
            m_pending_purchase_info.RemoveAll(record => !pending_offers.Contains(record.OfferID));
        save_pending_purchases();
    }

    /// <summary>
    /// An expired record is returned too, for as long as it is in the list.
    /// </summary>
    public PendingPurchaseInfo? get_pending_purchase_info(string? offer_id) =>
        string.IsNullOrEmpty(offer_id) ? null : m_pending_purchase_info.Find(record => record.OfferID == offer_id);

    void load_encryption_key()
    {
        m_encryption_key.load(SAVE_KEY_PENDING_PURCHASES_FILE_ENCRYPTION, Rng.range(int.MinValue, int.MaxValue));
        // Stored and flushed before a file is written with it, since that file can only be read
        // back with the same key after a restart.
        m_encryption_key.save(SAVE_KEY_PENDING_PURCHASES_FILE_ENCRYPTION);
        Preferences.flush();
    }

    void load_pending_purchases()
    {
        if (Preferences.get_int(SAVE_KEY_FILE_CREATED) == 0)
            return;
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return;
        }
        try
        {
            text = CryptoUtilities.bm_rc4_decrypt(EncryptionKey, text);
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            Log.warning($"PendingPurchaseManager: the file does not decipher: {error.Message}");
        }
        foreach (object? element in Json.decode_list(text) ?? [])
        {
            // Each element is a JSON text of its own, as save_pending_purchases writes it, so an
            // invalid record is skipped and the others are kept.
            var record = new PendingPurchaseInfo(element as string);
            if (record.IsValid)
                m_pending_purchase_info.Add(record);
        }
    }

    void save_pending_purchases()
    {
        try
        {
            // Deleting needs this too: File.Delete accepts a missing file but throws on a missing
            // folder, and the flag would then stay set.
            Directory.CreateDirectory(IAPSaveDirectory);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return;
        }
        if (m_pending_purchase_info.Count == 0)
        {
            try
            {
                File.Delete(FilePath);
                // Reached only when the delete went through; after a failure the flag stays and
                // the next start reads the file again.
                Preferences.delete_key(SAVE_KEY_FILE_CREATED);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.warning($"PendingPurchaseManager: delete: {error.Message}");
            }
            return;
        }
        try
        {
            string list = Json.encode(m_pending_purchase_info.ConvertAll(record => (object?)record.to_json()), compact: true);
            AtomicFile.write(FilePath, CryptoUtilities.bm_rc4_encrypt(EncryptionKey, list));
            // Set after the write, so that a first write that fails leaves no flag for a file that
            // is not there.
            Preferences.set_int(SAVE_KEY_FILE_CREATED, 1);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Metrics.track_event(new MetricEventData(MetricsKeysCore.EVENT_DEBUG, new Dictionary<string, object?>
            {
                ["systemName"] = "IAP",
                ["debugAction"] = "SerializePendingPurchasesFileFailed",
                ["additionalData"] = Json.encode(new Dictionary<string, object?> { ["errorMessage"] = error.Message }, compact: true),
            }, ["IAP"]));
        }
    }
}
