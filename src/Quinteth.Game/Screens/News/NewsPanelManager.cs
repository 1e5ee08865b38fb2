/*
 * Builds one row per fetched news item when the component is created, then selects the first. A
 * row's click and that first selection both go through UpdateSelectedNewsItem, which marks the
 * rows again, fills the texts and starts two downloads without waiting for them. The shared
 * _selected lets a download that ends late notice that the player has moved on.
 */
using Quinteth.Net;

namespace Quinteth.Screens.News;

/// <summary>Lists the news that were fetched at the start, and shows one item with its pictures.</summary>
public sealed class NewsPanelManager : Component
{
    private const int TallestPicture = 1000;

    public required Func<NewsItem> newsPrefab;
    public required ScrollList content;
    public required ScrollList detailPanel;
    public required Image topImage;
    public required Image bottomImage;
    public required Label subtitle;
    public required Label description;
    public required SceneObject noNews;

    private GameNews? _selected;

    /// <summary>A landscape picture gets the full width, any other the full height.</summary>
    public static Vector2 ScaleResolution(int width, int height, int maxWidth, int maxHeight) =>
        height < width ? new(maxWidth, height * maxWidth / width) : new(width * maxHeight / height, maxHeight);

    public void UpdateSelectedNewsItem(GameNews gameNews)
    {
        // Set before the downloads start, because each of them remembers this value as the item it
        // works for.
        _selected = gameNews;
        foreach (var row in content.FindComponents<NewsItem>())
        {
            row.MarkIf(gameNews);
        }

        (subtitle.Text, description.Text) = (gameNews.subtitle, gameNews.description);
        subtitle.FitHeight();
        description.FitHeight();
        detailPanel.Offset = 0;
        DownloadImage(gameNews.topImageUrl, topImage).Forget();
        DownloadImage(gameNews.bottomImageUrl, bottomImage).Forget();
    }

    protected override void OnCreate()
    {
        var newsList = SessionManager.Instance.GameNews;
        foreach (var news in newsList)
        {
            var row = newsPrefab();
            row.SetupItem(news, UpdateSelectedNewsItem);
            content.Content.Add(row.Node);
        }

        noNews.Active = newsList.Count == 0;
        if (newsList.Count > 0)
        {
            UpdateSelectedNewsItem(newsList[0]);
        }
    }

    private async Task DownloadImage(string mediaUrl, Image image)
    {
        var item = _selected;
        image.Active = false;
        // With no picture, a destroyed component or another item selected meanwhile, the image is
        // left alone; otherwise a slow picture could appear beside the wrong text.
        if (await Pictures.Download(mediaUrl) is not { } picture || !IsAlive || item != _selected)
        {
            return;
        }

        // A square or nearly square picture would be wider than the panel at the full height.
        var size = ScaleResolution(picture.Width, picture.Height, (int)detailPanel.RowWidth, TallestPicture);
        // In a panel 700 wide, a picture of 1000 by 1000 is first sized 1000 by 1000, then shrunk
        // by 0.7 to 700 by 700.
        size *= Math.Min(1, detailPanel.RowWidth / size.X);
        (image.Sprite, image.Bounds, image.Active) = (picture.Sprite, new(0, 0, size.X, size.Y), true);
    }
}
