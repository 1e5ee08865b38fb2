namespace Quinteth.Server.Rules;

/// <summary>An achievement with one player's progress. They are honours: none carries a reward.</summary>
internal sealed record Achievement(
    int Id, string Name, string Condition, string Description, int CompletionPercent, int TierAchieved, Element Element,
    int GoldReward, string[] CardReward, bool IsSelectCardReward);

/// <summary>One player's reported duels against the opponents of one level.</summary>
internal sealed record LevelRecord(int Level, long Wins, long Losses)
{
    public const int ArenaLevel = 6;
}

/// <summary>Works out a player's achievements from the profile and the reported duels.</summary>
internal static class Achievements
{
    private enum Tier
    {
        Normal,
        Medium,
        Hard,
    }

    public static IEnumerable<Achievement> Of(Profile profile, IReadOnlyList<LevelRecord> levels)
    {
        long WinsAt(int level) => levels.Where(record => record.Level == level).Sum(record => record.Wins);

        // The profile counts every duel, also those fought before the account was made from a guest's progress, which no
        // report told the server. So the higher of the two counts holds, which counts no duel twice.
        var wins = Math.Max(levels.Sum(record => record.Wins), profile.GamesWon);
        var duels = Math.Max(levels.Sum(record => record.Wins + record.Losses), (long)profile.GamesWon + profile.GamesLost);
        bool[] defeatedInProfile = [profile.HasDefeatedLevel0, profile.HasDefeatedLevel1, profile.HasDefeatedLevel2];
        var levelsBeaten = levels.Where(record => record is { Level: < LevelRecord.ArenaLevel, Wins: > 0 })
            .Select(record => record.Level)
            .Union(Enumerable.Range(0, defeatedInProfile.Length).Where(level => defeatedInProfile[level]))
            .Count();
        var arenaWins = Math.Max(WinsAt(LevelRecord.ArenaLevel), profile.ArenaWins);
        // Each list on its own, since two may hold more cards together than one code may.
        var kinds = CardCode.Read(profile.InventoryCards).Concat(CardCode.Read(profile.CurrentDeck))
            .DistinctBy(stack => stack.Id).Count();
        var trades = (profile.HasBoughtCardBazaar ? 1 : 0) + (profile.HasSoldCardBazaar ? 1 : 0);

        // An achievement's number is its place here, so new ones go at the end.
        (string Name, string Description, Tier Tier, Element Element, long Progress, int Goal)[] table =
        [
            ("First Spark", "Win a duel.", Tier.Normal, Element.Fire, wins, 1),
            ("Well Travelled", "Play 10 duels to their end.", Tier.Normal, Element.Air, duels, 10),
            ("Sure Footing", "Win 5 duels at level 1.", Tier.Normal, Element.Earth, WinsAt(1), 5),
            ("Fair Trade", "Buy a card and sell a card in the Bazaar.", Tier.Normal, Element.Water, trades, 2),
            ("Nest Egg", "Hold 500 electrum at once.", Tier.Normal, Element.Life, profile.Electrum, 500),
            ("Onto the Sand", "Win a duel in the arena.", Tier.Normal, Element.Time, arenaWins, 1),
            ("Lessons Learnt", "Finish all seven quests.", Tier.Medium, Element.Light, profile.CurrentQuestIndex, 7),
            ("Gathering Weight", "Win 50 duels.", Tier.Medium, Element.Gravity, wins, 50),
            ("Older and Wiser", "Win 10 duels at level 3.", Tier.Medium, Element.Death, WinsAt(3), 10),
            ("Two Faces", "Win 10 duels at level 4.", Tier.Medium, Element.Darkness, WinsAt(4), 10),
            ("Curio Cabinet", "Own 60 different cards.", Tier.Medium, Element.Entropy, kinds, 60),
            ("Rising Name", "Reach a score of 1,000.", Tier.Medium, Element.Aether, profile.PlayerScore, 1000),
            ("Every Rung", "Win a duel at each of the six levels.", Tier.Hard, Element.Air, levelsBeaten, 6),
            ("Empty Altars", "Defeat 25 false gods.", Tier.Hard, Element.Light, WinsAt(5), 25),
            ("The Crowd's Own", "Win 50 duels in the arena.", Tier.Hard, Element.Fire, arenaWins, 50),
            ("Deep Vault", "Hold 25,000 electrum at once.", Tier.Hard, Element.Earth, profile.Electrum, 25_000),
            ("Living Library", "Own 200 different cards.", Tier.Hard, Element.Water, kinds, 200),
            ("Written in Stars", "Reach a score of 10,000.", Tier.Hard, Element.Aether, profile.PlayerScore, 10_000),
        ];

        return table.Select((row, index) => new Achievement(
            index + 1, row.Name, $"{Math.Min(row.Progress, row.Goal)} / {row.Goal}", row.Description,
            (int)Math.Min(100, row.Progress * 100 / row.Goal), (int)row.Tier, row.Element, 0, [], false));
    }
}
