/*
 * Stands in for the game server on a loopback socket, so that tests can read the raw requests and
 * choose the answers. Listen accepts connections in the background and hands each to Serve, which
 * reads one request, takes the next queued answer, records the request and then replies. Tests
 * work from their own thread through Answer, Hold, AwaitRequests and Requests, which is why both
 * queues are concurrent. An answer has to be queued before the request that is to get it is sent.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quinteth.Tests.Net;

/// <summary>A bare socket in the server's place. It records each request as it arrives and answers as it is told.</summary>
internal sealed class WireTap : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port. The real number is known only after Start, so the
    /// constructor builds Uri after that call.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _closing = new();
    private readonly ConcurrentQueue<Task<(int, string)>> _answers = [];
    private readonly ConcurrentQueue<Request> _requests = [];

    public WireTap()
    {
        _listener.Start();
        Uri = new Uri($"http://{_listener.LocalEndpoint}/api/");
        _ = Task.Run(Listen);
    }

    public Uri Uri { get; }

    public IReadOnlyList<Request> Requests => [.. _requests];

    /// <summary>Queues the answer to one request. A request without one gets an empty object.</summary>
    public void Answer(int status, string body) => _answers.Enqueue(Task.FromResult((status, body)));

    /// <summary>Keeps one request waiting until the result is set.</summary>
    public TaskCompletionSource<(int Status, string Body)> Hold()
    {
        var answer = new TaskCompletionSource<(int, string)>();
        _answers.Enqueue(answer.Task);
        return answer;
    }

    public void AwaitRequests(int count) =>
        Assert.True(SpinWait.SpinUntil(() => _requests.Count >= count, TimeSpan.FromSeconds(30)), "A request never arrived.");

    /// <summary>
    /// Cancelling ends the accept loop and the wait of held requests, whose connections then close
    /// unanswered. A second call does no harm, which WireTests relies on when a test closes the tap
    /// early.
    /// </summary>
    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private async Task Listen()
    {
        while (true)
        {
            _ = Serve(await _listener.AcceptTcpClientAsync(_closing.Token));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        // Latin-1 makes one character of each byte, so Content-Length, a count of bytes, also
        // gives the number of characters to read.
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        List<string> head = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            head.Add(line);
        }

        // A request must carry exactly one Content-Length header, even for an empty body. Without
        // it Single throws, and the request is neither recorded nor answered.
        var body = new char[int.Parse(head.Single(line => line.StartsWith("Content-Length")).Split(':')[1])];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        // The answer is taken before the request is recorded. Once AwaitRequests has seen a
        // request, an answer queued afterwards can therefore only go to a later one.
        var answer = _answers.TryDequeue(out var queued) ? queued : Task.FromResult((200, "{}"));
        _requests.Enqueue(new Request(head[0].Replace(" HTTP/1.1", ""), head[1..], new string(body)));
        var (status, text) = await answer.WaitAsync(_closing.Token);
        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {status} Status\r\nConnection: close\r\nContent-Length: {text.Length}\r\n\r\n{text}"));
    }

    public sealed record Request(string Line, List<string> Headers, string Body)
    {
        /// <summary>The values of the "Authorization" and "Account" headers.</summary>
        public (string, string) Identity => (Header("Authorization"), Header("Account"));

        /// <summary>
        /// Skips the name, the colon and the space: "Account: 7" gives "7", and "Account: " gives
        /// an empty string. A missing or repeated header makes Single throw.
        /// </summary>
        private string Header(string name) => Headers.Single(line => line.StartsWith($"{name}: "))[(name.Length + 2)..];
    }
}
