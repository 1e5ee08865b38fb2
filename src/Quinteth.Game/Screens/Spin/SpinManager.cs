using System.Collections;
using Quinteth.Ai;
using Quinteth.Duel;
using Quinteth.Presentation.Animations;
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Popups;

namespace Quinteth.Screens.Spin;

/// <summary>The reward for a won duel: score, electrum, and spins in which three of a kind win the card.</summary>
public sealed class SpinManager : Component
{
    private const int ElectrumPerWin = 5;
    private const int WinsBelow = 15;
    private const int PairsBelow = 50;
    private const float Pause = 0.5f;

    private static readonly string Rules = $"Three of a kind win the card and {ElectrumPerWin} electrum.";

    public required IReadOnlyList<CardSpinAnimation> reels;
    public required IReadOnlyList<CardDisplayDetail> cardWonSlots;
    public required Button mainButton;
    public required Button spinAllButton;
    public required SceneObject elementalMasteryLabel;
    public required SceneObject winGlow;
    public required Label opponentName;
    public required Label outcome;
    public required Label spinCount;
    public required Label electrumValue;
    public required Label gameTime;
    public required Label gameTurns;
    public required Label playerScore;

    private readonly List<Card> _cardsWon = [];
    private List<Card> _oppDeck = [];
    private List<Sprite?> _spriteList = [];
    private int _spinsLeft;
    private int _electrumWon;
    private bool _canSpin = true;

    private static EnemyAi Enemy => BattleVars.Shared.EnemyAiData;

    private static int BonusElectrum => (BattleVars.Shared.ElementalMastery ? 2 : 1) * GetBonusGain();

    public static int GetBonusGain() => Enemy.hpDivide == 0 ? 0 : Enemy.coinAvg + (BattleVars.Shared.PlayerHp / Enemy.hpDivide);

    /// <summary>
    /// Pays the score and the bonus of a won duel into the profile. The game over does it the moment the duel is decided, so
    /// this screen only shows them, and what a kill or a closing at any later moment leaves behind is already paid.
    /// </summary>
    public static void CreditWin(PlayerData profile)
    {
        profile.AddScore(GetBonusGain() + Enemy.scoreWin);
        profile.AddElectrum(BonusElectrum);
    }

    /// <summary>The main button: the next spin, or the way on when there is none.</summary>
    public void StartSpinning()
    {
        if (_canSpin && _spinsLeft == 0)
        {
            MoveToDashboard();
        }
        else if (_canSpin)
        {
            StartRoutine(DoSpins(1));
        }
    }

    public void SpinAll()
    {
        if (_canSpin)
        {
            StartRoutine(DoAllSpins());
        }
    }

    /// <summary>The way back. It asks first when that would throw spins away.</summary>
    public void Leave(ErrorMessageManager question)
    {
        if (_spinsLeft > 0)
        {
            question.SetupErrorMessage("You keep what you have won, but the spins that are left will be lost. Leave anyway?");
        }
        else
        {
            MoveToDashboard();
        }
    }

    public void MoveToDashboard()
    {
        PlayerData.SaveData();
        SceneTransitionManager.Instance.LoadScene(SceneNames.Dashboard);
    }

    protected override void OnStart()
    {
        var duel = BattleVars.Shared;
        (_electrumWon, _spinsLeft) = (BonusElectrum, Enemy.spins);
        elementalMasteryLabel.Active = duel.ElementalMastery;
        if (duel.ElementalMastery)
        {
            Sounds.Play(Sounds.ElementalMastery);
        }

        SetupImageList();
        opponentName.Text = Enemy.opponentName;
        outcome.Text = _spinsLeft > 0 ? Rules : "Stronger opponents grant spins, in which you can win their cards.";
        electrumValue.Text = $"{_electrumWon}";
        gameTurns.Text = $"{duel.TurnCount}";
        gameTime.Text = $"{duel.ElapsedSeconds}";
        playerScore.Text = $"{PlayerData.Shared.playerScore}";
        ShowControls();
    }

    private void SetupImageList()
    {
        _oppDeck = Enemy.deck.Split(' ').DeserializeCard();
        if (BattleVars.Shared.IsArena && CardDatabase.Instance.GetShardOfElement(Enemy.mark) is { } shard)
        {
            _oppDeck.Add(shard);
        }

        _spriteList = [.. _oppDeck.Select(card => card.cardImage)];
        _spriteList.Shuffle();
    }

    private IEnumerator DoAllSpins() => DoSpins(_spinsLeft);

    private IEnumerator DoSpins(int count)
    {
        _canSpin = false;
        for (var spin = 1; spin <= count; spin++)
        {
            yield return StartSpin();
            if (spin < count)
            {
                yield return new WaitForSeconds(Pause);
            }
        }

        _canSpin = true;
        ShowControls();
    }

    private IEnumerator StartSpin()
    {
        // A win is paid and saved before the reels show it, so that neither leaving nor a kill while they run can lose it.
        var results = GetSpinResults();
        var isWin = results.All(card => card.CardName == results[0].CardName);
        if (isWin)
        {
            _cardsWon.Add(CardDatabase.Instance.GetCardFromId(results[0].Id));
            _electrumWon += ElectrumPerWin;
            PlayerData.Shared.AddToInventory([results[0].Id]);
            PlayerData.Shared.AddElectrum(ElectrumPerWin);
            PlayerData.SaveData();
        }

        _spinsLeft--;
        (outcome.Text, winGlow.Active) = (Rules, false);
        ShowControls();
        for (var i = 0; i < reels.Count; i++)
        {
            var reel = StartRoutine(reels[i].DissolveAnimation(_spriteList, results[i]));
            yield return i < reels.Count - 1 ? new WaitForSeconds(Pause) : reel;
        }

        outcome.Text = isWin ? $"You won {results[0].CardName} and {ElectrumPerWin} electrum!" : "No match this time.";
        if (isWin)
        {
            UpdateCardsWonSection();
        }
    }

    private Card[] GetSpinResults()
    {
        var roll = Rng.Range(0, 100);
        var one = Rng.Pick(_oppDeck);
        var two = AnotherCard(one);
        return roll < WinsBelow ? [one, one, one] : roll < PairsBelow ? [one, two, two] : [one, two, AnotherCard(one, two)];
    }

    /// <summary>A deck with too few different cards borrows from the Bazaar, so that a losing spin stays one.</summary>
    private Card AnotherCard(params Card[] taken)
    {
        var others = _oppDeck.FindAll(IsOther);
        return Rng.Pick(others.Count > 0 ? others : [.. CardDatabase.Instance.GetAllBazaarCards().Where(IsOther)]);

        bool IsOther(Card card) => taken.All(other => other.Id != card.Id);
    }

    private void UpdateCardsWonSection()
    {
        electrumValue.Text = $"{_electrumWon}";
        winGlow.Active = true;
        StartRoutine(Tween.FadeIn(winGlow, 0.25f));
        StartRoutine(Tween.Pop(electrumValue));
        if (cardWonSlots.ElementAtOrDefault(_cardsWon.Count - 1) is { } slot)
        {
            slot.SetupCardView(_cardsWon[^1], belongsToPlayer: true);
            StartRoutine(Tween.Pop(slot.Node));
            AnimationManager.Instance.StartAnimation("Purify", slot.Node, Element.Light);
        }
    }

    private void ShowControls()
    {
        spinCount.Text = $"{_spinsLeft}";
        mainButton.Caption = _spinsLeft == 0 ? "Continue" : _spinsLeft == Enemy.spins ? "Start Spin" : "Spin Again";
        mainButton.Interactable = spinAllButton.Interactable = _canSpin;
        spinAllButton.Active = _spinsLeft > 0;
    }
}
