namespace CoinShover;

/// <summary>Wipes all that the game has stored on the device, and quits. Creating it is what starts the wipe.</summary>
public sealed class DebugDataWipe : Component
{
    public static void begin() => new SceneObject(nameof(DebugDataWipe)).add_component<DebugDataWipe>();

    protected override void on_create()
    {
        SceneObject.keep_across_scenes();
        start_routine(wipe());
    }

    IEnumerator wipe()
    {
        // Inactive objects get no quit callback, so nothing saves the game again on the way out.
        foreach (var root in SceneObject.Roots.Where(root => root != SceneObject).ToArray())
            root.set_active(false);
        yield return new WaitForEndOfFrame();

        if (NetworkStateManager.IsConnected)
        {
            BMGooglePlayGamesManager.Instance.logout();
            yield return new WaitForEndOfFrame();
        }
        Preferences.delete_all();
        SaveSystem.delete_all();
        yield return new WaitForEndOfFrame();

        Application.quit();
    }
}
