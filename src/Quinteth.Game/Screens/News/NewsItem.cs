/*
 * Ties one row of the news list to its item: a click hands that item to the callback given at
 * setup, and MarkIf highlights the row whose stored item equals the selected one.
 */
using Quinteth.Net;

namespace Quinteth.Screens.News;

public delegate void NewsUpdateMethod(GameNews gameNews);

/// <summary>One title in the list of news.</summary>
public sealed class NewsItem : Component
{
    public required Button button;
    public required Label title;

    private GameNews? _gameNews;

    public void SetupItem(GameNews gameNews, NewsUpdateMethod updateMethod)
    {
        _gameNews = gameNews;
        button.Name = title.Text = gameNews.title;
        button.Clicked = () => updateMethod(gameNews);
    }

    public void MarkIf(GameNews selected) => button.Look = selected == _gameNews ? Theme.SelectedButton : Theme.RowButton;
}
