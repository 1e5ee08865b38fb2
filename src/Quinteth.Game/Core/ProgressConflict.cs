namespace Quinteth.Core;

/// <summary>
/// Two copies of one account's progress, neither grown from the other: this device's holds play that never reached the
/// server, and the server's holds a save made on another device since. Saves are not merged, so the player keeps one.
/// </summary>
/// <param name="Here">The profile on this device.</param>
/// <param name="Online">The newest profile on the server.</param>
public sealed record ProgressConflict(PlayerData Here, PlayerData Online);
