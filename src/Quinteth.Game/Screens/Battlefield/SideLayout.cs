using Quinteth.Duel;
using Quinteth.Duel.Cards;
using Quinteth.Duel.Rows;
using Quinteth.Presentation.Board;
using Quinteth.Presentation.Hud;

namespace Quinteth.Screens.Battlefield;

/// <summary>One duellist's half of the battlefield: the panel, the four rows of slots, and what can cover them.</summary>
internal sealed class SideLayout
{
    private const float Margin = 12;
    private const float InnerWidth = 192;

    private readonly OwnerEnum _side;

    public SideLayout(OwnerEnum side)
    {
        _side = side;
        var portrait = PlayerDisplayer.Build(new(Margin, 14, InnerWidth, 88), PlayerManager.MarkOf(side));
        var health = HealthDisplayer.Build(new(Margin, 144, InnerWidth, 30), side);
        health.SetHpStart(PlayerManager.StartingHealth(side));
        Panel = Ui.Panel(BoardLayout.Panel(side))
            .With(portrait.Node.Named($"{side} portrait"), Name, DeckDisplayer.Build(new(Margin, 182, InnerWidth, 30), side).Node)
            .With(Elements.Twelve.Select(QuantaCounter))
            .With(health.Node);
        Flood = Ui.Group(
            Rect.Screen,
            Cover(BoardLayout.Creatures(side), "Flood"),
            new Box(BoardLayout.SafeZone(side).Inset(-3), BoardStyles.Island)).Named("Flood").Hidden();

        var permanents = Slots(PermanentManager.Slots, BoardLayout.Permanent, BoardStyles.EmptySlot);
        var creatures = Slots(CreatureManager.Slots, BoardLayout.Creature, BoardStyles.EmptySlot);
        var passives = Slots(PassiveManager.Slots, BoardLayout.Passive, BoardStyles.EmptySlot);
        var hand = Slots(HandManager.Slots, BoardLayout.Hand, BoxStyle.None);
        var cloak = side == OwnerEnum.Opponent ? Cloak() : null;
        var board = Ui.Group(Rect.Screen, Flood, permanents, creatures, passives, hand).With(cloak is null ? [] : [cloak]);
        Manager = board.Attach(new PlayerManager
        {
            healthDisplayer = health,
            playerDisplayer = portrait,
            playerHand = hand.Attach(new HandManager(hand.Children, HandCard)),
            playerCreatureField = creatures.Attach(new CreatureManager(creatures.Children, Creature)),
            playerPermanentManager = permanents.Attach(new PermanentManager(permanents.Children, Permanent)),
            playerPassiveManager = passives.Attach(new PassiveManager(passives.Children, Passive)),
            cloakVisual = cloak,
            permParent = permanents,
        });
    }

    public PlayerManager Manager { get; }

    public Box Panel { get; }

    public Label Name { get; } = Ui.Text(new(8, 104, InnerWidth + 8, 40), "", Theme.Subheading.Centred() with { Wraps = true });

    public SceneObject Flood { get; }

    private static Image Cover(Rect area, string sprite)
    {
        var cover = Ui.Picture(area.Inset(-5), sprite);
        cover.CornerRadius = 12;
        return cover;
    }

    private SceneObject QuantaCounter(Element element)
    {
        var (row, column) = Math.DivRem((int)element, 2);
        return QuantaDisplayer.Build(new(Margin + (column * 98), 218 + (row * 34), 94, 31), _side, element).Node;
    }

    private SceneObject Slots(int count, Func<OwnerEnum, int, Rect> place, BoxStyle outline) =>
        Ui.Group(Rect.Screen, Enumerable.Range(0, count).Select(index => new Box(place(_side, index), outline)));

    /// <summary>It takes the pointer too, or a tooltip would tell what it hides.</summary>
    private SceneObject Cloak()
    {
        var (rows, passives) = (Cover(BoardLayout.Rows(_side), "Cloak"), Cover(BoardLayout.Passives(_side), "Cloak"));
        rows.CatchesPointer = passives.CatchesPointer = true;
        var caption = Ui.Text(BoardLayout.SafeZone(_side), "Hidden by a cloak", Theme.Heading.In(Theme.Mist));
        return Ui.Group(Rect.Screen, rows, passives, caption).Named("Cloak").Hidden();
    }

    private HandCardDisplay HandCard() => new(new HandTile(BoardLayout.Hand(_side, 0).Size));

    private CreatureCardDisplay Creature() => new(new CreatureTile(BoardLayout.Creature(_side, 0).Size));

    private PermanentCardDisplay Permanent() => new(new PermanentTile(BoardLayout.Permanent(_side, 0).Size));

    private PassiveCardDisplay Passive() => new(new PermanentTile(BoardLayout.Passive(_side, 0).Size));
}
