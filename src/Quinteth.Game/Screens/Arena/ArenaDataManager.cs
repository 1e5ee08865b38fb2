/*
 * Runs the arena screen. OnStart shows the player's figures, clears the battle settings and asks
 * the server for an opponent; an answer that passes PlayableDeck becomes _enemyAi and reveals the
 * start button. StartGame fights that opponent, while PlayAgainstSelf fights the player's own
 * arena deck without waiting for the server. Both end in Fight, which fills BattleVars before the
 * battlefield loads.
 */
using Quinteth.Ai;
using Quinteth.Duel;
using Quinteth.Net;
using Quinteth.Screens.DeckBuilder;

namespace Quinteth.Screens.Arena;

/// <summary>Fetches another player's arena deck and starts a free duel against it.</summary>
public sealed class ArenaDataManager : Component
{
    /// <summary>The record that another player's deck is dealt into.</summary>
    public const string OpponentPath = "EnemyAi/Arena/Random";

    public required Label oppName;
    public required Label oppScore;
    public required Label oppWin;
    public required Label oppLoss;
    public required Label oppRank;
    public required Label playerScore;
    public required Label playerWin;
    public required Label playerLoss;
    public required Label playerDeck;
    public required Label responseText;
    public required Image playerMark;
    public required Image oppMark;
    public required SceneObject oppInfo;
    public required Button startGameBtn;

    /// <summary>
    /// Null until a playable answer has arrived, and StartGame does nothing but check the deck size
    /// while it is.
    /// </summary>
    private EnemyAi? _enemyAi;

    private static List<string> OwnDeck => PlayerData.Shared.GetArenaCards().SerializeCard();

    public void StartGame()
    {
        // Tests the deck that others will meet, not the one the player fights with. It comes first
        // so that a short arena deck gets its own message; after that both decks must pass
        // DeckCheck.
        if (OwnDeck.Count < DeckRules.SmallestDeck)
        {
            responseText.Text = "Please set a deck to use in Arena T50. \n You can do so by tapping the 'Modify Deck' button";
        }
        else if (_enemyAi is not null && MayDuel() && DeckCheck.MayDuelWith(PlayerData.Shared.GetArenaCards(), true))
        {
            Fight(_enemyAi);
        }
    }

    public void PlayAgainstSelf()
    {
        if (!MayDuel())
        {
            return;
        }

        // Set only once the duel is allowed, so a failed check doesn't leave the flag behind.
        BattleVars.Shared.IsTest = true;
        var player = PlayerData.Shared;
        // An empty username would leave the opponent nameless, so a fixed text takes its place.
        Fight(Opponent(player.username.Length > 0 ? player.username : "Your arena deck", player.arenaT50Mark, OwnDeck));
    }

    public void GoToDeckManager()
    {
        // A static flag, set before the scene loads so that the deck screen can find it.
        DeckDisplayManager.IsArena = true;
        SceneTransitionManager.Instance.LoadScene(SceneNames.DeckManagement);
    }

    public void ReturnToMenu() => SceneTransitionManager.Instance.LoadScene(SceneNames.Dashboard);

    protected override void OnStart()
    {
        var player = PlayerData.Shared;
        (playerDeck.Text, playerScore.Text) = ($"{OwnDeck.Count}", $"{player.playerScore}");
        (playerWin.Text, playerLoss.Text) = ($"{player.arenaWins}", $"{player.arenaLosses}");
        playerMark.Sprite = ImageHelper.GetElementImage(player.arenaT50Mark.FastElementString());
        // Clears settings left from an earlier duel. It must run before Fight or PlayAgainstSelf
        // writes new ones.
        BattleVars.Shared.ResetBattleVars();
        FetchOpponent().Forget();
    }

    // The player duels with the current deck, here as against the computer's levels.
    private static bool MayDuel() => DeckCheck.MayDuelWith(PlayerData.Shared.GetDeckCards());

    private static EnemyAi Opponent(string name, Element mark, List<string> deck)
    {
        // Name, mark and deck are overwritten; the other settings stay as the record has them.
        var opponent = EnemyAi.Load(OpponentPath);
        (opponent.opponentName, opponent.mark, opponent.deck) = (name, mark, string.Join(' ', deck));
        return opponent;
    }

    private static void Fight(EnemyAi opponent)
    {
        (BattleVars.Shared.IsArena, BattleVars.Shared.EnemyAiData) = (true, opponent);
        SceneTransitionManager.Instance.LoadScene(SceneNames.Battlefield);
    }

    /// <summary>
    /// The answer's deck, or none unless the deck builder would save it and the numbers are within a profile's bounds: any
    /// server may answer, and it may not hold its players to the rules.
    /// </summary>
    private static List<string>? PlayableDeck(ArenaResponse answer)
    {
        // A malformed deck code throws a FormatException, which is turned into the same null as a
        // deck that breaks the rules.
        try
        {
            var deck = answer.arenaT50Deck.ConvertCardCodeToList();
            int[] counts = [answer.playerScore, answer.arenaWins, answer.arenaLoses, answer.arenaRank];
            // One bad number is enough to reject the answer: a sound deck with a rank outside the
            // bounds still gives no opponent.
            var isSound = CardDatabase.Instance.CheckDeck(deck) == DeckFault.None && counts.All(ProfileBounds.Holds);
            return isSound && ((Element)answer.arenaT50Mark).HasMark() ? deck : null;
        }
        catch (FormatException)
        {
            Log.Warning("The arena sent a malformed deck.");
            return null;
        }
    }

    private async Task FetchOpponent()
    {
        responseText.Text = "Looking for an opponent . . .";
        var answer = await ApiManager.Instance.GetT50Opponent();
        // The player may have left the screen during the wait, and then its labels must not be
        // touched.
        if (IsAlive)
        {
            ArenaResponseHandler(answer);
        }
    }

    private void ArenaResponseHandler(ArenaResponse? arenaResponse)
    {
        // No answer and an unplayable one are treated alike. The opponent's panel and the start
        // button keep the hidden state they were built with.
        if (arenaResponse is null || PlayableDeck(arenaResponse) is not { } deck)
        {
            responseText.Text = "No opponent found, try again later";
            return;
        }

        _enemyAi = Opponent(arenaResponse.username, (Element)arenaResponse.arenaT50Mark, deck);
        oppMark.Sprite = ImageHelper.GetElementImage(_enemyAi.mark.FastElementString());
        oppName.Text = arenaResponse.username;
        (oppRank.Text, oppScore.Text) = ($"{arenaResponse.arenaRank}", $"{arenaResponse.playerScore}");
        (oppWin.Text, oppLoss.Text) = ($"{arenaResponse.arenaWins}", $"{arenaResponse.arenaLoses}");
        // Revealed only after _enemyAi and the labels are set, so the button can't be clicked
        // without an opponent.
        oppInfo.Active = startGameBtn.Active = true;
        responseText.Text = $"Your opponent is {arenaResponse.username}";
    }
}
