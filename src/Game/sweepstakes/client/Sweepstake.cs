/*
 * Models a running sweepstake and the promotion around it. A Sweepstake starts from one reply, and
 * the add_ methods fold in the others, ignoring those whose guid or type does not match. The
 * detail reply sets the type, so it has to come before the promotion reply, which is matched by
 * type. Claimable entries are kept beside their earliest end date, so that reading them prunes
 * expired ones without a scan each time. PromotionInfo is filled once by its constructor, which
 * also derives a common reward type.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// One active sweepstake, as the manager assembles it from four replies: the sweepstake itself, what the player holds in
/// it, its type's promotion and its claimable entries. The largest date stands for no date.
/// </summary>
public sealed class Sweepstake
{
    List<EntryInfo> m_available_entries = [];
    /// <summary>
    /// The earliest end in the list above, to be recomputed whenever that list changes. With no
    /// entries it is the largest date, so the purge never starts.
    /// </summary>
    DateTime m_first_expiring_entry_date = DateTime.MaxValue;

    /// <summary>
    /// Leaves the type empty and the dates at their maximum until add_sweepstake_info supplies
    /// them.
    /// </summary>
    public Sweepstake(SweepstakeUserInfo info)
    {
        SweepstakeGUID = info.SweepstakeGUID ?? "";
        CurrentEntryCount = info.CurrentEntryCount;
        AutoEntries = info.AutoEntryInfo ?? [];
    }

    public Sweepstake(SweepstakeDetailInfo info)
    {
        SweepstakeGUID = info.SweepstakeGUID ?? "";
        Type = info.Type ?? "";
        (StartDate, EndDate) = (info.StartDate, info.EndDate);
        AutoEntries = info.AutoEntryInfo ?? [];
    }

    /// <summary>
    /// Sets neither guid nor type; both must be assigned before the add_ methods can match a real
    /// reply.
    /// </summary>
    public Sweepstake(SweepstakePromotionInfo info)
    {
        Name = info.Name ?? "";
        MaxEntries = info.MaxEntries;
        RewardTiers = info.RewardTierInfo ?? [];
        // Ascending by tier, so the first element is the lowest tier number whatever the reply's
        // order.
        RewardTiers.Sort((a, b) => a.Tier.CompareTo(b.Tier));
        TotalWinners = info.TotalWinners;
    }

    public string SweepstakeGUID { get; set; } = "";
    public string Type { get; set; } = "";
    public string Name { get; set; } = "";
    public DateTime StartDate { get; set; } = DateTime.MaxValue;
    public DateTime EndDate { get; set; } = DateTime.MaxValue;
    public int CurrentEntryCount { get; set; }
    public int MaxEntries { get; set; }
    public int TotalWinners { get; set; }
    public List<RewardTierInfo> RewardTiers { get; set; } = [];
    public List<AutoEntryInfo> AutoEntries { get; set; } = [];

    /// <summary>The claimable entries, sorted by end date; reading drops those that have expired.</summary>
    public List<EntryInfo> AvailableEntries
    {
        // Hands out the list itself after the purge, not a copy. A caller that adds to it directly
        // would leave the cached earliest date out of step.
        get
        {
            purge();
            return m_available_entries;
        }
        set => set_available_entries(value);
    }

    public void set_available_entries(List<EntryInfo>? entries)
    {
        // Null becomes an empty list. The given order is kept, and it decides which entry the
        // untyped lookup returns first.
        m_available_entries = entries ?? [];
        m_first_expiring_entry_date = earliest_end(m_available_entries);
    }

    /// <summary>
    /// Min throws on an empty sequence of dates, hence the check for zero entries.
    /// </summary>
    static DateTime earliest_end(List<EntryInfo> entries) =>
        entries.Count == 0 ? DateTime.MaxValue : entries.Min(entry => entry.EndDate);

    void purge()
    {
        // A single date comparison spares the scan on most reads: it runs only once the clock has
        // passed the earliest end.
        if (NetworkTime.ProjectedDate > m_first_expiring_entry_date)
            delete_expired_entries();
    }

    public void add_user_info(SweepstakeUserInfo info)
    {
        if (info.SweepstakeGUID != SweepstakeGUID)
            return;
        CurrentEntryCount = info.CurrentEntryCount;
        // Takes the player's progress from this reply and keeps the award count already held, so
        // the user and detail replies can arrive in either order without erasing each other's
        // part.
        foreach (AutoEntryInfo rule in info.AutoEntryInfo ?? [])
            merge(rule, (old, given) => old with { RequiredEntryCount = given.RequiredEntryCount, CurrentEntryProgress = given.CurrentEntryProgress });
    }

    public void add_sweepstake_info(SweepstakeDetailInfo info)
    {
        if (info.SweepstakeGUID != SweepstakeGUID)
            return;
        Type = info.Type ?? "";
        (StartDate, EndDate) = (info.StartDate, info.EndDate);
        // The counterpart of add_user_info: takes the award count and keeps the progress.
        foreach (AutoEntryInfo rule in info.AutoEntryInfo ?? [])
            merge(rule, (old, given) => old with { RequiredEntryCount = given.RequiredEntryCount, NumEntriesAwarded = given.NumEntriesAwarded });
    }

    /// <summary>Promotion data is per sweepstake type, not per guid.</summary>
    public void add_promotion_info(SweepstakePromotionInfo info)
    {
        // Compares with the type already held, so a promotion that arrives while the type is still
        // empty is dropped.
        if (info.Type != Type)
            return;
        Name = info.Name ?? "";
        MaxEntries = info.MaxEntries;
        RewardTiers = info.RewardTierInfo ?? [];
        RewardTiers.Sort((a, b) => a.Tier.CompareTo(b.Tier));
        TotalWinners = info.TotalWinners;
    }

    /// <summary>Rules of the same target and requirement take the reply's part; a rule that none matches is added.</summary>
    void merge(AutoEntryInfo given, Func<AutoEntryInfo, AutoEntryInfo, AutoEntryInfo> combine)
    {
        bool matched = false;
        for (int i = 0; i < AutoEntries.Count; i++)
        {
            // The combined rule is written back by index because combine returns a new value. A
            // held rule (A, 10) with progress 3, given (A, 10) with award 2, ends with both; a
            // given (A, 20) matches nothing and is appended.
            if (AutoEntries[i].SweepstakeGUID == given.SweepstakeGUID && AutoEntries[i].RequiredEntryCount == given.RequiredEntryCount)
                (AutoEntries[i], matched) = (combine(AutoEntries[i], given), true);
        }
        if (!matched)
            AutoEntries.Add(given);
    }

    /// <summary>Removes and returns the entries whose end has come; nothing expires before the network date is known.</summary>
    public List<EntryInfo> delete_expired_entries()
    {
        if (m_available_entries.Count == 0 || !NetworkTime.IsLoginDateSet)
            return [];
        DateTime now = NetworkTime.ProjectedDate;
        List<EntryInfo> expired = [.. m_available_entries.Where(entry => entry.EndDate <= now)];
        if (expired.Count == 0)
            return expired;
        m_available_entries.RemoveAll(expired.Contains);
        // Without this the old date would stay in the past, and each later read would scan the
        // list again.
        m_first_expiring_entry_date = earliest_end(m_available_entries);
        return expired;
    }

    public List<EntryInfo> get_available_entries(string? entry_type)
    {
        List<EntryInfo> entries = AvailableEntries;
        // Without a type this is the live list; with one it is a new list that the caller may
        // change freely.
        return entries.Count == 0 || string.IsNullOrEmpty(entry_type) ? entries : [.. entries.Where(entry => entry.EntryType == entry_type)];
    }

    /// <summary>Without a type the first entry whatever its window; with one, the first of that type open now.</summary>
    public EntryInfo get_first_available_entry_by_type(string? entry_type)
    {
        List<EntryInfo> entries = AvailableEntries;
        // The default entry stands for none, so callers should test IsValidObject as the method
        // below does.
        if (entries.Count == 0)
            return default;
        if (string.IsNullOrEmpty(entry_type))
            return entries[0];
        DateTime now = NetworkTime.ProjectedDate;
        // The start is inclusive and the end exclusive: a window from 10:00 to 11:00 is open at
        // 10:00 and closed at 11:00.
        return entries.FirstOrDefault(entry => entry.EntryType == entry_type && entry.StartDate <= now && entry.EndDate > now);
    }

    /// <summary>Whether a video would multiply the first such entry, and the sweepstake has room for what it would give.</summary>
    public bool is_entry_claim_video_multiplier_available(string? entry_type)
    {
        if (AvailableEntries.Count == 0 || get_first_available_entry_by_type(entry_type) is not { IsValidObject: true } entry
            || entry.VideoMultiplyAmount <= 1)
        {
            return false;
        }
        // The multiplied award must fit whole. With multiplier 3 and 2 entries it needs room for
        // 6: at a maximum of 100, holding 94 passes and holding 95 fails.
        return entry.VideoMultiplyAmount * entry.NumEntriesAwarded <= MaxEntries - CurrentEntryCount;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "GUID: {0}\nType: {1}\nName: {2}\nStartDate: {3}\nEndDate: {4}\nMaxEntries: {5}\nRewardTiers:\n\t{6}\nAutoEntries:\n\t{7}",
        SweepstakeGUID, Type, Name, StartDate, EndDate, MaxEntries,
        RewardTiers.Count == 0 ? "No Rewards" : string.Join("\n\t", RewardTiers), string.Join("\n\t", AutoEntries));
}

/// <summary>The promotion that the current sweepstakes belong to.</summary>
public sealed class PromotionInfo
{
    public const string MIXED_REWARD_SETS_TYPE = "Mixed", UNKNOWN_REWARD_SETS_TYPE = "Unknown";

    /// <summary>
    /// Leaves the strings null, RewardsType included, and the dates at the smallest value, unlike
    /// the largest date that Sweepstake uses.
    /// </summary>
    public PromotionInfo() { }

    public PromotionInfo(
        string? id, DateTime start, DateTime end, string? rules_url, string? disclosure,
        Dictionary<PlayerValueType, object?>? required, List<SweepstakePromotionInfo>? types)
    {
        (PromotionID, StartDate, EndDate, RulesURL, DisclosureText) = (id, start, end, rules_url, disclosure);
        RequiredGameValues = required ?? [];
        SweepstakesTypes = types ?? [];
        // Compares each reward set with the first: A, A gives A, while A, B gives Mixed. An empty
        // list is caught beforehand, as All would be true for it and an index of 0 would fail if
        // read.
        RewardsType = SweepstakesTypes.Count == 0 ? UNKNOWN_REWARD_SETS_TYPE
            : SweepstakesTypes.All(each => each.RewardSetType == SweepstakesTypes[0].RewardSetType) ? SweepstakesTypes[0].RewardSetType
            : MIXED_REWARD_SETS_TYPE;
    }

    public string? PromotionID { get; }
    public DateTime StartDate { get; }
    public DateTime EndDate { get; }
    public string? RulesURL { get; }
    public string? DisclosureText { get; }
    public string? RewardsType { get; }
    public Dictionary<PlayerValueType, object?> RequiredGameValues { get; } = [];
    public List<SweepstakePromotionInfo> SweepstakesTypes { get; } = [];

    /// <summary>
    /// An unknown type gives the default value.
    /// </summary>
    public SweepstakePromotionInfo get_sweepstakes_info(string? type) => SweepstakesTypes.FirstOrDefault(each => each.Type == type);

    /// <summary>
    /// Dates use the round-trip format, enum keys become their names, and each sweepstake type is
    /// shortened to its type and name.
    /// </summary>
    public string get_data_as_string() => Json.encode(new Dictionary<string, object?>
    {
        [nameof(PromotionID)] = PromotionID,
        [nameof(StartDate)] = $"{StartDate:O}",
        [nameof(EndDate)] = $"{EndDate:O}",
        [nameof(RulesURL)] = RulesURL,
        [nameof(DisclosureText)] = DisclosureText,
        [nameof(RewardsType)] = RewardsType,
        [nameof(RequiredGameValues)] = RequiredGameValues.ToDictionary(pair => $"{pair.Key}", pair => pair.Value),
        [nameof(SweepstakesTypes)] = SweepstakesTypes.Select(each => $"{each.Type}: {each.Name}").ToList(),
    });
}
