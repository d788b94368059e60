namespace Host;

/// <summary>Something wrong in a game's content, worded for its author: where it is, then what it is.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    /// <summary>Runs work on a piece of content, and puts the name of that piece before whatever goes wrong.</summary>
    public static T In<T>(string place, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error)
        {
            var cause = error is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : error;
            var saysSoItself = cause is InvalidDataException && cause.Message.StartsWith(place + ":", StringComparison.Ordinal);
            throw new ContentException(saysSoItself ? cause.Message : $"{place}: {cause.Message}");
        }
    }

    public static void In(string place, Action work) => In(place, () =>
    {
        work();
        return true;
    });
}
