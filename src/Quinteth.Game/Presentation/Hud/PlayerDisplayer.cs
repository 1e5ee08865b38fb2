/*
 * Shows one duellist's emblem with poison, sanctuary and silence icons, and acts as a target on
 * the board. Until playerID is set it ignores clicks and aiming. An aiming event decides the glow
 * and, when the portrait is valid, reports it with AddTargetToListEvent; an ability event aimed at
 * this playerID runs its effect on the duellist. Counter events refresh the icons on their own
 * path.
 */
namespace Quinteth.Presentation.Hud;

/// <summary>A duellist's portrait. It stands for the duellist when a spell looks for targets, and shows what ails them.</summary>
public sealed class PlayerDisplayer : Listener, IPointerHandler
{
    private const float IconSide = 28;

    private static readonly BoxStyle Glow = Theme.Glow(Theme.Target, radius: 99) with { GlowSize = 14, BorderWidth = 4 };

    public required SceneObject validTargetGlow;
    public required Image poisonImg;
    public required Label poisonLabel;
    public required Image sanctImage;
    public required Image silenceImage;

    /// <summary>None until the side has been set up.</summary>
    public ID? playerID;

    /// <summary>The emblem of the mark fills the height; the status icons stand on either side of it.</summary>
    public static PlayerDisplayer Build(Rect bounds, Element mark)
    {
        var emblem = bounds.Local.Centred(bounds.Height, bounds.Height);
        var right = new Rect(bounds.Width - IconSide - 8, 8, IconSide, IconSide);
        var poisonLabel = Ui.Text(new(-8, IconSide, IconSide + 16, 26), "", Theme.Number.Sized(21).Centred());
        var portrait = new PlayerDisplayer
        {
            validTargetGlow = new Box(emblem.Inset(-4), Glow).Hidden(),
            poisonImg = new Image(right with { X = 8 }).With(poisonLabel).Hidden(),
            poisonLabel = poisonLabel,
            sanctImage = Ui.Picture(right, "Effects/Sanctuary").Hidden()
                .WithTooltip("Shelters this duellist's quanta and hand from the other side.", "Sanctuary"),
            silenceImage = Ui.Picture(right.Offset(0, IconSide + 8), "Effects/Silence").Hidden()
                .WithTooltip("This duellist can play no cards from the hand.", "Silence"),
        };
        // The glow is listed before the emblem so that it lies behind, and its box reaches four
        // units past the emblem on each side to show around it.
        return Ui.Group(
            bounds,
            portrait.validTargetGlow,
            new Image(emblem, ImageHelper.GetElementImage(mark.FastElementString())),
            portrait.poisonImg,
            portrait.sanctImage,
            portrait.silenceImage).Attach(portrait);
    }

    public void OnPointerClick()
    {
        if (playerID is not null)
        {
            // The second argument is null because a portrait carries no card; the target check and
            // the ability effect are given the same null.
            EventBus.Raise(new CardTappedEvent(playerID, null));
        }
    }

    protected override void OnEnable()
    {
        Listen<ShouldShowTargetableEvent>(ShouldShowTarget);
        Listen<UpdatePlayerCountersVisualEvent>(UpdatePlayerIndicators);
        Listen<ActivateAbilityEffectEvent>(ActivateAbilityEffect);
    }

    /// <summary>Unlike a card, a portrait also glows while the opponent takes aim.</summary>
    private void ShouldShowTarget(ShouldShowTargetableEvent aim)
    {
        // Put out first, so an aiming event without a validity check, or one that refuses this
        // duellist, leaves the portrait dark.
        validTargetGlow.Active = false;
        if (playerID is not null && aim.IsCardValidTarget?.Invoke(playerID, null) == true)
        {
            validTargetGlow.Active = true;
            EventBus.Raise(new AddTargetToListEvent(playerID, null));
        }
    }

    private void ActivateAbilityEffect(ActivateAbilityEffectEvent effect)
    {
        if (effect.TargetId == playerID)
        {
            effect.ActivateAbilityEffect(effect.TargetId, null);
        }
    }

    private void UpdatePlayerIndicators(UpdatePlayerCountersVisualEvent status)
    {
        if (status.PlayerId != playerID)
        {
            return;
        }

        // One icon serves three states. Poison below zero is matched before neurotoxin, so purity
        // wins the icon when both are present; neurotoxin in turn takes it from plain poison.
        var counters = status.Counters;
        silenceImage.Active = counters.silence > 0;
        sanctImage.Active = counters.sanctuary > 0;
        // Below zero the counter heals: -3 shows "+3" as purity, 3 shows "3", and 0 hides the icon
        // and its label together.
        poisonImg.Active = counters.poison != 0;
        poisonLabel.Text = counters.poison < 0 ? $"+{-counters.poison}" : $"{counters.poison}";
        (poisonImg.Sprite, poisonImg.Tooltip) = counters switch
        {
            { poison: < 0 } => (ImageHelper.GetPoisonSprite(false), new Tooltip("Purity", "Heals this much every round.")),
            { neurotoxin: > 0 } => (
                ImageHelper.GetCreatureEffectIndicator("Neurotoxin"),
                new Tooltip("Neurotoxin", "Deals this much damage every round, and grows with each card played.")),
            _ => (ImageHelper.GetPoisonSprite(true), new Tooltip("Poison", "Deals this much damage every round.")),
        };
    }
}
