/*
 * Starts the game server in the background as soon as the object is made, and hands out its URI
 * through a task. A failed start is logged as a warning and rethrown, so whoever awaits the
 * address gets the exception. Disposal first lets the start settle, because only the background
 * work sets the server field.
 */
using Microsoft.Extensions.Logging;
using Quinteth.Server;

namespace Quinteth.Desktop.Setup;

/// <summary>The game's own server. It starts in the background, and the game can be played offline if it does not.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private GameServer? _server;

    public EmbeddedServer(string home, LogFile log) => Address = Task.Run(async () =>
    {
        try
        {
            _server = await GameServer.StartAsync(home, logging: new ServerLog(log));
            log.Write(Severity.Info, $"The game's own server listens at {_server.Uri}");
            return _server.Uri;
        }
        catch (Exception exception)
        {
            log.Write(Severity.Warning, $"The game's own server could not start: {exception.Message}");
            throw;
        }
    });

    public Task<Uri> Address { get; }

    public void Dispose()
    {
        // WaitAny does not throw when the start has failed, as Wait would. The field is then still
        // null and nothing is left to stop.
        Task.WaitAny([Address], Patience);
        _server?.DisposeAsync().AsTask().Wait(Patience);
    }

    private sealed class ServerLog(LogFile log) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
            {
                // Critical becomes Error too, which LogFile also prints to the console.
                var severity = logLevel == LogLevel.Warning ? Severity.Warning : Severity.Error;
                log.Write(severity, $"Server: {formatter(state, exception)} {exception}");
            }
        }

        public void Dispose()
        {
        }
    }
}
