namespace CoinShover;

/// <summary>A component that calls callbacks by name; lets the content check pair each name with a registration.</summary>
public interface ICallbackConsumer
{
    IEnumerable<string> CallbackNames { get; }

    bool UseDefaultRegistry { get; }
}
