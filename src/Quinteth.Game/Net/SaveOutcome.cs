namespace Quinteth.Net;

/// <summary>What became of a save, a redemption, or another request by which the server keeps the player's progress.</summary>
public enum SaveResult
{
    /// <summary>Saved by the server, or for a guest on this device's disk; for a redemption, answered.</summary>
    Done,

    /// <summary>Refused because the account's progress was saved from another device since this login last had it.</summary>
    SavedElsewhere,

    /// <summary>Refused because this login has ended: nothing more is taken from it until the player logs in again.</summary>
    LoginEnded,

    /// <summary>Refused for another reason, which the server's words give, if it sent any.</summary>
    Refused,

    /// <summary>No answer: the server could not be reached, timed out, or answered what cannot be read.</summary>
    NotReached,
}

/// <param name="ServerWords">The server's own sentence with a refusal, as the player is shown it; may be empty.</param>
public readonly record struct SaveOutcome(SaveResult Result, string ServerWords = "")
{
    public bool IsDone => Result == SaveResult.Done;
}
