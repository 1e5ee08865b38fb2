/*
 * Holds one static flag that all its callers share.
 */
namespace Quinteth.Screens.DeckBuilder;

public static class DeckDisplayManager
{
    public static bool IsArena { get; set; }
}
