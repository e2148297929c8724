/*
 * Publishes a drawing's type and end date as named values and builds a row from each reward tier
 * template. on_dialog_create registers the values, which has to happen before populate_results
 * writes them.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>Every tier of a drawing with its winners, one row each.</summary>
public sealed class DialogSweepstakesResults : DialogHoldingPopups, INamedValueProvider
{
    [EditorField] internal Transform m_ui_table = null!;
    [EditorField] internal ResourceID[] m_widget_reward_resources = [];

    NamedValueString? m_drawing_date;
    NamedValueInt? m_sweepstake_type;

    public static bool IsDisplayed { get; private set; }

    protected override bool Displayed { set => IsDisplayed = value; }

    public override void on_dialog_create() => register_named_values();

    public void register_named_values()
    {
        m_drawing_date = NamedValueRegistry.Root.set_string("SweepstakesResult.DrawingDate", "");
        m_sweepstake_type = NamedValueRegistry.Root.set_int("SweepstakesResults.SweepstakeType", 0);
    }

    public void populate_results(SweepstakesResultInfo result)
    {
        if (!result.IsValidObject)
            return;
        // A type name that does not parse falls back to 0.
        m_sweepstake_type.set_value(Enum.TryParse(result.Type, out SweepstakesUIType type) ? (int)type : 0);
        // The invariant culture writes month, day and year in that order, whatever the device's
        // language.
        m_drawing_date.set_value(result.SweepstakeEndDate.ToString("d", CultureInfo.InvariantCulture));
        foreach (ResourceID template in m_widget_reward_resources)
        {
            if (ResourceManager.Instance.create(template, m_ui_table)?.get_component<SweepstakesRewardTierWidget>() is not { } widget)
                continue;
            // The widget's own Tier, known once its template is created, picks the data, so rows
            // follow the order of the templates and not that of the result's tiers.
            if (result.RewardTiers?.FirstOrDefault(tier => tier.Tier == widget.Tier) is { IsValidObject: true } tier)
                widget.populate(tier, m_ui_table);
        }
        m_ui_table.SceneObject.get_component<UITable>()?.reposition();
    }
}
