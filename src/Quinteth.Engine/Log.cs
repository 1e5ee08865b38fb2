namespace Quinteth.Engine;

public enum Severity
{
    Info,

    /// <summary>Something outside the game went wrong, and the game copes.</summary>
    Warning,

    /// <summary>A fault in the game itself.</summary>
    Error,
}

public static class Log
{
    public static void Info(string message) => Runtime.Current.Host.Log(Severity.Info, message);

    public static void Warning(string message) => Runtime.Current.Host.Log(Severity.Warning, message);

    public static void Error(string message) => Runtime.Current.Host.Log(Severity.Error, message);

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback; an exception ends only that callback, and is logged.</summary>
    internal static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
