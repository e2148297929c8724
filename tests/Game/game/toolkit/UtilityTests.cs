/*
 * Checks sorting, random picks, hierarchy paths, colour text, build- and screen-dependent
 * transform changes, and the removal of old save keys. The first three tests call static helpers
 * and compare what they return. The last two place a component in the scene and read its effect
 * from the node's transform or from the save.
 */
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class UtilityTests : EngineTest
{
    sealed record Entry(int SortWeight, string DisplayName, string UniqueID) : ISortable;

    [Fact]
    public void sorting_breaks_ties_by_name_and_then_by_id()
    {
        // The ids double as the expected rank: weight decides first, then name, then id, so the
        // shuffled list has to read 1234.
        List<Entry> entries = [new(2, "a", "4"), new(1, "b", "3"), new(1, "a", "2"), new(1, "a", "1")];

        SortingHelper.sort(entries, SortType.Weight, ascending: true);
        Assert.Equal("1234", string.Concat(entries.Select(entry => entry.UniqueID)));
        // Descending order turns the tie-breaks round too, so the result is the exact reverse and
        // not just the weights swapped.
        SortingHelper.sort(entries, SortType.Weight, ascending: false);
        Assert.Equal("4321", string.Concat(entries.Select(entry => entry.UniqueID)));
    }

    [Fact]
    public void random_picks_are_distinct_and_chances_keep_to_their_range()
    {
        // Both ends belong to the range: three picks from 5 to 7 use it up, and they come back in
        // ascending order.
        Assert.Equal([5, 6, 7], Utility.get_random_unique_numbers_from_range(3, 5, 7));
        Assert.Empty(Utility.get_random_unique_numbers_from_range(1, 7, 5));
        for (int i = 0; i < 200; i++)
        {
            // Intersect drops duplicates, so the count reaches 2 only if both picks differ and lie
            // within 5 to 7.
            Assert.Equal(2, Utility.get_random_unique_numbers_from_range(2, 5, 7).Intersect([5, 6, 7]).Count());
            Assert.True(EngineHelper.get_random_chance_from_percentage(100) && EngineHelper.get_random_chance_from_0_to_1(1f));
            // A chance of 1.5 lies outside 0 to 1 and fails; it isn't taken for certainty.
            Assert.False(EngineHelper.get_random_chance_from_percentage(0) || EngineHelper.get_random_chance_from_0_to_1(1.5f));
        }
    }

    [Fact]
    public void paths_and_colours_read_as_text()
    {
        var leaf = node("C");
        node("A", node("B", leaf));

        Assert.Equal("A/B/C", Utility.get_hierarchy_path(leaf));
        // C has only two ancestors, so five steps run past the root; with the flag off the walk
        // stops at A and returns it instead of null.
        Assert.Equal("A", Utility.go_num_levels_upwards_in_hierarchy(leaf, 5, return_null_if_past_root: false)?.Name);
        Assert.Equal("#808080FF", Utility.COLOR_GRAY_HEX);
    }

    [Fact]
    public void placement_changes_apply_for_this_build_and_screen_only()
    {
        Vector3 moved = new(1, 2, 3), grown = new(2);
        AspectRatioClass other_screen = Enum.GetValues<AspectRatioClass>().First(shape => shape != AspectRatios.get_aspect_ratio());
        TransformChangeApplier applier = new()
        {
            m_local_position_change =
            [
                new() { m_affected_distribution_types = [Config.DistributionType.Amazon], m_change = new(9) },
                new() { m_affected_distribution_types = [Config.DistributionType.Google], m_change = moved },
            ],
            m_local_scale_change =
            [
                new() { m_affected_aspect_ratios = [AspectRatios.get_aspect_ratio()], m_change = grown },
            ],
            m_local_rotation_change = [new() { m_affected_aspect_ratios = [other_screen], m_change = new(90) }],
        };
        var sign = node("Sign", applier).place();
        // The changes are read only after a frame has run.
        frames();

        Transform placed = sign.Transform;
        Assert.Equal((moved, grown, Quaternion.Identity), (placed.LocalPosition, placed.LocalScale, placed.LocalRotation));
    }

    [Fact]
    public void obsolete_keys_go_from_the_save_when_the_scene_starts()
    {
        SaveSystemHelper.save_bool("Test.Old", true);
        SaveSystemHelper.save_bool("Test.Kept", true);
        // The empty key and the key that was never saved stand beside the real one to show that
        // neither stops the deletion. No frame runs before the check, so the keys must go during
        // place itself.
        node("Cleaner", new PlayerPrefDeleter { m_player_pref_keys_to_delete = ["Test.Old", "", "Test.Missing"] }).place();

        Assert.Equal((false, true), (SaveSystemHelper.has_key("Test.Old"), SaveSystemHelper.has_key("Test.Kept")));
    }
}
