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
                { m_named_value = "Prerequisite.Count", m_reference_check_type = NumberReferenceCheckType.GreaterThanReference, m_reference_value = 2 }, true),
            (new FeaturePrerequisiteValueBinding
                { m_named_value = "Prerequisite.Count", m_reference_check_type = NumberReferenceCheckType.EqualToReference, m_reference_value = 3, m_invert = true }, false),
            (new FeaturePrerequisiteValueBinding { m_named_value = "Prerequisite.Missing" }, false),
            (new FeaturePrerequisiteWithinDateRange { m_start_date = "2026-01-01", m_end_date = "2026-12-31" }, true),
            (new FeaturePrerequisiteWithinDateRange { m_start_date = "2026-07-01", m_end_date = "2026-12-31" }, false),
            // Without a readable end the range is never met.
            (new FeaturePrerequisiteWithinDateRange { m_start_date = "2026-01-01", m_end_date = "someday" }, false),
        ];
        foreach (var each in cases)
            node("Feature", each.Condition).place();

        Assert.Equal(cases.Select(each => each.Met), cases.Select(each => each.Condition.IsMet));
        // A lock is asked whenever what it guards may show: a binding asked again leaves no garbage.
        FeaturePrerequisite binding = cases[5].Condition;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(binding.IsMet);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A named number and a remote one, both 4, against the references 3, 4, the float just above 4 (equal within the
    /// engine's tolerance, but not exactly) and 5: each binding compares as the conditions' shared rule, equality exact.
    /// </summary>
    [Theory]
    [InlineData(NumberReferenceCheckType.EqualToReference, new[] { false, true, false, false })]
    [InlineData(NumberReferenceCheckType.LessThanReference, new[] { false, false, true, true })]
    [InlineData(NumberReferenceCheckType.GreaterThanReference, new[] { true, false, false, false })]
    [InlineData((NumberReferenceCheckType)7, new[] { false, false, false, false })]
    public void the_bindings_compare_a_number_as_the_conditions_do(NumberReferenceCheckType check, bool[] holds)
    {
        ABVariableInt remote = ABVariables.WELCOME_BACK_PRIORITY_SPECIAL_PACKS;
        Assert.Equal(4, remote.Value);
        NamedValueRegistry.Root.set_int("Prerequisite.Count", remote.Value);
        float[] references = [3, 4, MathF.BitIncrement(4f), 5];
        var conditions = references.Select(reference => new FeaturePrerequisiteValueBinding
            { m_named_value = "Prerequisite.Count", m_reference_check_type = check, m_reference_value = reference }).ToList();
        var bindings = references.Select(reference => new LeanplumBoolBinding
            { m_leanplum_value = remote.Name, m_reference_check_type = check, m_reference_value = reference }).ToList();
        foreach (LeanplumBoolBinding binding in bindings)
            node("Binding", binding).place();

        Assert.Equal(holds, conditions.Select(condition => condition.IsMet));
        Assert.Equal(holds, bindings.Select(binding => binding.calc_parameter_state()));
        Assert.Equal(holds, references.Select(reference => check.holds(4, reference, approximate: false)));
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
