using Quinteth.Net;

namespace Quinteth.Screens;

/// <summary>What a caller of <see cref="ProfileKeeper.Follow"/> does with each outcome that is its own.</summary>
/// <param name="Saved">After a save or a redemption that was done.</param>
/// <param name="NotSaved">After a refusal, in the server's words if it gave any, or no answer at all.</param>
/// <param name="Chosen">After the choice that a refusal led to: given true when the signed-in profile was replaced.</param>
/// <param name="ChoiceReason">The first lines of that choice, in place of the usual ones.</param>
public sealed record Sequel(
    Action? Saved = null, Action<SaveOutcome>? NotSaved = null, Action<bool>? Chosen = null, string? ChoiceReason = null);
