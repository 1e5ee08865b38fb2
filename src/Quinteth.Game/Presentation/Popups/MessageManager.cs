/*
 * Wraps the duel's banner in a window-sized group and hands each message to it, so a new message
 * replaces one that is still showing.
 */
namespace Quinteth.Presentation.Popups;

/// <summary>Announces something across the duel's board.</summary>
public sealed class MessageManager : Component
{
    public required ErrorAnimatedBattlefield banner;

    public static MessageManager Build(Vector2 centre)
    {
        var banner = ErrorAnimatedBattlefield.Build(centre);
        return Ui.Group(Rect.Screen, banner.Node).Attach(new MessageManager { banner = banner });
    }

    public void DisplayMessage(string message) => banner.DisplayAnimatedError(message);
}
