using Quinteth.Net;

namespace Quinteth.Screens.Login;

/// <summary>The ways into the game. Each makes a profile the current one and settles where it is saved.</summary>
public static class SignIn
{
    private const int TrainerCopies = 6;
    private const int TrainerElectrum = 9_999_999;
    private const int PastTheLastQuest = 8;

    /// <param name="tookOverLocalSave">The account was made from the profile stored here, which is its own from now on.</param>
    /// <returns>False, with nothing changed, unless the answer accepts the login or registration.</returns>
    public static bool TryAdoptAccount(LoginResponse? response, string username, bool tookOverLocalSave = false)
    {
        if (response is not { errorMessage: ErrorCases.AllGood, savedData: { } profile })
        {
            return false;
        }

        (profile.username, profile.email) = (username, response.emailAddress);
        Preferences.SetString(PreferenceKeys.AccessToken, response.accessToken);
        Preferences.SetString(PreferenceKeys.SavedUser, username);
        PlayerData.LoadFromApi(profile, response.profileVersion);
        Adopt(PlayerData.Shared);
        if (tookOverLocalSave)
        {
            // At once: until the stored profile names its owner it reads as a guest's, which a second account could take too.
            PlayerData.SaveData();
        }

        return true;
    }

    public static void AdoptGuest() => Adopt(PlayerData.LoadData() ? PlayerData.Shared : new PlayerData(), isGuest: true);

    public static void AdoptTrainer()
    {
        var catalogue = CardDatabase.Instance;
        var profile = new PlayerData
        {
            markElement = Element.Darkness,
            currentQuestIndex = PastTheLastQuest,
            electrum = TrainerElectrum,
        };
        var ids = catalogue.TrainerCardList.SelectMany(card => Enumerable.Repeat(card.Id, TrainerCopies));
        profile.SetInventory(ids.Order(StringComparer.Ordinal));
        profile.SetDeckCards(catalogue.GetStarterDeck(profile.markElement).DeckList);
        Adopt(profile, isTrainer: true);
    }

    /// <summary>
    /// Asks the player first which progress to keep, if this device and the server each hold some that the other lacks, and
    /// tells what became of the profile stored on this device, if anything did. Then the dashboard, unless the
    /// profile has no deck, where it could never get one: the starter decks for a new profile, and the deck builder for one
    /// that holds cards, since taking a starter deck empties the collection.
    /// </summary>
    public static void OpenFirstScreen()
    {
        if (PlayerData.Conflict is { } conflict)
        {
            // This device holds progress that the server lacks, and the server a newer save from elsewhere.
            ProgressChoice.Offer(conflict, _ => OpenFirstScreen());
        }
        else if (PlayerData.TakeDamageNotice() is { } notice)
        {
            Ui.Notice("Damaged Save", notice, OpenScreenForDeck);
        }
        else
        {
            OpenScreenForDeck();
        }
    }

    private static void OpenScreenForDeck()
    {
        var profile = PlayerData.Shared;
        if (profile.GetDeck().Count > 0)
        {
            SceneTransitionManager.Instance.LoadScene(SceneNames.Dashboard);
        }
        else if (profile.GetInventory().Count == 0)
        {
            SceneTransitionManager.Instance.LoadScene(SceneNames.DeckSelector);
        }
        else
        {
            // No deck keeps the rules: the player is told so, and the builder opens on the cards they hold.
            DeckCheck.SendToBuilder([]);
        }
    }

    private static void Adopt(PlayerData profile, bool isGuest = false, bool isTrainer = false)
    {
        Preferences.SetInt(PreferenceKeys.IsGuest, isGuest ? 1 : 0);
        Preferences.SetInt(PreferenceKeys.IsTrainer, isTrainer ? 1 : 0);
        PlayerData.Shared = profile;
    }
}
