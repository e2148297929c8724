using System.Globalization;

namespace CoinShover;

/// <summary>
/// The date functions. They read the device's local clock, which QA date overrides do not move, unless a last argument
/// gives the reference time. Numeric dates put the month first.
/// </summary>
public static class DateTimeFn
{
    static readonly CultureInfo s_culture = CultureInfo.InvariantCulture;
    static readonly string[] s_span_formats = [@"%d\d", @"%d\d%h\h"];

    public static void register()
    {
        Expression.register_function(new FnLocalBeforeDate());
        Expression.register_function(new FnLocalAfterDate());
        Expression.register_function(new FnLocalBetweenDates());
        Expression.register_function(new FnAddToDate());
    }

    static DateTime? read_date(string? text) => DateTime.TryParse(text, s_culture, out var date) ? date : null;

    static DateTime? read_reference(string[] texts, int index) => index < texts.Length ? read_date(texts[index]) : Clock.Now;

    /// <summary>
    /// The date plus a span such as "5d", "5d12h" or "1.06:30"; null when that is no span or leaves the calendar.
    /// </summary>
    static DateTime? add_span(DateTime date, string text)
    {
        var is_span = TimeSpan.TryParseExact(text, s_span_formats, s_culture, out var span)
            || TimeSpan.TryParse(text, s_culture, out span);
        return is_span && span <= DateTime.MaxValue - date && span >= DateTime.MinValue - date ? date + span : null;
    }

    /// <summary>A function of texts, the first of them a date.</summary>
    public abstract class FnOfDate : ExpressionFn
    {
        public sealed override void on_call(Token? params_in, ValueRegistry registry, Token result_out)
        {
            var arguments = Token.get_params(params_in);
            var texts = Array.ConvertAll(arguments, token => token.as_string(registry) ?? "");
            if (arguments.All(token => token.is_string(registry)) && read_date(texts.FirstOrDefault()) is { } date)
                call(date, texts[1..], result_out);
        }

        protected abstract void call(DateTime date, string[] rest, Token result_out);
    }

    /// <summary>Whether the date lies before the reference time.</summary>
    public sealed class FnLocalBeforeDate : FnOfDate
    {
        public override string Name => "local_before_date";

        protected override void call(DateTime date, string[] rest, Token result_out)
        {
            if (rest.Length <= 1 && read_reference(rest, 0) is { } reference)
                result_out.become(date < reference);
        }
    }

    /// <summary>Whether the date lies after the reference time.</summary>
    public sealed class FnLocalAfterDate : FnOfDate
    {
        public override string Name => "local_after_date";

        protected override void call(DateTime date, string[] rest, Token result_out)
        {
            if (rest.Length <= 1 && read_reference(rest, 0) is { } reference)
                result_out.become(date > reference);
        }
    }

    /// <summary>Whether the reference time lies between a start and an end, which is a date or a span.</summary>
    public sealed class FnLocalBetweenDates : FnOfDate
    {
        public override string Name => "local_between_dates";

        protected override void call(DateTime date, string[] rest, Token result_out)
        {
            if (rest.Length is not (1 or 2))
                return;

            if ((read_date(rest[0]) ?? add_span(date, rest[0])) is { } end && read_reference(rest, 1) is { } reference)
                result_out.become(date <= reference && reference <= end);
        }
    }

    public sealed class FnAddToDate : FnOfDate
    {
        public override string Name => "add_to_date";

        protected override void call(DateTime date, string[] rest, Token result_out)
        {
            if (rest is [var span] && add_span(date, span) is { } sum)
                result_out.become(sum.ToString("s", s_culture));
        }
    }
}
