using System.Net;
using Quinteth.Server.Content;
using Quinteth.Server.Rules;
using Quinteth.Server.Storage;

namespace Quinteth.Server.Api;

/// <summary>Saves, statistics, redeem codes, achievements and the arena.</summary>
internal sealed class ProgressEndpoints(
    Database database, AccountStore accounts, TokenStore tokens, ProgressStore progress, Arena arena, OperatorFile content,
    CardList cards, PasswordGuard limits, TimeProvider time)
{
    public static readonly Answer TooManyRedemptions = Answer.Error(
        StatusCodes.Status429TooManyRequests, "Too many codes were tried just now. Wait a minute, then try again.");

    /// <summary>The answer to a device that lacks the newest save, which must log in again before a code can pay it.</summary>
    private static readonly RedeemCode SavedElsewhere = new("SavedElsewhere");

    public Answer Save(Caller caller, SavedProfile request)
    {
        if (!request.SavedData.IsWellFormed(cards))
        {
            return Answer.Malformed("progress");
        }

        return database.InTransaction(() =>
        {
            // A device that has not seen what another saved since it logged in would save over it with an older copy.
            // The game takes the refusal as a failed save, and its next login brings the newest.
            if (tokens.HasNewestProfile(caller, request.GrownFrom) is false)
            {
                return Answer.Ok(new SaveAnswer("", WasSuccess: false));
            }

            if (tokens.ReplaceBearer(caller) is not { } token)
            {
                return Answer.Unauthorised;
            }

            accounts.SaveProfile(caller.AccountId, request.SavedData);
            tokens.HoldsNewestProfile(caller);
            return Answer.Ok(new SaveAnswer(token, ProfileVersion: tokens.ProfileVersion(caller.AccountId)));
        });
    }

    /// <summary>Wipes the progress. The arena record stays, and so do the codes redeemed, lest they pay again.</summary>
    public Answer Reset(Caller caller, SavedProfile request)
    {
        var old = request.SavedData;
        if (!old.IsWellFormed(cards))
        {
            return Answer.Malformed("progress");
        }

        var fresh = Profile.Fresh(time.GetLocalNow()) with { ArenaWins = old.ArenaWins, ArenaLosses = old.ArenaLosses };
        return database.InTransaction(() =>
        {
            // The fresh profile goes back to the caller, who holds the newest then.
            accounts.SaveProfile(caller.AccountId, fresh);
            tokens.HoldsNewestProfile(caller);
            progress.ForgetDuels(caller.AccountId);
            return Answer.Ok(new SavedProfile(accounts.Get(caller.AccountId).Profile));
        });
    }

    /// <summary>
    /// Spends a code on a device that holds the newest save, and only there: the game saves the reward with its own copy of
    /// the profile, which any other device would have refused. Tested with the spending, so that no save slips between.
    /// </summary>
    public Answer Redeem(Caller caller, RedeemRequest request, IPAddress? from)
    {
        // Counted before the transaction, so that those refused wait for no write.
        if (!limits.TryCountRedemption(caller.AccountId, from))
        {
            return TooManyRedemptions;
        }

        return database.InTransaction(() => tokens.HasNewestProfile(caller) switch
        {
            null => Answer.Unauthorised,
            false => Answer.Ok(SavedElsewhere),
            true => Answer.Ok(content.FindCode(request.RedeemCode) is { } code && progress.TrySpend(code, caller.AccountId)
                ? code
                : RedeemCode.NotValid),
        });
    }

    /// <summary>Whether the address has a redemption left, which a redemption from it then counts.</summary>
    public bool MayRedeemFrom(IPAddress? from) => limits.HasRedemptionsLeft(from);

    public Answer CountDuel(Caller caller, DuelReport report)
    {
        if (report.AiLevel is < 0 or > LevelRecord.ArenaLevel)
        {
            return Answer.Malformed("level of the duel");
        }

        progress.CountDuel(caller.AccountId, report.AiLevel, report.IsWin);
        return Answer.Ok(new Receipt(true));
    }

    public Answer Achievements(Caller caller) => Answer.Ok(new
    {
        achievements = Rules.Achievements.Of(accounts.Get(caller.AccountId).Profile, progress.Duels(caller.AccountId)),
    });

    public Answer ArenaOpponent(Caller? caller) => Answer.Ok(arena.Draw(caller?.AccountId));
}
