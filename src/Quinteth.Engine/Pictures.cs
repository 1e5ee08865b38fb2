/*
 * Fetches a picture over https into memory and pairs it with its size in pixels. Download checks
 * the link, has Fetch get the bytes in the background, then measures them before wrapping them in
 * a sprite named by the link. The failures it expects end in null, and any other exception reaches
 * the caller.
 */
namespace Quinteth.Engine;

public sealed record DownloadedPicture(Sprite Sprite, int Width, int Height);

public static class Pictures
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes, or 4 MiB.
    /// </summary>
    private const int MostBytes = 4 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Fetches a picture, with no header of ours.</summary>
    /// <returns>None for a link that is not https, or when the download fails, which is logged.</returns>
    public static async Task<DownloadedPicture?> Download(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            return null;
        }

        var host = Runtime.Current.Host;
        try
        {
            var bytes = await Background.Run(() => Fetch(host.Http, uri));
            // Throwing here sends an unusable picture through the catch below, so it is logged
            // like a failed download.
            var (width, height) = host.Sprites.Measure(bytes)
                ?? throw new InvalidDataException("It is no picture that can be shown.");
            return new(new Sprite(link) { Encoded = bytes }, width, height);
        }
        catch (Exception exception)
            when (exception is HttpRequestException or IOException or InvalidDataException or OperationCanceledException)
        {
            Log.Warning($"The picture at {uri} could not be fetched: {exception.Message}");
            return null;
        }
    }

    private static async Task<byte[]> Fetch(HttpClient http, Uri uri)
    {
        // One token covers headers and body, so the 30 seconds bound the whole fetch, and running
        // out surfaces as an OperationCanceledException.
        using var timeout = new CancellationTokenSource(Patience);
        // Returning once the headers are in leaves the body unread, so that the next line can stop
        // it with an HttpRequestException when it exceeds MostBytes.
        using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
        await response.EnsureSuccessStatusCode().Content.LoadIntoBufferAsync(MostBytes, timeout.Token);
        return await response.Content.ReadAsByteArrayAsync(timeout.Token);
    }
}
