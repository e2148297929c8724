/*
 * Parses its two dates once, at creation, and compares them with the current time at each ask. A
 * remote text that changes later has no effect on an existing component.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>Met between two dates, both included. Without a readable end it is never met.</summary>
public sealed class FeaturePrerequisiteWithinDateRange : FeaturePrerequisite
{
    [EditorField] internal string m_start_date = "", m_end_date = "";

    /// <summary>Remote texts that replace the two dates.</summary>
    [EditorField, ConfigKey(typeof(string))] internal string m_start_date_leanplum_variable_id = "", m_end_date_leanplum_variable_id = "";

    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; }

    public override bool IsMet => StartDate <= BMDateTime.Now && BMDateTime.Now <= EndDate;

    protected override void on_create()
    {
        // An unreadable text keeps the property's value. Untouched, that is the earliest possible
        // date, which leaves the start open.
        StartDate = read(m_start_date, m_start_date_leanplum_variable_id) ?? StartDate;
        EndDate = read(m_end_date, m_end_date_leanplum_variable_id) ?? EndDate;
    }

    private static DateTime? read(string own_text, string variable_id)
    {
        // A variable id rules out the component's own text, even when the remote text cannot be
        // parsed.
        var text = string.IsNullOrWhiteSpace(variable_id) ? own_text : ABVariables.get_string(variable_id);
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null;
    }
}
