/*
 * Pairs a notification with the moment it may fire, for the scheduler's waiting list. postpone_to
 * only moves that moment later, while DateOriginal keeps the first one to settle ties.
 */
namespace CoinShover;

/// <summary>A notification waiting for its turn. The order is by time, then priority, then who has waited longest.</summary>
sealed class LocalNotificationSchedulerData(LocalNotificationData notification, int input_index, DateTime earliest)
    : IComparable<LocalNotificationSchedulerData>
{
    public LocalNotificationData Notification => notification;
    public DateTime DateOriginal { get; } = notification.FireTime > earliest ? notification.FireTime : earliest;
    public DateTime DateScheduled { get => field > DateOriginal ? field : DateOriginal; private set; }
    public DateTime MaxDate => notification.ExpireTime;

    (DateTime, long, DateTime, int) Rank => (DateScheduled, -(long)notification.Priority, DateOriginal, input_index);

    public void postpone_to(DateTime moment)
    {
        if (moment > DateScheduled)
            DateScheduled = moment;
    }

    /// <summary>
    /// Rank negates the priority so that the higher sorts first, as a long because negating the
    /// lowest int would overflow. The input index settles full ties, since List.Sort is not stable.
    /// </summary>
    public int CompareTo(LocalNotificationSchedulerData? other) => other is null ? 1 : Rank.CompareTo(other.Rank);
}
