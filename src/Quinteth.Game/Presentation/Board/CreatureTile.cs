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
    private readonly Label _activeAName;
    private readonly CostTag _activeACost;
    private readonly Image _rareIndicator;
    private readonly EffectDisplayManager _effectDisplayManager;
    private readonly TileFrame _frame;

    public CreatureTile(Vector2 size)
        : base(size)
    {
        var picture = new Rect(1, BandHeight + 1, PictureWidth, size.Y - BandHeight - 2);
        _body = Add(Rounded(Bounds));
        _cardImage = Add(Rounded(picture));
        _name = Add(new NameBand(new(1, 1, size.X - 2, BandHeight)));
        _creatureValue = Add(Ui.Text(default, "", BoardStyles.Stats));
        _rareIndicator = Add(Ui.Picture(new(picture.Right - 15, picture.Y + 1, 14, 14), "Effects/Rare"));
        _effectDisplayManager = EffectDisplayManager.Build(picture);
        Add(_effectDisplayManager.Node);
        _activeAName = Add(Ui.Text(default, "", BoardStyles.Ability));
        _activeACost = Add(new CostTag(default, AbilityHeight, BoardStyles.SmallFigure));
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
        SetupActiveAbility(card);

        // The figures and the status icons share whatever height the ability leaves.
        var height = Bounds.Height - BandHeight - (_activeAName.Text.Length > 0 ? AbilityHeight + 1 : 2);
        _creatureValue.Bounds = new(PictureWidth + 3, BandHeight, Bounds.Width - PictureWidth - 6, height);
        _effectDisplayManager.Node.Bounds = new(2, BandHeight, PictureWidth, height);
        _effectDisplayManager.UpdateEffectDisplay(card);
    }

    public void ShowDamage(int damage)
    {
        if (damage > 0)
        {
            MovingText.Float(this, _creatureValue.Centre, $"{damage}", HudStyles.Attack, TextDirection.Up);
        }
    }

    private void SetupActiveAbility(Card card)
    {
        var isVampire = card.passiveSkills.Vampire;
        _activeAName.Text = isVampire ? "Vamprire" : card.Skill?.GetType().Name ?? "";
        _activeACost.Show(isVampire || card.Skill is null ? 0 : card.SkillCost, card.SkillElement);

        // A long name may run over the picture, which its outline keeps it readable against.
        var line = new Rect(3, Bounds.Height - AbilityHeight - 2, Bounds.Width - 6, AbilityHeight);
        var costWidth = _activeACost.Active ? _activeACost.Bounds.Width : 0;
        _activeACost.Position = new(line.Right - costWidth, line.Y);
        _activeAName.Bounds = line with { Width = line.Width - costWidth - 2 };
    }
}
