using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Quinteth.Testing;

/// <summary>A web that gives fixed answers, chosen by the end of a request's address. Any other request is refused.</summary>
public sealed class CannedWeb : HttpMessageHandler
{
    private readonly ConcurrentDictionary<string, byte[]> _answers = new();

    public ConcurrentQueue<HttpRequestMessage> Requests { get; } = new();

    /// <summary>Every answer waits for this task.</summary>
    public Task Gate { get; set; } = Task.CompletedTask;

    public CannedWeb Answer(string addressEnd, string json) => Answer(addressEnd, Encoding.UTF8.GetBytes(json));

    public CannedWeb Answer(string addressEnd, byte[] content)
    {
        _answers[addressEnd] = content;
        return this;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests.Enqueue(request);
        await Gate.WaitAsync(cancellationToken);
        var address = request.RequestUri!.AbsoluteUri;
        var content = _answers.FirstOrDefault(answer => address.EndsWith(answer.Key, StringComparison.Ordinal)).Value;
        return new(HttpStatusCode.OK) { Content = new ByteArrayContent(content ?? throw new HttpRequestException("Refused.")) };
    }
}
