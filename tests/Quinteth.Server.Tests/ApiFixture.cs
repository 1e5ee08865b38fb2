/*
 * Starts a GameServer before each test and stops it afterwards, through xUnit's IAsyncLifetime.
 * The home folder, clock and log recorder belong to the test instance and outlive a restart, so a
 * test can stop the server, change its files and start it again on the same data. Guest reads the
 * address of the server that is running now, so it throws between Stop and the next start.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Quinteth.Server.Tests;

/// <summary>Gives each test a server of its own in an empty home folder, on a clock that the test moves.</summary>
public abstract class ApiFixture : IAsyncLifetime
{
    private readonly ManualTime _time = new();
    private readonly LogRecorder _log = new();
    /// <summary>
    /// Null while no server runs. A failed start never reaches the assignment, so it stays null
    /// then and the clean-up has nothing to stop.
    /// </summary>
    private GameServer? _server;

    protected string Home { get; } = Directory.CreateTempSubdirectory("quinteth-server-").FullName;

    protected IEnumerable<string> LogLines => _log.Lines;

    /// <summary>A client without a token.</summary>
    protected ApiClient Guest => new(_server?.Uri ?? throw new InvalidOperationException("The server is not running."));

    public async Task InitializeAsync() => _server = await GameServer.StartAsync(Home, time: _time, logging: _log);

    public async Task DisposeAsync()
    {
        await Stop();
        Directory.Delete(Home, recursive: true);
    }

    protected void Wait(TimeSpan span) => _time.Now += span;

    /// <summary>Runs the server alone, as an operator does, on a free loopback port in this test's home folder.</summary>
    protected Process StartAlone(params string[] settings)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(GameServer).Assembly.Location, "--urls", GameServer.FreeLoopbackPort },
            Environment = { ["QUINTETH_HOME"] = Home },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var setting in settings)
        {
            start.ArgumentList.Add(setting);
        }

        // DisposeAsync does not end this process, so the caller must do so before the home folder
        // is deleted.
        return Process.Start(start)!;
    }

    protected static async Task<Uri> ListeningAddress(Process server)
    {
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.Split("Now listening on: ") is [_, var address])
            {
                return new Uri(address);
            }
        }

        throw new InvalidOperationException("The server ended before it listened.");
    }

    protected async Task RestartWith(string operatorFile)
    {
        // The server must be down before the file is written, as it is the next start that reads
        // it.
        await Stop();
        await File.WriteAllTextAsync(Path.Combine(Home, "operator.json"), operatorFile);
        await InitializeAsync();
    }

    protected async Task Stop()
    {
        // Tests may stop the server themselves, and DisposeAsync then calls this again; the null
        // makes the second call do nothing.
        if (_server is not null)
        {
            await _server.DisposeAsync();
            _server = null;
        }
    }

    /// <summary>
    /// Only the time of day is under the test's control. Timers and timestamps still come from the
    /// base class and run in real time.
    /// </summary>
    private sealed class ManualTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>Keeps each line that the server logs, with the stack trace of its fault if it has one.</summary>
    protected sealed class LogRecorder : ILoggerProvider, ILogger
    {
        /// <summary>
        /// A concurrent queue, because requests served at the same time log from several threads.
        /// </summary>
        public ConcurrentQueue<string> Lines { get; } = [];

        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
            Lines.Enqueue($"{format(state, error)} {error}");

        public void Dispose()
        {
        }
    }
}
