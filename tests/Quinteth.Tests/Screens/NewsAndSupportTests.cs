/*
 * Drives the dashboard's News and Support windows on a headless host and checks what is requested,
 * shown and opened. The picture tests swap in a canned web and put items straight into
 * SessionManager.Instance.GameNews before the News click, then look at the recorded requests and
 * at the panel's topImage. The support test passes its links in through the host's settings and
 * reads back what the shell was asked to open.
 */
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Screens.News;
using Quinteth.Testing;
using SkiaSharp;

namespace Quinteth.Tests.Screens;

public sealed class NewsAndSupportTests
{
    /// <summary>
    /// Two links carry "https" in their path under another scheme, so a check that merely searched
    /// the text would let them through. The last three are requested but must not be shown.
    /// </summary>
    [Theory]
    [InlineData("https://news.example/wide.png", true, true)]
    [InlineData("http://news.example/https/wide.png", false, false)]
    [InlineData("file:///https/wide.png", false, false)]
    [InlineData("https://news.example/huge.png", true, false)]
    [InlineData("https://news.example/text.png", true, false)]
    [InlineData("https://news.example/gone.png", true, false)]
    public void A_picture_is_fetched_only_over_https_within_bounds_and_without_the_account(
        string link, bool isFetched, bool isShown)
    {
        // huge.png is a valid picture with 5 MiB of zeros behind it, so only its size can rule it
        // out; gone.png has no canned answer at all.
        var web = Web().Answer("huge.png", [.. Png(), .. new byte[5 << 20]]).Answer("text.png", "no picture");
        using var host = HeadlessHost.WithGuest(SceneNames.Dashboard, options: new() { Web = web });
        SessionManager.Instance.GameNews = [new() { title = "First", topImageUrl = link }];
        host.Click("News");
        host.Step(2);

        var picture = host.Component<NewsPanelManager>().topImage;
        Assert.Equal((isFetched, isShown), (!web.Requests.IsEmpty, picture.Active));
        Assert.All(web.Requests, request => Assert.Empty(request.Headers));
        // The canned picture is 80 by 40, so bounds twice as wide as high show that its
        // proportions were kept.
        Assert.True(!isShown || picture.Bounds.Width == 2 * picture.Bounds.Height);
    }

    [Fact]
    public void A_picture_that_arrives_after_another_item_was_chosen_is_dropped()
    {
        var gate = new TaskCompletionSource();
        var web = Web();
        web.Gate = gate.Task;
        using var host = HeadlessHost.WithGuest(SceneNames.Dashboard, options: new() { Web = web });
        SessionManager.Instance.GameNews =
        [
            new() { title = "First", topImageUrl = "https://news.example/wide.png" },
            new() { title = "Second", description = "Words" },
        ];
        // The gate holds the first picture back through both clicks, so its answer can only arrive
        // once Second is chosen.
        host.WaitsForAnswers = false;
        host.Click("News");
        host.Click("Second");
        gate.SetResult();
        host.WaitsForAnswers = true;
        host.Step(2);

        Assert.True(host.Shows("Words"));
        Assert.False(host.Component<NewsPanelManager>().topImage.Active);
    }

    [Fact]
    public void Only_links_that_are_set_and_safe_are_opened()
    {
        var links = new Dictionary<string, string>
        {
            ["feedbackEmail"] = "hello@quinteth.example",
            ["stream"] = "file:///bin/sh",
        };
        using var host = HeadlessHost.WithGuest(
            SceneNames.Dashboard, options: new() { Settings = new() { SupportLinks = links } });
        host.Click("Support");
        Assert.False(host.Find<Button>("Ko-fi").Interactable);
        host.Click("Watch the Stream");
        host.Click("Send Feedback");

        // Single also proves that the click on the stream's file: link opened nothing. The
        // ampersand in the subject must appear as %26, or it would start a new field.
        Assert.Equal(
            "mailto:hello@quinteth.example?subject=Feedback%20%26%20Suggestions"
            + "&body=Please%20Enter%20your%20message%20here%0A%0A%0A%0A",
            Assert.Single(host.Shell.Opened).AbsoluteUri);
    }

    private static CannedWeb Web() => new CannedWeb().Answer("wide.png", Png());

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(80, 40);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
