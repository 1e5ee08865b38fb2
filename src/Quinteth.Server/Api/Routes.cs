using System.Net;
using System.Text.Json;
using Quinteth.Server.Storage;

namespace Quinteth.Server.Api;

/// <summary>The table of endpoints, and what they share: reading the body, knowing the caller, writing the answer.</summary>
internal sealed class Routes(WebApplication app, TokenStore tokens)
{
    private const string Scheme = "Bearer";

    private delegate Task<Answer> Handler(HttpRequest request);

    public static void Map(WebApplication app) => new Routes(app, app.Services.GetRequiredService<TokenStore>()).Map(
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
        Add("PUT", Endpointbuilder.UpdateUserData, SignedIn<UpdateUserRequest>(accounts.Update));
        Add("PUT", Endpointbuilder.UpdateSaveData, SignedIn<SavedProfile>(progress.Save));
        Add("PUT", Endpointbuilder.ResetSaveData, SignedIn<SavedProfile>(progress.Reset));
        Add("PUT", Endpointbuilder.RedeemCode, SignedIn<RedeemRequest>(progress.Redeem));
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
        var answer = await handler(context.Request);
        context.Response.StatusCode = answer.Status;
        context.Response.Headers.CacheControl = "no-store";
        if (answer.Status == StatusCodes.Status401Unauthorized)
        {
            context.Response.Headers.WWWAuthenticate = Scheme;
        }

        await context.Response.WriteAsJsonAsync(answer.Body, ServerJson.Options);
    });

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
        catch (BadHttpRequestException problem)
        {
            return Answer.Error(problem.StatusCode, problem.Message);
        }

        return body is null ? Answer.Malformed("request") : endpoint(body, request.HttpContext.Connection.RemoteIpAddress);
    };

    private Handler SignedIn(Func<Caller, Answer> endpoint) =>
        Open(request => Identify(request) is { } caller ? endpoint(caller) : Answer.Unauthorised);

    // The token is checked again once the body is in: a sender can hold that back until after the token has been revoked.
    private Handler SignedIn<TBody>(Func<Caller, TBody, Answer> endpoint) => request => Identify(request) is null
        ? Task.FromResult(Answer.Unauthorised)
        : Open<TBody>((body, _) => Identify(request) is { } caller ? endpoint(caller, body) : Answer.Unauthorised)(request);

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
