namespace Quinteth.Desktop;

/// <summary>Why the game cannot start, in one line that tells the player what to put right.</summary>
internal sealed class LaunchException(string reason) : Exception(reason);
