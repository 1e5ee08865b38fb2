/*
 * Draws a creature in its slot. The constructor creates the parts once, some without a place yet,
 * and Show fills them from a card and lays out those whose space depends on the ability.
 * SetupActiveAbility decides whether the ability strip is there, and the figures and status icons
 * then take the height that is left. ShowDamage adds a passing badge on top.
 */
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Hud;

namespace Quinteth.Presentation.Board;

/// <summary>A creature in play: name, picture, attack and defence, ability and status icons.</summary>
public sealed class CreatureTile : CardTile
{
    private const float BandHeight = 20;
    private const float PictureWidth = 58;
    private const float AbilityHeight = 18;

    private readonly Image _body;
    private readonly Image _cardImage;
    private readonly NameBand _name;
    private readonly Label _creatureValue;
    private readonly Box _activeAHolder;
    private readonly Label _activeAName;
    private readonly CostTag _activeACost;
    private readonly Image _rareIndicator;
    private readonly EffectDisplayManager _effectDisplayManager;
    private readonly TileFrame _frame;

    public CreatureTile(Vector2 size)
        : base(size)
    {
        // One unit inside the tile's edge and below the name band, down to one unit above the
        // bottom.
        var picture = new Rect(1, BandHeight + 1, PictureWidth, size.Y - BandHeight - 2);
        _body = Add(Rounded(Bounds));
        _cardImage = Add(Rounded(picture));
        _name = Add(new NameBand(new(1, 1, size.X - 2, BandHeight)));
        _creatureValue = Add(Ui.Text(default, "", BoardStyles.Stats));
        _rareIndicator = Add(Ui.Picture(new(picture.Right - 15, picture.Y + 1, 14, 14), "Effects/Rare"));
        _effectDisplayManager = EffectDisplayManager.Build(picture);
        Add(_effectDisplayManager.Node);
        _activeAHolder = Add(new Box(default, BoardStyles.Strip)).With(
            _activeAName = Ui.Text(default, "", BoardStyles.Ability),
            _activeACost = new CostTag(default, AbilityHeight, BoardStyles.SmallFigure) { Style = BoxStyle.None });
        // Added last, to lie over the other parts.
        _frame = Add(new TileFrame(Bounds));
    }

    public void Show(Card card)
    {
        Name = card.CardName;
        _body.Sprite = ImageHelper.GetCardBackGroundImage(card.CardElement.FastElementString());
        _cardImage.Sprite = card.cardImage;
        _name.Show(card);
        _creatureValue.Text = $"{card.AtkNow}|{card.DefNow}";
        _rareIndicator.Active = card.IsRare();
        _frame.Show(card);
        // Must come before the height is worked out, which depends on whether the strip is active.
        // On a tile 74 high, 74 - 20 - 19 = 35 is left with an ability and 74 - 20 - 2 = 52
        // without.
        SetupActiveAbility(card);

        // The figures and the status icons share whatever height the ability leaves.
        var height = Bounds.Height - BandHeight - (_activeAHolder.Active ? AbilityHeight + 1 : 2);
        _creatureValue.Bounds = new(PictureWidth + 3, BandHeight, Bounds.Width - PictureWidth - 6, height);
        _effectDisplayManager.Node.Bounds = new(2, BandHeight, PictureWidth, height);
        _effectDisplayManager.UpdateEffectDisplay(card);
    }

    /// <summary>
    /// Floats the number up from the middle of the picture; zero or less shows nothing.
    /// </summary>
    public void ShowDamage(int damage)
    {
        if (damage > 0)
        {
            var badge = Add(new Box(Rect.Around(_cardImage.Centre, 52, 44), HudStyles.AttackBadge));
            MovingText.Float(badge, $"{damage}", HudStyles.Attack, TextDirection.Up);
        }
    }

    /// <summary>The ability sits in the bottom right corner, and reaches over the picture only if its name is long.</summary>
    private void SetupActiveAbility(Card card)
    {
        var isVampire = card.passiveSkills.Vampire;
        // Vampire takes precedence over a skill. Otherwise the label is the name of the skill's
        // class, so renaming such a class changes what the player reads.
        _activeAName.Text = isVampire ? "Vamprire" : card.Skill?.GetType().Name ?? "";
        _activeAHolder.Active = _activeAName.Text.Length > 0;
        if (!_activeAHolder.Active)
        {
            return;
        }

        // A cost of 0 makes the tag inactive, and a margin of 4 takes its place.
        _activeACost.Show(isVampire ? 0 : card.SkillCost, card.SkillElement);
        var costWidth = _activeACost.Active ? _activeACost.Bounds.Width : 4;
        // Takes the name rounded up, a margin of 4 and the cost, up to the tile's width less 4. A
        // name of 60.3 without a cost gives 61 + 4 + 4 = 69, of which the label gets 61. At the
        // limit the cost keeps its width and the name gets the rest.
        var width = Math.Min(Bounds.Width - 4, MathF.Ceiling(_activeAName.TextWidth) + 4 + costWidth);
        _activeAHolder.Bounds = new(Bounds.Width - 2 - width, Bounds.Height - 2 - AbilityHeight, width, AbilityHeight);
        _activeAName.Bounds = new(4, 0, width - 4 - costWidth, AbilityHeight);
        _activeACost.Position = new(width - costWidth, 0);
    }
}
