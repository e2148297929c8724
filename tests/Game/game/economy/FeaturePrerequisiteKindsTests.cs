using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

/// <summary>The general kinds of lock condition that content can put on a feature.</summary>
public sealed class FeaturePrerequisiteKindsTests : EngineTest
{
    [Fact]
    public void each_kind_is_met_only_while_its_own_condition_holds()
    {
        NamedValueRegistry.Root.set_int("Prerequisite.Count", 3);
        (FeaturePrerequisite Condition, bool Met)[] cases =
        [
            // A remote variable that does not exist is never met, inverted or not.
            (new FeaturePrerequisiteABVariable { m_leanplum_id = "NoSuchVariable" }, false),
            (new FeaturePrerequisiteABVariable { m_leanplum_id = "NoSuchVariable", m_invert = true }, false),
            // Without a machine the walls are not known to be down.
            (new FeaturePrerequisiteCoinWallsInactive(), false),
            // Without a group or item nothing is counted, so only a maximum of none is reached.
            (new FeaturePrerequisiteMaxOnBoard { m_max_num_on_board = 1 }, true),
            (new FeaturePrerequisiteMaxOnBoard { m_max_num_on_board = 0 }, false),
            (new FeaturePrerequisiteValueBinding
                { m_named_value = "Prerequisite.Count", m_reference_check_type = ReferenceCheckType.GreaterThanReference, m_reference_value = 2 }, true),
            (new FeaturePrerequisiteValueBinding
                { m_named_value = "Prerequisite.Count", m_reference_check_type = ReferenceCheckType.EqualToReference, m_reference_value = 3, m_invert = true }, false),
            (new FeaturePrerequisiteValueBinding { m_named_value = "Prerequisite.Missing" }, false),
            (new FeaturePrerequisiteWithinDateRange { m_start_date = "2026-01-01", m_end_date = "2026-12-31" }, true),
            (new FeaturePrerequisiteWithinDateRange { m_start_date = "2026-07-01", m_end_date = "2026-12-31" }, false),
            // Without a readable end the range is never met.
            (new FeaturePrerequisiteWithinDateRange { m_start_date = "2026-01-01", m_end_date = "someday" }, false),
        ];
        foreach (var each in cases)
            node("Feature", each.Condition).place();

        Assert.Equal(cases.Select(each => each.Met), cases.Select(each => each.Condition.IsMet));
    }

    [Fact]
    public void a_feature_waiting_for_another_lock_opens_when_that_lock_opens()
    {
        var other = node("Other", new FeatureLock { m_save_key = "Other" }).place().get_component<FeatureLock>()!;
        var waiting = new FeaturePrerequisiteUnlock { m_feature_lock = other };
        var feature = node("Feature", new FeatureLock { m_save_key = "Waiting" }, waiting).place();
        other.IsLocked = true;
        feature.get_component<FeatureLock>()!.IsLocked = true;
        Assert.True(waiting.IsMet);

        other.IsLocked = false;
        Assert.False(waiting.IsMet);
    }
}
