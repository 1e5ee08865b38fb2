/*
 * Builds the news window, with a list of titles on the left and the details of an item on the
 * right. The widgets are handed to a NewsPanelManager, which is attached to the finished dialog.
 */
namespace Quinteth.Screens.News;

internal static class NewsDialog
{
    public static SceneObject Build()
    {
        var titles = Ui.List(new(28, 92, 340, 520));
        var detail = Ui.List(new(20, 16, 688, 480));
        var line = new Rect(0, 0, detail.RowWidth, 0);
        var news = new NewsPanelManager
        {
            newsPrefab = () => Row(titles.RowWidth),
            content = titles,
            detailPanel = detail,
            topImage = new Image(line).Hidden(),
            bottomImage = new Image(line).Hidden(),
            subtitle = Ui.Text(line, "", Theme.Subheading.Sized(24) with { Wraps = true }),
            description = Ui.Text(line, "", Theme.Paragraph.Sized(24)),
            noNews = Ui.Group(
                new(0, 150, 720, 220),
                Ui.Icon(new(300, 0, 120, 120), "quill-ink"),
                Ui.Text(new(0, 140, 720, 40), "There is no news.", Theme.Message)),
        };
        detail.Spacing = new(detail.RowWidth, 14);
        detail.SetItems([news.subtitle, news.topImage, news.description, news.bottomImage]);
        var page = Ui.Well(new(378, 96, 720, 512)).With(detail, news.noNews);
        // The closing action looks up news.Node only when it runs, by which time With has attached
        // the manager.
        return Ui.Dialog("News", 1130, 640, () => news.Node.Destroy(), titles, page).With(news);
    }

    private static NewsItem Row(float width)
    {
        var item = new NewsItem
        {
            button = Ui.Button(new(0, 0, width, 72), "", look: Theme.RowButton),
            title = Ui.Text(new(16, 4, width - 32, 64), "", Theme.Strong with { Wraps = true }),
        };
        return item.button.With(item.title).Attach(item);
    }
}
