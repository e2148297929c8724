using System.Security.Cryptography;
using System.Text;

namespace CoinShover.Phone;

/// <summary>The simulated phone's ids. Each data folder is a phone of its own; nothing comes from the real machine.</summary>
public sealed class UserIDsPlugin
{
    const string SERIAL_FILE = "PhoneSerial.txt";

    /// <summary>A real phone takes a moment to learn its advertising id.</summary>
    const int QUESTIONS_BEFORE_ADVERTISER_ID = 3;

    int m_questions;

    string Serial => field ??= read_serial();

    public string? get_advertiser_id() =>
        ++m_questions > QUESTIONS_BEFORE_ADVERTISER_ID ? id_for("advertiser").ToString("D") : null;
    public string get_vendor_id() => id_for("vendor").ToString("N")[..16];
    public string system_info_device_unique_identifier() => id_for("device").ToString("N");

#pragma warning disable CA5351 // a stable identifier, not a guard of secrets
    Guid id_for(string purpose) => new(MD5.HashData(Encoding.UTF8.GetBytes(purpose + Serial)));
#pragma warning restore CA5351

    static string read_serial()
    {
        string path = Path.Combine(Application.PersistentDataPath, SERIAL_FILE);
        if (!File.Exists(path))
            AtomicFile.write(path, $"{Rng.new_guid()}");
        return File.ReadAllText(path);
    }
}
