namespace CoinShover;

// The weekend that the weekend packs run on: from a Friday hour to a Monday hour, in the game clock's local time.
public abstract partial class OfferPackBase
{
    /// <summary>Friday from its hour (never, with an hour of 0), all of Saturday and Sunday, and Monday before its hour.</summary>
    public static bool is_weekend(DateTime date, float friday_minimum_hour, float monday_maximum_hour) => date.DayOfWeek switch
    {
        DayOfWeek.Friday => friday_minimum_hour > 0 && date.Hour >= friday_minimum_hour,
        DayOfWeek.Saturday or DayOfWeek.Sunday => true,
        DayOfWeek.Monday => date.Hour < monday_maximum_hour,
        _ => false,
    };

    /// <summary>A weekend moment whose Sunday is one of the first seven days of its month.</summary>
    public static bool is_first_weekend_of_month(DateTime date, float friday_minimum_hour, float monday_maximum_hour)
    {
        if (!is_weekend(date, friday_minimum_hour, monday_maximum_hour))
            return false;
        DateTime sunday = date.Date.AddDays(date.DayOfWeek switch
        {
            DayOfWeek.Friday => 2,
            DayOfWeek.Saturday => 1,
            DayOfWeek.Monday => -1,
            _ => 0,
        });
        return sunday.Day <= 7;
    }

    public static TimeSpan get_time_left_in_weekend(DateTime date, float friday_minimum_hour, float monday_maximum_hour) =>
        date == DateTime.MinValue || !is_weekend(date, friday_minimum_hour, monday_maximum_hour) ? TimeSpan.Zero
            : get_end_of_current_or_next_weekend(date, monday_maximum_hour) - date;

    /// <summary>The Monday at its hour that ends the current weekend, or the coming one.</summary>
    public static DateTime get_end_of_current_or_next_weekend(DateTime date, float monday_maximum_hour)
    {
        DateTime midnight = date.Date;
        int days = date.DayOfWeek switch
        {
            DayOfWeek.Sunday => 1,
            DayOfWeek.Monday => date > midnight.AddHours(monday_maximum_hour) ? 7 : 0,
            DayOfWeek.Tuesday => 6,
            DayOfWeek.Wednesday => 5,
            DayOfWeek.Thursday => 4,
            DayOfWeek.Friday => 3,
            _ => 2,
        };
        return midnight.AddDays(days).AddHours(monday_maximum_hour);
    }

    /// <summary>The Friday at its hour that starts the next weekend; on a Saturday or Sunday, the following Friday.</summary>
    public static DateTime get_start_of_next_weekend(DateTime date, float friday_minimum_hour)
    {
        DateTime midnight = date.Date;
        int days = date.DayOfWeek switch
        {
            DayOfWeek.Sunday => 5,
            DayOfWeek.Monday => 4,
            DayOfWeek.Tuesday => 3,
            DayOfWeek.Wednesday => 2,
            DayOfWeek.Thursday => 1,
            DayOfWeek.Friday => date >= midnight.AddHours(friday_minimum_hour) ? 7 : 0,
            _ => 6,
        };
        return midnight.AddDays(days).AddHours(friday_minimum_hour);
    }
}
