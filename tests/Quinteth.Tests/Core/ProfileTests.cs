/*
 * Covers the player's profile: its stored JSON, loading and saving, the handling of damaged saves,
 * the bounds on counts, and resets. Most tests put text straight into the preferences through
 * Stored, then load or save and look at PlayerData.Shared. A damaged or out-of-bounds save is
 * copied under a separate key and leaves a notice that can be taken once, so the order of load,
 * take and save matters. Some tests walk the profile's fields by reflection, so that a new field
 * cannot go unnoticed.
 */
using Quinteth.Core;
using Quinteth.Testing;

namespace Quinteth.Tests.Core;

public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// The clock is fixed, so the times written into the JSON can be compared as text. The offset
    /// of two hours shows that the host's own zone is kept.
    /// </summary>
    private readonly HeadlessHost _host = new(new() { Now = new(2024, 5, 17, 21, 5, 0, TimeSpan.FromHours(2)) });

    /// <summary>
    /// The raw text under the save key. Writing it directly gets round PlayerData, which lets a
    /// test plant a save that SaveData would not produce.
    /// </summary>
    private static string Stored
    {
        get => Preferences.GetString(PreferenceKeys.SaveData);
        set => Preferences.SetString(PreferenceKeys.SaveData, value);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_profile_has_the_stored_form_and_the_time_it_was_saved()
    {
        const string Json = """
            {"id":0,"markElement":0,"currentDeck":"X","arenaT50Mark":0,"arenaT50Deck":"","inventoryCards":"X","electrum":0,
            "gamesWon":0,"gamesLost":0,"arenaWins":0,"arenaLosses":0,"playerScore":0,"username":"","email":"",
            "completedQuests":"",
            "currentQuestIndex":0,"savedDecks":[],"nextFalseGod":"","petName":"","petCount":0,"playedOracleToday":false,
            "oracleLastPlayed":"2024-05-17T00:00:00.0000000+02:00","lastOracleDay":0,"hasDefeatedLevel0":false,
            "removedCardFromDeck":false,"hasBoughtCardBazaar":false,"hasSoldCardBazaar":false,"hasDefeatedLevel1":false,
            "hasDefeatedLevel2":false,"savedAt":"2024-05-17T21:05:00+02:00"}
            """;
        PlayerData.Shared = new();

        // Without a time it is written as older games write it, so that the fingerprints that they stored still hold.
        Assert.DoesNotContain("savedAt", PlayerData.Shared.ToJson(), StringComparison.Ordinal);
        // Adds the time of saving, which the check before it has just found absent. The two must
        // stay in this order.
        PlayerData.SaveData();

        // The literal is broken into lines only to be readable, and joining them gives the single
        // line that is stored. Comparing text also fixes the order of the keys.
        Assert.Equal(Json.ReplaceLineEndings(""), Stored);
    }

    [Fact]
    public void A_saved_profile_comes_back_but_a_trainers_is_not_saved()
    {
        Assert.False(PlayerData.LoadData());
        // The quotation marks and the accented letter in the username test that escaping survives
        // the round trip.
        var profile = _host.EnterAsGuest(Element.Water);
        (profile.electrum, profile.username, profile.savedDecks) = (7, "Zoë \"Z\"", ["Rush:024kk018pk"]);
        PlayerData.SaveData();
        // While this is set, SaveData must leave the stored profile alone. The load below
        // therefore has to bring back the guest's 7 electrum and not the trainer's 9999999.
        Preferences.SetInt(PreferenceKeys.IsTrainer, 1);
        PlayerData.Shared = new() { electrum = 9999999 };
        PlayerData.SaveData();

        Assert.True(PlayerData.LoadData());
        Assert.Equivalent(profile, PlayerData.Shared, strict: true);
    }

    [Fact]
    public void Missing_keys_take_defaults_and_nulls_read_as_empty()
    {
        // The unknown key hat is ignored. An explicit null differs from a missing key:
        // inventoryCards becomes empty, while currentDeck, which is missing, keeps its default X.
        var profile = PlayerData.FromJson("""{"electrum":5,"hat":1,"username":null,"savedDecks":null,"inventoryCards":null}""");

        Assert.Equivalent(new PlayerData { electrum = 5, inventoryCards = "" }, profile, strict: true);
    }

    /// <summary>
    /// Damage is more than broken JSON: a wrong type, a card code with characters outside base 32,
    /// an element out of range and a key that stands twice count as well.
    /// </summary>
    [Theory]
    [InlineData("""{"electrum":""")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"electrum":"many"}""")]
    [InlineData("""{"inventoryCards":"X1wwwX"}""")]
    [InlineData("""{"markElement":12}""")]
    [InlineData("""{"arenaT50Mark":-1}""")]
    [InlineData("""{"electrum":70,"electrum":0}""")]
    public void A_damaged_profile_is_kept_aside_and_reported_once(string damaged)
    {
        Stored = damaged;

        Assert.False(PlayerData.LoadData());
        // Taking the notice also clears it. The later load of a sound profile must not bring it
        // back.
        Assert.NotNull(PlayerData.TakeDamageNotice());
        _host.EnterAsGuest();
        PlayerData.SaveData();

        Assert.Null(PlayerData.TakeDamageNotice());
        Assert.True(PlayerData.LoadData());
        // The fallback tells an absent key from a kept but empty save, which one of the rows
        // needs.
        Assert.Equal(damaged, Preferences.GetString(PreferenceKeys.DamagedSaveData, "nothing"));
    }

    /// <summary>
    /// SaveData has to look at the stored text itself before writing, since nothing here calls
    /// LoadData. The second damaged save goes under a numbered key, so the first copy survives.
    /// </summary>
    [Fact]
    public void A_save_overwrites_no_damaged_profile_even_if_none_was_loaded()
    {
        _host.EnterAsGuest();
        foreach (var damaged in (string[])["first", "second"])
        {
            Stored = damaged;
            PlayerData.SaveData();
        }

        Assert.Equal(("first", "second"), (Preferences.GetString("DamagedSaveData"), Preferences.GetString("DamagedSaveData2")));
    }

    /// <summary>
    /// Sums are held between 0 and the bound. Twice int.MaxValue would wrap to -2 in 32 bits and
    /// end up as 0, so that row shows that the addition does not overflow before it is limited.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(5, int.MinValue, 0)]
    [InlineData(ProfileBounds.MostOfACount - 1, 2, ProfileBounds.MostOfACount)]
    [InlineData(int.MaxValue, int.MaxValue, ProfileBounds.MostOfACount)]
    [InlineData(100, 50, 150)]
    public void Electrum_and_score_stay_within_their_bounds_whatever_is_added(int start, int amount, int expected)
    {
        var profile = new PlayerData { electrum = start, playerScore = start };
        profile.AddElectrum(amount);
        profile.AddScore(amount);
        Assert.Equal((expected, expected), (profile.electrum, profile.playerScore));
    }

    [Fact]
    public void The_duels_counted_stop_at_the_bound_and_a_full_collection_takes_no_more()
    {
        const int most = ProfileBounds.MostOfACount;
        // Each count is at its bound or one short of it, except arenaLosses. The arena loss raises
        // both gamesLost, to the bound, and arenaLosses, to 4; the ordinary loss after it finds
        // gamesLost full and leaves the arena counts alone.
        var profile = new PlayerData { gamesWon = most, gamesLost = most - 1, arenaWins = most, arenaLosses = 3 };
        profile.CountDuel(isWin: true, isArena: true);
        profile.CountDuel(isWin: false, isArena: true);
        profile.CountDuel(isWin: false, isArena: false);
        Assert.Equal((most, most, most, 4), (profile.gamesWon, profile.gamesLost, profile.arenaWins, profile.arenaLosses));

        profile.SetInventory(Enumerable.Repeat("5f0", ProfileBounds.MostCards - 1));
        // Only one place is left, so the first id given is taken and the second is dropped.
        profile.AddToInventory("5f4", "5f2");
        var collection = profile.GetInventory();
        Assert.Equal((ProfileBounds.MostCards, "5f4"), (collection.Count, collection[^1]));
    }

    [Fact]
    public void A_stored_count_beyond_its_bound_is_brought_within_it_and_the_save_as_it_was_is_kept_and_told_once()
    {
        // A new profile writes its counts as 0, so replacing that text plants one value above the
        // bound and one below zero without going through the setters.
        var json = new PlayerData().ToJson()
            .Replace("\"electrum\":0", $"\"electrum\":{int.MaxValue}", StringComparison.Ordinal)
            .Replace("\"gamesLost\":0", "\"gamesLost\":-4", StringComparison.Ordinal);
        Stored = json;

        Assert.True(PlayerData.LoadData());
        Assert.Equal((ProfileBounds.MostOfACount, 0), (PlayerData.Shared.electrum, PlayerData.Shared.gamesLost));
        Assert.Contains("brought within bounds", PlayerData.TakeDamageNotice());
        // Loaded again before anything is saved, then once more after a save. Neither may raise
        // another notice or keep a second copy, which would lie under the key ending in 2.
        Assert.True(PlayerData.LoadData());
        PlayerData.SaveData();
        Assert.True(PlayerData.LoadData());

        Assert.Null(PlayerData.TakeDamageNotice());
        Assert.Equal(ProfileBounds.MostOfACount, _host.LocalSave.electrum);
        Assert.Equal(json, Preferences.GetString(PreferenceKeys.DamagedSaveData));
        Assert.False(Preferences.HasKey(PreferenceKeys.DamagedSaveData + 2));
    }

    [Fact]
    public void Each_count_brought_within_its_bound_is_named_in_the_notice()
    {
        // Every whole number of a profile is a count with a bound, but the two that it only carries.
        Dictionary<string, string> told = new()
        {
            ["electrum"] = "electrum",
            ["playerScore"] = "score",
            ["currentQuestIndex"] = "quests done",
            ["petCount"] = "the pet's count",
            ["gamesWon"] = "duels won",
            ["gamesLost"] = "duels lost",
            ["arenaWins"] = "arena wins",
            ["arenaLosses"] = "arena losses",
        };
        // Found by reflection, so a new whole-number field fails the comparison below until it is
        // given its words here or is excluded by name.
        var counts = typeof(PlayerData).GetFields()
            .Where(field => field.FieldType == typeof(int) && field.Name is not ("id" or "lastOracleDay"))
            .Select(field => field.Name);
        Assert.Equal(told.Keys.Order(), counts.Order());

        foreach (var (count, words) in told)
        {
            // The values just outside each end. They are long, so that one above the bound cannot
            // overflow even if the bound were int.MaxValue.
            foreach (var stored in new long[] { -1, ProfileBounds.MostOfACount + 1L })
            {
                Stored = new PlayerData().ToJson().Replace($"\"{count}\":0", $"\"{count}\":{stored}", StringComparison.Ordinal);
                Assert.True(PlayerData.LoadData());

                var value = (int)typeof(PlayerData).GetField(count)!.GetValue(PlayerData.Shared)!;
                Assert.Equal(stored < 0 ? 0 : ProfileBounds.MostOfACount, value);
                // If the key were missing from the JSON, the replacement would do nothing and -1
                // would still seem to give 0. The notice catches that case.
                Assert.Equal(
                    $"The saved game on this device held {words} outside what a profile can hold. It has been brought within "
                    + "bounds, and a copy of the save as it was has been kept.",
                    PlayerData.TakeDamageNotice());
            }
        }

        // Puts all the counts out of bounds at once, to check how the notice joins several names
        // and turns to the plural.
        Stored = told.Keys.Aggregate(
            new PlayerData().ToJson(), (json, count) => json.Replace($"\"{count}\":0", $"\"{count}\":-5", StringComparison.Ordinal));
        Assert.True(PlayerData.LoadData());
        Assert.StartsWith(
            "The saved game on this device held electrum, score, quests done, the pet's count, duels won, duels lost, arena wins "
            + "and arena losses outside what a profile can hold. They have been",
            PlayerData.TakeDamageNotice());
    }

    [Fact]
    public void Unknown_cards_are_not_shown_but_stay_in_the_stored_lists()
    {
        // 4kk is in no catalogue and 4sa is. Each list therefore shows one card, though three ids
        // are stored.
        string[] stored = ["4kk", "4kk", "4sa"];
        var profile = new PlayerData();
        profile.SetDeck(stored);
        profile.SetInventory(stored);
        profile.SetArenaTFifty(stored);
        Assert.All([profile.GetDeckCards(), profile.GetInventoryCards(), profile.GetArenaCards()], cards => Assert.Single(cards));

        List<Card> edited = [CardDatabase.Instance.GetCardFromId("5ic")];
        profile.SetDeckCards(edited);
        profile.SetInventoryCards(edited);
        profile.SetArenaCards(edited);

        // The edit replaces the known cards, so 4sa is gone, and both copies of the unknown id are
        // put back behind the new card.
        Assert.All(
            [profile.GetDeck(), profile.GetInventory(), profile.GetArenaTFifty()],
            ids => Assert.Equal(["5ic", "4kk", "4kk"], ids));
    }

    [Fact]
    public void A_reset_keeps_only_the_identity_and_the_arena_record()
    {
        var profile = new PlayerData();
        // Gives each instance field a value unlike its default, so that a field the reset forgets
        // shows up in the strict comparison. The null arm serves a field that has no value on a
        // new profile and takes a time.
        foreach (var each in typeof(PlayerData).GetFields().Where(each => !each.IsStatic))
        {
            each.SetValue(profile, each.GetValue(profile) switch
            {
                string => "old",
                bool => true,
                List<string> => new List<string> { "old" },
                null => DateTimeOffset.UnixEpoch,
                _ => 3,
            });
        }

        profile.ResetAccount();

        // Fields not named here must return to the defaults of a new profile. The deck and the
        // collection are the exception: a reset leaves them empty, where a new profile has X. A
        // new field that should survive a reset has to be added here.
        Assert.Equivalent(
            new PlayerData
            {
                id = 3,
                username = "old",
                email = "old",
                arenaWins = 3,
                arenaLosses = 3,
                currentDeck = "",
                inventoryCards = "",
            },
            profile,
            strict: true);
    }
}
