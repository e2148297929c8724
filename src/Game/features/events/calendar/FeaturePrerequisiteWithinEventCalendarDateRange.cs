namespace CoinShover;

/// <summary>
/// Met from a day before a calendar row of its category and theme (any theme, for none) opens until that row's claim ends: a theme's bundle
/// downloads by itself only for an event that is coming or running. It looks again every few seconds, and says so when it
/// becomes met.
/// </summary>
public sealed class FeaturePrerequisiteWithinEventCalendarDateRange : FeaturePrerequisite
{
    const float SECONDS_BETWEEN_LOOKS = 10f;

    [EditorField] internal string m_category = "";
    [EditorField] internal AssetBundleType m_theme = AssetBundleType.Invalid;

    private bool m_was_met;

    public override bool IsMet
    {
        get
        {
            var now = BMDateTime.Now;
            // A plain loop by index, as this is asked every few seconds while the game idles.
            var rows = EventCalendar.Events ?? [];
            for (int i = 0; i < rows.Count; i++)
            {
                var row = rows[i];
                if (row.Category == m_category && (m_theme == AssetBundleType.Invalid || row.Theme == (int)m_theme)
                    && row.PreviewDate != DateTime.MinValue && row.PreviewDate.AddDays(-1) <= now && now < row.ClaimEndDate)
                    return true;
            }
            return false;
        }
    }

    protected override void on_create()
    {
        m_was_met = IsMet;
        start_routine(watch());
    }

    private System.Collections.IEnumerator watch()
    {
        var wait = new WaitForRealSeconds(SECONDS_BETWEEN_LOOKS);
        while (true)
        {
            yield return wait;
            var met = IsMet;
            if (met && !m_was_met)
                send_feature_prerequisites_met(SceneObject);
            m_was_met = met;
        }
    }
}
