namespace CoinShover;

/// <summary>How the daily quests' screen was opened; its buttons pass the number.</summary>
public enum DailyQuestDisplaySource
{
    Invalid = -1, Menu, Toast, Auto, Notification,
}
