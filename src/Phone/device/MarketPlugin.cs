namespace CoinShover.Phone;

/// <summary>A phone with no other app on it.</summary>
public sealed class MarketPlugin
{
    public bool is_application_installed(string package_name) => false;

    public void launch_application(string package_name, bool or_store_page)
    {
        if (or_store_page)
            Application.open_url($"market://details?id={Uri.EscapeDataString(package_name)}");
    }
}
