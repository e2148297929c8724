namespace CoinShover.Tests;

/// <summary>The editor's keys, in a whole game started with the editor flag.</summary>
public sealed class EditorKeysTests : IDisposable
{
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void keys_fire_once_a_press_without_modifiers_and_c_spawns_again_the_prize_last_spawned_from_the_spawn_page()
    {
        string[] printed = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            wait 1
            expect DebugKeybindings.Bindings.Count 17
            call ItemStorage.Instance.count_items Prize
            key C
            wait 0.5
            call ItemStorage.Instance.count_items Prize
            call DebugMenuOptionsSpawn.spawn_specific_prize Bear 1
            wait 0.5
            key C
            wait 0.5
            call ItemStorage.Instance.count_items Prize
            call ItemStorage.Instance.count_items Rizi Giant
            call Input.feed_key A true
            wait 1
            call Input.feed_key A false
            wait 0.5
            call ItemStorage.Instance.count_items Rizi Giant
            call Input.feed_key LeftControl true
            key A
            call Input.feed_key LeftControl false
            wait 0.5
            call ItemStorage.Instance.count_items Rizi Giant
            """, "--dev", "--editor");

        // The board holds a prize from the start: C adds none before a prize was chosen, and one after. A held drops one
        // giant coin, and with Ctrl none.
        Assert.Equal(["1", "1", "3", "0", "1", "1"], printed);
    }

    [Fact]
    public void outside_the_editor_no_key_is_bound() =>
        Assert.Equal(["0"], m_drive.run("""
            until Main.IsDoneInitializing True
            get DebugKeybindings.Bindings.Count
            """, "--dev"));
}
