/*
 * Builds the support dialog from one table, in which each entry pairs a settings key with the
 * SupportView method that opens it. The key decides whether the button can be used.
 */
namespace Quinteth.Screens.Support;

internal static class SupportDialog
{
    private static readonly (string Key, string Icon, string Caption, Action Open)[] Links =
    [
        (SupportView.PlayersChat, "conversation", "Players' Chat", SupportView.OpenKelvoDiscord),
        (SupportView.DevelopersChat, "gears", "Developers' Chat", SupportView.OpenCorvaleDiscord),
        (SupportView.Stream, "tv", "Watch the Stream", SupportView.OpenTwitchChannel),
        (SupportView.Donations, "coffee-cup", "Ko-fi", SupportView.OpenKofiOrWeb),
        (SupportView.FeedbackEmail, "envelope", "Send Feedback", SupportView.EmailBrindle),
    ];

    public static SceneObject Build()
    {
        var hint = Links.All(link => SupportView.IsSet(link.Key))
            ? "These open outside the game."
            : "A dimmed button has no link in settings.json.";
        // The layer must exist before the dialog, which is handed its Destroy so that both go
        // together.
        var layer = Ui.Group(Rect.Screen);
        return layer.With(Ui.Dialog(
            "Support", 560, 520, layer.Destroy,
            [.. Links.Select(LinkButton), Ui.Text(new(40, 456, 480, 36), hint, Theme.Caption.Sized(20).Centred())]));
    }

    private static Button LinkButton((string Key, string Icon, string Caption, Action Open) link, int row)
    {
        // The fifth button runs from 380 to 436, clear of the hint at 456; a sixth would reach
        // into it.
        var button = Ui.IconButton(new(80, 100 + (row * 70), 400, 56), link.Icon, link.Caption, link.Open);
        button.Interactable = SupportView.IsSet(link.Key);
        return button;
    }
}
