using System.Reflection;
using CoinShover.Driver;

namespace CoinShover.Tests;

/// <summary>How the content check tells a component that something places from one that nothing does.</summary>
public sealed class PlacementTests
{
    class Base : Component;

    sealed class Made : Base;

    sealed class Passed : Component;

    sealed class LookedUp : Component;

    /// <summary>Adds a component as the rules do, through a helper of their own.</summary>
    static T add<T>(SceneObject holder) where T : Component => holder.add_component<T>();

    /// <summary>Never called: the check reads code, it does not run it.</summary>
    static void rules(SceneObject holder)
    {
        holder.attach(new Made());
        add<Passed>(holder);
        holder.get_component<LookedUp>();
    }

    [Fact]
    public void a_component_is_made_by_new_or_by_adding_it_but_not_by_looking_it_up()
    {
        _ = (Action<SceneObject>)rules; // kept, though never called
        Type[] made = [.. ContentCheck.made_by(typeof(PlacementTests).Assembly)];

        Assert.Contains(typeof(Made), made);
        Assert.Contains(typeof(Passed), made);
        Assert.DoesNotContain(typeof(LookedUp), made);
        Assert.DoesNotContain(typeof(Base), made);
        Assert.Contains(typeof(Base), ContentCheck.reached_from(made));
    }

    [Fact]
    public void the_game_makes_at_run_time_what_no_content_holds()
    {
        // A drag activator adds its effect to the item that it drags; the self-tests make their own fixtures.
        Type[] made = [.. ContentCheck.made_by(typeof(Main).Assembly)];
        Assert.Contains(typeof(TemporaryDragEffect), made);
        Assert.Contains(typeof(DebugDataWipe), made);
    }

    [Fact]
    public void a_kind_that_nothing_reaches_is_unplaced_unless_it_is_listed_as_waiting()
    {
        Type[] unreached = [.. ContentCheck.unplaced(new HashSet<Type>())];
        Assert.Contains(typeof(RewardPlayerResource), unreached);
        Assert.DoesNotContain(typeof(ValueMeshBinding), unreached);
        Assert.DoesNotContain(typeof(FeaturePrerequisiteFestivalWheelAvailable), unreached);
        Assert.DoesNotContain(typeof(RewardPlayerResource),
            ContentCheck.unplaced(ContentCheck.reached_from([typeof(RewardPlayerResource)])));
    }

    [Fact]
    public void the_lists_of_unplaced_components_hold_the_game_s_own_concrete_components_once()
    {
        Type[] listed = [.. ContentCheck.PLACED_LATER.Keys, .. ContentCheck.PLACED_BY_TESTS];
        Assembly[] game = [typeof(Main).Assembly, typeof(Content.GameContent).Assembly];
        Assert.All(listed, type => Assert.True(
            type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && game.Contains(type.Assembly), type.Name));
        Assert.Equal(listed.Length, listed.Distinct().Count());
    }

    [Fact]
    public void every_kind_that_nothing_of_the_game_places_is_placed_by_a_test()
    {
        HashSet<Type> tested = ContentCheck.reached_from(ContentCheck.made_by(typeof(PlacementTests).Assembly));
        string[] untested =
            [.. ContentCheck.PLACED_BY_TESTS.Where(type => !tested.Contains(type)).Select(type => type.Name).Order()];
        Assert.True(untested.Length == 0, $"no test places {string.Join(", ", untested)}");
    }
}
