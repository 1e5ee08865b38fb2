using Quinteth.Server.Api;
using Quinteth.Server.Content;
using Quinteth.Server.Rules;
using Quinteth.Server.Storage;

namespace Quinteth.Server;

/// <summary>The web API running inside another program: the game itself, or a test.</summary>
public sealed class GameServer : IAsyncDisposable
{
    public const string FreeLoopbackPort = "http://127.0.0.1:0";

    // This bounds a profile too. One that holds every card of the catalogue is a few kilobytes, and the most saved decks
    // that a profile may hold add 25 more.
    private const int MaxBodyBytes = 64 * 1024;

    private readonly WebApplication _app;

    private GameServer(WebApplication app)
    {
        _app = app;
        Uri = new Uri(app.Urls.First());
    }

    /// <summary>The base address of the API, ending in a slash.</summary>
    public Uri Uri { get; }

    /// <summary>Starts a server that writes nothing to the console and leaves the process's signals alone.</summary>
    /// <param name="home">The folder of server.db, and of operator.json when that replaces the one shipped.</param>
    /// <param name="logging">Receives the server's log; without it nothing is logged.</param>
    public static async Task<GameServer> StartAsync(
        string home, string urls = FreeLoopbackPort, TimeProvider? time = null, ILoggerProvider? logging = null)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(urls);
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, EmbeddedLifetime>();
        if (logging is not null)
        {
            builder.Logging.AddProvider(logging);
        }

        var app = Build(builder, home, time ?? TimeProvider.System, checkWhole: true);
        try
        {
            await app.StartAsync().ConfigureAwait(false);
            return new GameServer(app);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Gives the requests in flight a moment to finish, then closes the port and the database.</summary>
    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await _app.StopAsync(patience.Token).ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    /// <param name="checkWhole">
    /// Whether to read all of server.db for damage before anything is written. The game's own file is small; a server shared
    /// by many players can have a file that takes long to read, and is checked by its operator instead.
    /// </param>
    internal static WebApplication Build(WebApplicationBuilder builder, string home, TimeProvider time, bool checkWhole)
    {
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxBodyBytes);
        var cards = CardList.Load();
        builder.Services
            .AddSingleton(time)
            .AddSingleton(OperatorFile.Load(home, cards))
            .AddSingleton(cards)
            .AddSingleton(HouseDeck.LoadAll(cards))
            .AddSingleton(_ => new Database(Path.Combine(home, "server.db"), checkWhole))
            .AddSingleton<AccountStore>()
            .AddSingleton<TokenStore>()
            .AddSingleton<ProgressStore>()
            .AddSingleton<PasswordGuard>()
            .AddSingleton<Arena>()
            .AddSingleton<AccountEndpoints>()
            .AddSingleton<ProgressEndpoints>()
            .AddSingleton<NewsEndpoints>();

        var app = builder.Build();
        try
        {
            // This opens the database, which may refuse to start.
            Routes.Map(app);
            var accounts = app.Services.GetRequiredService<AccountStore>();
            app.Services.GetRequiredService<Database>().AtStart("cannot be read", accounts.RecheckArena);
            return app;
        }
        catch
        {
            ((IDisposable)app).Dispose();
            throw;
        }
    }

    /// <summary>Stands in for the console lifetime, which would take Ctrl+C away from the hosting program.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
