using System.Net;

namespace Quinteth.Desktop.Setup;

internal static class WebAccess
{
    /// <summary>The handler follows no redirect from https to http. Each request sets its own time-out.</summary>
    public static HttpClient CreateClient() =>
        new(new SocketsHttpHandler { Proxy = new ProxyBeyondLoopback(), UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>The system's proxy, except for this computer: those requests are unencrypted, and must not leave it.</summary>
    private sealed class ProxyBeyondLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
