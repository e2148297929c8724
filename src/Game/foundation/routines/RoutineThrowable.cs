namespace CoinShover;

/// <summary>Runs another routine and keeps the exception that ends it, in place of letting it escape.</summary>
public sealed class RoutineThrowable(IEnumerator? source_enumerator)
{
    public Exception? RoutineException { get; private set; }

    public IEnumerator routine()
    {
        while (source_enumerator != null && try_advance(source_enumerator))
            yield return source_enumerator.Current;
    }

    bool try_advance(IEnumerator source)
    {
        try
        {
            return source.MoveNext() && RoutineException == null;
        }
        catch (Exception error)
        {
            RoutineException = error;
            return false;
        }
    }
}
