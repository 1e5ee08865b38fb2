/*
 * Mounts the shared banner around a given centre and keeps the base's zero reading time, so its
 * messages hold only briefly.
 */
namespace Quinteth.Presentation.Popups;

/// <summary>The duel's banner.</summary>
public sealed class ErrorAnimatedBattlefield : MessageBanner
{
    public static ErrorAnimatedBattlefield Build(Vector2 centre) => Mount(new ErrorAnimatedBattlefield(), centre);
}
