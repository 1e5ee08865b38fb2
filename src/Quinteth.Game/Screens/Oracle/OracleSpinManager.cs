using System.Collections;
using Quinteth.Presentation.Animations;
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Popups;

namespace Quinteth.Screens.Oracle;

/// <summary>The day's visit to the Oracle. It is attached to the wheel, which it turns.</summary>
public sealed class OracleSpinManager : Component
{
    // Degrees a second.
    private const float IdleSpeed = 20;
    private const float FullSpeed = 150;
    private const float ApproachSpeed = 30;

    private const int MaxRotationCount = 3;
    private const int PetCount = 3;

    public required CardDisplay cardDisplay;
    public required Image cardHide;
    public required Image aura;
    public required Button backButton;
    public required ErrorMessageManager question;
    public required Button startButton;
    public required Button getCardButton;
    public required SceneObject invitation;
    public required SceneObject fortune;
    public required Label cardName;
    public required Label fortuneHead;
    public required Label fortuneBody;
    public required Label electrumReward;
    public required Label nextFalseGod;
    public required Label petName;
    public required Label canKeepCard;

    private readonly (Card Card, int Electrum, float Rotation) _results = OracleHelper.GetOracleResults();
    private bool _oracleSpinStarted;
    private bool _isRevealing;
    private bool _areGiftsWaiting;
    private string _pet = "";

    /// <summary>How far the wheel stands anticlockwise, from 0 up to 360. It falls as the wheel turns.</summary>
    public float Angle
    {
        get => -Node.Rotation;
        private set => Node.Rotation = -((value + 360) % 360);
    }

    public void StartRotation()
    {
        _oracleSpinStarted = true;
        startButton.Interactable = false;
        StartRoutine(OracleRotatation());
    }

    public void SaveOracleResults()
    {
        GiveGifts();
        ReturnToMenu();
    }

    /// <summary>The way back. It asks first when that would throw the gifts away.</summary>
    public void Leave()
    {
        if (_areGiftsWaiting)
        {
            question.SetupErrorMessage("The Oracle will not offer them again. Leave without your gifts?");
        }
        else
        {
            ReturnToMenu();
        }
    }

    public static void ReturnToMenu() => SceneTransitionManager.Instance.LoadScene(SceneNames.Dashboard);

    protected override void OnUpdate()
    {
        if (!_oracleSpinStarted)
        {
            Angle -= IdleSpeed * Clock.DeltaTime;
        }
    }

    // Closing the game on a card that can be seen neither forfeits it nor earns a second draw.
    protected override void OnQuit()
    {
        if (_isRevealing)
        {
            SetupFortuneText();
        }

        GiveGifts();
    }

    private IEnumerator OracleRotatation()
    {
        // Starting from 200, a wheel that has only just passed 0 is credited with that turn.
        for (var (wraps, previous) = (0, 200f); wraps < MaxRotationCount; previous = Angle)
        {
            Angle -= FullSpeed * Clock.DeltaTime;
            yield return null;
            wraps += Angle > previous ? 1 : 0;
        }

        while (Angle > _results.Rotation)
        {
            Angle = Math.Max(_results.Rotation, Angle - (ApproachSpeed * Clock.DeltaTime));
            yield return null;
        }

        Angle = _results.Rotation;
        yield return MaterializeAnimation();
    }

    private IEnumerator MaterializeAnimation()
    {
        // The card shows through before the visit counts, so whoever could leave now could draw again.
        (_isRevealing, backButton.Interactable) = (true, false);
        cardDisplay.SetupCardView(_results.Card, isOwnedByPlayer: true);
        cardHide.EdgeColour = ElementColours.GetElementColour(_results.Card.CostElement);
        aura.Tint = cardHide.EdgeColour.Mix(Theme.Paper, 0.35f);
        yield return Tween.Over(1, share => (cardHide.Fade, aura.Opacity) = (1 - share, share));
        cardHide.Active = false;
        SetupFortuneText();
    }

    /// <summary>From here on the visit counts, whether or not the gifts are taken.</summary>
    private void SetupFortuneText()
    {
        (_isRevealing, _areGiftsWaiting, backButton.Interactable) = (false, true, true);
        var card = _results.Card;
        cardName.Text = card.CardName;
        fortuneHead.Text = ElementStrings.GetFortuneHeadString(card.Type, card.CostElement, card.CardName);
        fortuneBody.Text = ElementStrings.GetCardBodyString(card.CardName);
        (invitation.Active, fortune.Active) = (false, true);
        StartRoutine(Tween.FadeIn(fortune));
        PlayerData.Shared.playedOracleToday = true;
        PlayerData.Shared.oracleLastPlayed = PlayerData.TodayAsText();
        SetupResultBlock();
    }

    private void SetupResultBlock()
    {
        canKeepCard.Text = "Yes";
        electrumReward.Text = $"{_results.Electrum}";
        nextFalseGod.Text = OracleHelper.GetNextFalseGod();
        _pet = OracleHelper.GetPetForNextBattle(_results.Card.CostElement);
        petName.Text = _pet.Length > 0 ? _pet : "None";
        (startButton.Active, getCardButton.Active) = (false, true);
        StartRoutine(Tween.Pop(cardDisplay.Node));
    }

    private void GiveGifts()
    {
        if (!_areGiftsWaiting)
        {
            return;
        }

        _areGiftsWaiting = false;
        var profile = PlayerData.Shared;
        profile.AddElectrum(_results.Electrum);
        (profile.petName, profile.petCount) = (_pet, PetCount);
        profile.nextFalseGod = nextFalseGod.Text;
        profile.AddToInventory(_results.Card.Id);
        PlayerData.SaveData();
    }
}
