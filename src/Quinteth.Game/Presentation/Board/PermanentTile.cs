/*
 * Draws one permanent on the board, or a faint placeholder picture where its slot is empty. The
 * constructor lays out the parts once from the tile's size; Show then fills them from a card, its
 * owner and a ready-made counter text. Show settles the ability strip before it places the
 * counter, because the counter stands on top of the strip when there is one.
 */
using Quinteth.Duel;
using Quinteth.Presentation.Cards;

namespace Quinteth.Presentation.Board;

/// <summary>A pillar, artifact, mark, weapon or shield in play: picture, ability, and a stack count or countdown.</summary>
public sealed class PermanentTile : CardTile
{
    private const float LineHeight = 18;

    private static readonly TextStyle AbilityStyle = BoardStyles.Ability.Sized(14);
    private static readonly Sprite NoWeapon = new("Sprites/Icons/broadsword");
    private static readonly Sprite NoShield = new("Sprites/Icons/checked-shield");

    private readonly Image _vacancy;
    private readonly SceneObject _face;
    private readonly Image _cardImage;
    private readonly Box _activeAHolder;
    private readonly Label _activeAName;
    private readonly CostTag _activeACost;
    private readonly Box _counterHolder;
    private readonly Label _counter;
    private readonly Image _immaterialIndicator;
    private readonly TileFrame _frame;

    public PermanentTile(Vector2 size)
        : base(size)
    {
        var strip = new Rect(1, size.Y - LineHeight - 1, size.X - 2, LineHeight);
        var counter = new Rect(size.X - 38, 0, 35, LineHeight + 2);
        _vacancy = Add(new Image(Bounds.Centred(40, 40)) { Tint = Theme.Paper.WithAlpha(0.1f) });
        _face = Add(Ui.Group(
            Bounds,
            _cardImage = Rounded(Bounds),
            _activeAHolder = new Box(strip, BoardStyles.Strip).With(_activeAName = Ui.Text(strip.Local, "", AbilityStyle)),
            _activeACost = new CostTag(new(3, strip.Y - LineHeight - 1), LineHeight, BoardStyles.SmallFigure),
            _counterHolder = new Box(counter, BoardStyles.Pill).With(_counter = Ui.Text(counter.Local, "", BoardStyles.Counter)),
            _immaterialIndicator = Ui.Picture(new(3, 3, LineHeight, LineHeight), "Effects/Immaterial"),
            _frame = new TileFrame(Bounds)));
    }

    public void Show(Card card, OwnerEnum owner, string counter)
    {
        Name = card.CardName;
        _face.Active = !card.IsPlaceholder();
        // A placeholder of type Weapon gets the sword, and a placeholder of another type gets the
        // shield.
        _vacancy.Sprite = _face.Active ? null : card.Type == CardType.Weapon ? NoWeapon : NoShield;
        _cardImage.Sprite = CardFace.PictureInPlay(card, owner == OwnerEnum.Player);
        _immaterialIndicator.Active = card.innateSkills.Immaterial;
        _frame.Show(card);
        SetupActiveAbility(card);

        _counter.Text = counter;
        _counterHolder.Active = counter.Length > 0;
        // The strip's visibility must already be set here. In a tile 100 high the strip starts at
        // 81, so the 20 high counter goes to 60; without a strip the floor is 97 and the counter
        // goes to 77.
        var floor = _activeAHolder.Active ? _activeAHolder.Bounds.Y - 1 : Bounds.Height - 3;
        _counterHolder.Position = _counterHolder.Position with { Y = floor - _counterHolder.Bounds.Height };
    }

    private void SetupActiveAbility(Card card)
    {
        _activeAHolder.Active = card.Skill is not null;
        _activeAName.Text = card.Skill?.GetType().Name ?? "";
        // A card without a skill passes cost 0, whatever its SkillCost holds.
        _activeACost.Show(card.Skill is null ? 0 : card.SkillCost, card.SkillElement);
    }
}
