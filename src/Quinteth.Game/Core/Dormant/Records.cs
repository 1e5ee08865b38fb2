namespace Quinteth.Core.Dormant;

/// <summary>A card in a network opponent's deck.</summary>
public sealed record CardObject(string cardName = "", string cardType = "", bool isUpgraded = false)
{
    public string? id { get; init; }
}

/// <summary>An <see cref="ID"/> as plain numbers, for the wire.</summary>
public sealed class PseudoID
{
    public int Owner { get; set; }

    public int Field { get; set; }

    public int Index { get; set; }
}

public sealed record DeckPreset(string deckName = "", string deckCode = "");

public sealed record TrainerAccount(List<Card> InventoryCards);

public sealed record CardDBLegacy(List<CardDefinition>? cardDb = null);

/// <summary>The older form of a card.</summary>
public sealed class CardDefinition : Asset
{
    public Sprite? cardImage;
    public string? cardName, iD, description;
    public int buyPrice, sellPrice, cost;
    public Element element;
    public CardType type;
    public bool isRare;
    public int power, basePower, hp, maxHp;
    public bool firstTurn = true, pendulumTurn = true, abilityUsed = true;
    public int turnsInPlay = 999999;
}
