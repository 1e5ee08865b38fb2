namespace Quinteth.Engine;

/// <summary>The bridge between slow work, such as a web request, and the main thread.</summary>
public static class Background
{
    /// <summary>Does work off the main thread. Whoever awaits the result resumes on the main thread, early in a frame.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work) => Runtime.Current.MainThread.RunInBackground(work);

    /// <summary>Lets a task run on with nobody awaiting it. If it fails, the exception is logged.</summary>
    public static async void Forget(this Task task) => await task;
}
