using Quinteth.Server.Content;
using Quinteth.Server.Rules;

namespace Quinteth.Server.Storage;

/// <summary>What the server itself counts for an account: duels, redeemed codes and read news.</summary>
internal sealed class ProgressStore(Database database)
{
    public void CountDuel(long accountId, int level, bool isWin) => database.Execute($"""
        INSERT INTO duel_results (account_id, level, wins, losses) VALUES ({accountId}, {level}, {isWin}, {!isWin})
        ON CONFLICT DO UPDATE SET wins = wins + excluded.wins, losses = losses + excluded.losses
        """);

    public List<LevelRecord> Duels(long accountId) => database.Query(
        $"SELECT level, wins, losses FROM duel_results WHERE account_id = {accountId}",
        row => new LevelRecord(row.GetInt32(0), row.GetInt64(1), row.GetInt64(2)));

    public void ForgetDuels(long accountId) => database.Execute($"DELETE FROM duel_results WHERE account_id = {accountId}");

    /// <summary>Tests and spends the code in one statement, so that of two requests at once only one succeeds.</summary>
    public bool TrySpend(RedeemCode code, long accountId) => database.Execute($"""
        INSERT INTO redemptions (code, account_id)
        SELECT {code.CodeName}, {accountId}
        WHERE NOT EXISTS (
            SELECT 1 FROM redemptions WHERE code = {code.CodeName} AND ({code.IsSingleUse} OR account_id = {accountId}))
        """) == 1;

    public int LastSeenNews(long accountId) =>
        database.Query($"SELECT last_seen_news FROM accounts WHERE id = {accountId}", row => row.GetInt32(0)).Single();

    public void MarkNewsSeen(long accountId, int newsId) =>
        database.Execute($"UPDATE accounts SET last_seen_news = max(last_seen_news, {newsId}) WHERE id = {accountId}");
}
