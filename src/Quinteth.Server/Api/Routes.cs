using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Microsoft.Net.Http.Headers;
using Quinteth.Server.Storage;

namespace Quinteth.Server.Api;

/// <summary>The table of endpoints, and what they share: reading the body, knowing the caller, writing the answer.</summary>
internal sealed class Routes(WebApplication app, Database database, TokenStore tokens, ILogger log)
{
    private const string Scheme = "Bearer";

    // A server that a browser reaches on loopback through a name of a stranger's page would let that page use it as the
    // player's own game does.
    private static readonly string[] LoopbackNames = ["localhost", "127.0.0.1", "[::1]"];

    private static readonly Answer ForeignHost = Answer.Error(
        StatusCodes.Status421MisdirectedRequest, "This server does not serve that host name.");

    private static readonly Answer NotJson = Answer.Error(
        StatusCodes.Status415UnsupportedMediaType, "The body must be sent as application/json.");

    private static readonly Answer DiskFull = Answer.Error(
        StatusCodes.Status507InsufficientStorage,
        "The server's disk is full, so it cannot save anything or log anyone in just now. Nothing was changed; try again "
        + "later.");

    private static readonly Answer ReadOnlyDisk = Answer.Error(
        StatusCodes.Status503ServiceUnavailable,
        "The server's disk takes no changes just now, so it cannot save anything or log anyone in. Nothing was changed; try "
        + "again later.");

    private static readonly Answer FailingDisk = Answer.Error(
        StatusCodes.Status503ServiceUnavailable,
        "The server's disk failed to read or write, so this could not be done. Try again later.");

    private static readonly Answer TooLarge = Answer.Error(
        StatusCodes.Status413PayloadTooLarge, "What was sent is larger than the server takes, so nothing was changed.");

    private static readonly Answer DamagedProfile = Answer.Error(
        StatusCodes.Status500InternalServerError,
        "The stored progress of this account is damaged, so it cannot be played. Whoever keeps the server can put back a "
        + "copy from before the damage. Meanwhile you can play as a guest or with another account.");

    private static readonly Answer DamagedFile = Answer.Error(
        StatusCodes.Status500InternalServerError,
        "Part of what the server keeps is damaged, so this cannot be done. Whoever keeps the server can put back a copy "
        + "from before the damage. Meanwhile you can play as a guest.");

    // The accounts whose damaged profile has been logged in this run.
    private readonly ConcurrentDictionary<long, byte> _damagedProfiles = [];

    // Each fault of the disk that fails every request that writes, with the count of changes written when it was logged.
    private readonly ConcurrentDictionary<string, long> _diskFaults = [];

    private int _isDamageLogged;

    private delegate Task<Answer> Handler(HttpRequest request);

    public static void Map(WebApplication app) => new Routes(
        app, app.Services.GetRequiredService<Database>(), app.Services.GetRequiredService<TokenStore>(),
        app.Services.GetRequiredService<ILogger<Routes>>()).Map(
        app.Services.GetRequiredService<AccountEndpoints>(),
        app.Services.GetRequiredService<ProgressEndpoints>(),
        app.Services.GetRequiredService<NewsEndpoints>());

    private void Map(AccountEndpoints accounts, ProgressEndpoints progress, NewsEndpoints news)
    {
        Add("GET", Endpointbuilder.AppInfo, Open(request => news.AppInfo(request.Headers["AppVersion"])));
        Add("GET", Endpointbuilder.GameNews, Open(_ => news.All()));
        Add("POST", Endpointbuilder.RegisterNewUser, Open<RegisterRequest>(accounts.RegisterNew));
        Add("POST", Endpointbuilder.RegisterLinkData, Open<RegisterRequest>(accounts.RegisterLinked));
        Add("POST", Endpointbuilder.UserCredentialLogin, Open<CredentialLoginRequest>(accounts.LogIn));
        Add("POST", Endpointbuilder.UserTokenLogin, Open<LoginTokenRequest>(accounts.Resume));
        Add("POST", Endpointbuilder.Logout, Open<LoginTokenRequest>((body, _) => accounts.LogOut(body)));

        Add("POST", Endpointbuilder.RefreshToken, SignedIn(accounts.Refresh));
        Add("PUT", Endpointbuilder.UpdateUserData, SignedInFrom<UpdateUserRequest>(accounts.Update));
        Add("PUT", Endpointbuilder.UpdateSaveData, SignedIn<SavedProfile>(progress.Save));
        Add("PUT", Endpointbuilder.ResetSaveData, SignedIn<SavedProfile>(progress.Reset));
        // An address whose codes are used up is refused before its token is looked up, so that a flood costs the others
        // nothing of the database.
        var redeem = SignedInFrom<RedeemRequest>(progress.Redeem);
        Add("PUT", Endpointbuilder.RedeemCode, request => progress.MayRedeemFrom(request.HttpContext.Connection.RemoteIpAddress)
            ? redeem(request)
            : Task.FromResult(ProgressEndpoints.TooManyRedemptions));
        Add("PUT", Endpointbuilder.UpdateGameStats, SignedIn<DuelReport>(progress.CountDuel));
        Add("GET", Endpointbuilder.GetAchievements, SignedIn(progress.Achievements));
        Add("POST", Endpointbuilder.NewsNotification, SignedIn(news.HasSeenLatest));
        Add("POST", Endpointbuilder.UpdateNews, SignedIn<ViewedNewsRequest>(news.MarkSeen));

        var guestDraw = Open(_ => progress.ArenaOpponent(null));
        var playerDraw = SignedIn(progress.ArenaOpponent);
        Add("GET", Endpointbuilder.ArenaT50, request => BearerToken(request) is "" ? guestDraw(request) : playerDraw(request));
    }

    private void Add(string verb, string path, Handler handler) => app.MapMethods(path, [verb], async context =>
    {
        var answer = await AnswerOf(handler, context.Request);
        context.Response.StatusCode = answer.Status;
        context.Response.Headers.CacheControl = "no-store";
        if (answer.Status == StatusCodes.Status401Unauthorized)
        {
            context.Response.Headers.WWWAuthenticate = Scheme;
        }

        await context.Response.WriteAsJsonAsync(answer.Body, ServerJson.Options);
    });

    /// <summary>
    /// Whether the operator has named the hosts that the server answers to, with ASP.NET Core's setting AllowedHosts, whose
    /// own filter then refuses any other name. Without it, a request that comes in on loopback must name loopback.
    /// </summary>
    private bool HasHostNames { get; } = app.Configuration["AllowedHosts"] is { Length: > 0 } names && names != "*";

    /// <summary>The handler's answer, or a refusal that says why the disk took no change.</summary>
    private async Task<Answer> AnswerOf(Handler handler, HttpRequest request)
    {
        if (Gate(request) is { } refusal)
        {
            return refusal;
        }

        try
        {
            return await handler(request);
        }
        catch (SqliteException problem) when (Database.IsFull(problem))
        {
            // The transaction has been rolled back.
            LogDiskFault("The disk of the database is full");
            return DiskFull;
        }
        catch (SqliteException problem) when (Database.IsOnReadOnlyDisk(problem))
        {
            LogDiskFault("The disk of the database is read-only");
            return ReadOnlyDisk;
        }
        catch (SqliteException problem) when (Database.IsOnFailingDisk(problem))
        {
            // Whether what failed to be written reached the disk after all, only the disk can tell, so the operator is asked
            // to look at it.
            LogDiskFault(
                "The disk of the database fails to read or write (the system tells of an input/output error)",
                "requests that meet it are refused. Look at the disk");
            return FailingDisk;
        }
        catch (SqliteException problem) when (Database.IsDamaged(problem))
        {
            // Damage that the start did not look for, or that came later. The operator needs to hear of it once, and each
            // player whose request meets it a plain answer.
            if (Interlocked.Exchange(ref _isDamageLogged, 1) == 0)
            {
                log.LogError(
                    "The database is damaged ({Problem}). Requests that meet the damage are refused until a copy of server.db "
                    + "from before the damage is put back.",
                    problem.Message);
            }

            return DamagedFile;
        }
        catch (DamagedProfileException problem)
        {
            // Every login of the account meets it again, and the reason is the same each time.
            if (_damagedProfiles.TryAdd(problem.AccountId, 0))
            {
                log.LogError("{Problem}", problem.Message);
            }

            return DamagedProfile;
        }
        catch (Exception problem) when (problem is not OperationCanceledException)
        {
            // A fault of the server's own, which needs its stack. The player is told in words, not by an empty answer.
            log.LogError(problem, "{Path} failed.", request.Path);
            return Answer.Fault;
        }
    }

    /// <summary>
    /// Logs a fault of the disk, which fails every request that meets it, once: again only after a change has reached the disk
    /// since, so that the operator hears when it comes back, and the log does not fill with it.
    /// </summary>
    private void LogDiskFault(string fault, string refused = "requests that write are refused and change nothing")
    {
        var written = database.Written;
        if (_diskFaults.TryGetValue(fault, out var logged) && logged == written)
        {
            return;
        }

        _diskFaults[fault] = written;
        log.LogWarning(
            "{Fault}, so {Refused}. This is logged again only if it comes back after the disk has taken a change.",
            fault,
            refused);
    }

    /// <summary>
    /// Refuses what only a web page would send: a name that this server does not serve, or a request that changes something
    /// in a form that a page may send to any server without asking it first. The game sends all its requests as JSON.
    /// </summary>
    private Answer? Gate(HttpRequest request)
    {
        var isOnLoopback = request.HttpContext.Connection.LocalIpAddress is { } local && IPAddress.IsLoopback(local);
        if (!HasHostNames && isOnLoopback && !LoopbackNames.Contains(request.Host.Host, StringComparer.OrdinalIgnoreCase))
        {
            return ForeignHost;
        }

        return HttpMethods.IsGet(request.Method) || IsJson(request.ContentType) ? null : NotJson;
    }

    // A charset may be quoted, as any parameter of a media type may.
    private static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && type.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase)
        && (!type.Charset.HasValue
            || HeaderUtilities.RemoveQuotes(type.Charset).Equals("utf-8", StringComparison.OrdinalIgnoreCase));

    private static Handler Open(Func<HttpRequest, Answer> endpoint) => request => Task.FromResult(endpoint(request));

    private static Handler Open<TBody>(Func<TBody, IPAddress?, Answer> endpoint) => async request =>
    {
        TBody? body;
        try
        {
            body = await JsonSerializer.DeserializeAsync<TBody>(request.Body, ServerJson.Options);
        }
        catch (JsonException)
        {
            // The reader's message may quote the body, and with it a password.
            return Answer.Malformed("request");
        }
        catch (BadHttpRequestException problem) when (problem.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return TooLarge;
        }
        catch (BadHttpRequestException problem)
        {
            return Answer.Error(problem.StatusCode, problem.Message);
        }

        return body is null ? Answer.Malformed("request") : endpoint(body, request.HttpContext.Connection.RemoteIpAddress);
    };

    private Handler SignedIn(Func<Caller, Answer> endpoint) =>
        Open(request => Identify(request) is { } caller ? endpoint(caller) : Refusal(request));

    private Handler SignedIn<TBody>(Func<Caller, TBody, Answer> endpoint) =>
        SignedInFrom<TBody>((caller, body, _) => endpoint(caller, body));

    // The token is checked again once the body is in: a sender can hold that back until after the token has been revoked.
    private Handler SignedInFrom<TBody>(Func<Caller, TBody, IPAddress?, Answer> endpoint) => request => Identify(request) is null
        ? Task.FromResult(Refusal(request))
        : Open<TBody>((body, from) => Identify(request) is { } caller ? endpoint(caller, body, from) : Refusal(request))(
            request);

    // A token that was sent has ended its login, and the game shows why.
    private Answer Refusal(HttpRequest request) =>
        BearerToken(request) is { Length: > 0 } token ? Answer.LoginEnded(tokens.WhyRefused(token)) : Answer.Unauthorised;

    private Caller? Identify(HttpRequest request) =>
        tokens.Identify(BearerToken(request)) is { } caller && request.Headers["Account"] == caller.AccountId.ToString()
            ? caller
            : null;

    private static string BearerToken(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        return header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) ? header[Scheme.Length..].Trim() : "";
    }
}
