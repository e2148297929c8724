/*
 * Opens the same dialog twice, closes the older and then the newer, and checks two things: the
 * registry still knows the callback name while the newer one lives, and neither dialog stays
 * reachable afterwards. The work is done in a helper that hands back weak references, so the test
 * method has no strong reference to a dialog when it collects garbage.
 */
using System.Runtime.CompilerServices;
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>A dialog is made anew at each opening, and the next may be made before the last is gone.</summary>
public sealed class ClosedDialogTests : EngineTest
{
    [Theory]
    [InlineData("Dialogs/Feedback", "ScreenFeedback.SendClicked")]
    [InlineData("Dialogs/RateUsRefactor", "RateUsDialog.OnClose")]
    [InlineData("Dialogs/WelcomeBack", "WelcomeBack.on_close_click")]
    [InlineData("Dialogs/ActiveBoosts", WidgetActiveBoost.PURCHASE_CALLBACK)]
    public void a_closed_dialog_is_let_go_by_the_global_registry_and_a_newer_one_keeps_its_names(string path, string name)
    {
        var (older, newer) = open_twice_and_close_both(path, name);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(older.IsAlive);
        Assert.False(newer.IsAlive);
    }

    /// <summary>
    /// If this were inlined, its locals could live on in the caller's frame and keep the dialogs
    /// reachable during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    (WeakReference Older, WeakReference Newer) open_twice_and_close_both(string path, string name)
    {
        Nodes.node("Managers", new RateUsSystem(), new PlayerResourceManager(), new RegenManager(), new ResourceManager(),
            new Progression(), new BonusSystem(), CollectionsContent.managers()).place();
        BonusSystem.Instance.init();
        CollectionsManager.Instance.init();
        var parent = Kit.ui_root().place().the<UIRoot>().Transform;
        var template = Resources.load<SceneObject>(path)!;
        // Both copies exist before either is destroyed, so they register the same name side by
        // side, and the older one's departure must not take the newer one's entry with it.
        var (older, newer) = (template.copy(parent), template.copy(parent));
        var parts = (last_part(older), last_part(newer));
        older.destroy();
        frames();
        Assert.Contains(name, DefaultCallbackRegistry.Instance.get_callbacks());
        newer.destroy();
        play(1); // a routine stopped in a wait lets go of its component when the wait is over
        return parts;

        static WeakReference last_part(SceneObject dialog) =>
            new(dialog.get_components_in_children<Component>(include_inactive: true)[^1]);
    }
}
