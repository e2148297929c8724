/*
 * Finds the package and the store address for one app type and hands both to the launcher at a
 * click. The dialog's parameters can replace the type set in the editor.
 */
namespace CoinShover;

/// <summary>Starts another of the studio's apps, or opens its store page.</summary>
public sealed class OnClickOpenStoreURL : OnClickBase, IDialogCallbacks
{
    [EditorField] internal URLType m_internal_ad_type;

    public void on_click()
    {
        string package = URLData.Instance.get_package_by_app_type(m_internal_ad_type);
        // The connection is asked for only when the app is not installed.
        if (MarketUtilities.is_application_installed(package) || StatusMessage.require_connection())
            MarketUtilities.launch_application(package, URLData.Instance.get_url_by_app_type(m_internal_ad_type));
    }

    public void on_parameters(Dictionary<DialogParamType, object?> param_list)
    {
        if (param_list.GetValueOrDefault(DialogParamType.PuzzleBoardInternalAdType) is URLType app)
            m_internal_ad_type = app;
    }
}
