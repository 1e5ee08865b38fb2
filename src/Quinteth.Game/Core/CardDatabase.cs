using Quinteth.Abilities;
using Quinteth.Ai;

namespace Quinteth.Core;

/// <summary>
/// The catalogue of all cards. A query returns a copy that the caller owns, unless it says that it returns entries, which are
/// only to be read.
/// </summary>
public sealed class CardDatabase : SingletonMono<CardDatabase>
{
    /// <summary>The weapons that the last quest offers.</summary>
    public readonly List<string> RareWeaponRewards = [.. RareWeapons];

    public readonly List<string> WeaponIdList = [.. Weapons];

    /// <summary>Indexed by element.</summary>
    public readonly List<string> markIds = [.. Marks];

    internal const string ShardPrefix = "Shard of";

    // The creature that a shard golem is made from.
    private const string GolemId = "597";

    private static readonly string[] RareWeapons =
        ["5ic", "5ol", "5ur", "5f7", "5lh", "4vl", "52q", "55s", "58v", "5c5", "5ro", "61u"];

    private static readonly string[] Weapons =
    [
        "52q", "4t3", "4vl", "5c5", "5ro", "5f7", "4t5", "61u", "5lh", "5ol", "58v", "4tb", "4t4", "55s", "5ic", "5ur",
        "6rj", "7n5", "80e", "71a", "6u5", "7q8", "7dn", "77f", "74c", "6rl", "7al", "6rr", "6rk", "7k1", "7gs", "7tb",
    ];

    private static readonly string[] Marks = ["8pu", "8pr", "8pt", "8pq", "8pk", "8pm", "8pj", "8ps", "8po", "8pl", "8pn", "8pp"];

    // Indexed by element.
    private static readonly string[] RegularNymphs =
        ["62c", "5p0", "5v8", "5ls", "534", "59c", "500", "5s4", "5fk", "568", "5cg", "5io"];

    private readonly HashSet<string> _illegalPets =
        ["4vr", "4t8", "4vf", "52h", "55o", "58r", "5bt", "5f2", "5id", "5la", "5of", "5rm", "5ul", "61v", "5lt", "7kd"];

    private readonly HashSet<string> _illegalHatchCards =
    [
        "7qa", "7q2", "5ri", "61s", "80c", "6ro", "4t8", "6ub", "4vr", "74g", "560", "7dt", "5fd", "5rm", "7q6", "5lt", "7kd",
        "4t9", "6rp",
    ];

    private readonly AiDeckBuilder _deckBuilder = new();
    private readonly Dictionary<string, Card> _byId;

    public CardDatabase()
        : this([], [])
    {
    }

    public CardDatabase(List<Card> cards, List<StarterDeck> starterDecks)
    {
        (FullCardList, StarterDecks) = (cards, starterDecks);
        _byId = cards.ToDictionary(card => card.Id);
        SortCardList();
        TrainerCardList = cards.FindAll(card => DeckRules.MayHold(card.Id));
    }

    /// <summary>Every entry, in the order of the ids.</summary>
    public List<Card> FullCardList { get; }

    public List<StarterDeck> StarterDecks { get; }

    /// <summary>The entry of every card that a deck may hold.</summary>
    public List<Card> TrainerCardList { get; }

    /// <summary>What the Oracle foretells for each card that has a fortune of its own, by card name.</summary>
    public IReadOnlyDictionary<string, string> Fortunes { get; init; } = new Dictionary<string, string>();

    private IEnumerable<Card> Pets =>
        FullCardList.Where(card => card.Type == CardType.Creature && !card.Id.IsUpgraded() && !_illegalPets.Contains(card.Id));

    /// <summary>Every id that the rules name, with the kind of card that they take it for.</summary>
    internal static IEnumerable<(string Id, CardType Type)> NamedIds =>
    [
        .. Marks.Select(id => (id, CardType.Mark)),
        .. Weapons.Union(RareWeapons).Select(id => (id, CardType.Weapon)),
        .. RegularNymphs.SelectMany(id => new[] { id, id.GetUppedRegular() }).Select(id => (id, CardType.Creature)),
        (GolemId, CardType.Creature),
        .. CardIds.Kinds,
    ];

    public void SortCardList() => FullCardList.Sort((one, other) => string.CompareOrdinal(one.Id, other.Id));

    public bool Has(string id) => _byId.ContainsKey(id);

    /// <summary>The first rule of decks that the list breaks: the same rule by which the server admits an arena deck.</summary>
    public DeckFault CheckDeck(IEnumerable<string> ids) => DeckRules.Check(ids, Has, id => _byId[id].Type == CardType.Pillar);

    /// <summary>
    /// An unknown id is logged as an error and gives a blank card. Ask <see cref="Has"/> about ids from outside.
    /// </summary>
    public Card GetCardFromId(string id) => _byId.GetValueOrDefault(id).Clone();

    public List<Card> GetCardListWithID(IEnumerable<string> cardRewards) => [.. cardRewards.Select(GetCardFromId)];

    /// <summary>The twin of a card, in either direction.</summary>
    public Card GetUnuppedAlt(string id) => GetCardFromId(id.GetUppedRegular());

    /// <summary>What an empty weapon slot (index 1) or shield slot holds.</summary>
    public Card GetPlaceholderCard(int index) => GetCardFromId(index == 1 ? CardIds.EmptyWeapon : CardIds.EmptyShield);

    public StarterDeck GetStarterDeck(Element mark) => StarterDecks.First(deck => deck.MarkElement == mark);

    public Card GetGolem(List<(ID, Card)> shardList) => GolemHelper.GetGolemAbility(GetCardFromId(GolemId), shardList);

    /// <summary>Changes the card it is given, or else a random creature.</summary>
    public Card GetMutant(Card? fromCard = null) =>
        MutantHelper.GetMutant(fromCard ?? GetRandomCard(CardType.Creature, false, true));

    public Card GetRandomCard(
        CardType cardType, bool isUpgraded, bool shouldBeHatchLegal,
        Element element = Element.Aether, bool shouldBeElement = false)
    {
        var candidates = FullCardList.FindAll(card => card.Type == cardType
            && (!shouldBeElement || card.CostElement == element)
            && card.Id.IsUpgraded() == isUpgraded
            && card.Id.IsDeckLegal()
            && !(shouldBeHatchLegal && _illegalHatchCards.Contains(card.Id)));
        return candidates.Count > 0
            ? Rng.Pick(candidates).Clone()
            : throw NoCandidate(isUpgraded, shouldBeElement ? $"{cardType} of {element}" : $"{cardType}");
    }

    /// <summary>Never a shard or a nymph. Where the element has no card of the type, other types are tried at random.</summary>
    public Card GetRandomCardOfTypeWithElement(CardType type, Element element, bool shouldBeUpgraded)
    {
        var byType = FullCardList
            .Where(card => card.CostElement == element
                && card.Id.IsUpgraded() == shouldBeUpgraded
                && !card.CardName.Contains(ShardPrefix)
                && !card.CardName.Contains(" Nymph")
                && !_illegalHatchCards.Contains(card.Id))
            .ToLookup(card => card.Type);
        while (!byType.Contains(type))
        {
            type = byType.Any(cards => cards.Key != CardType.Mark)
                ? (CardType)Rng.Range(0, (int)CardType.Mark)
                : throw NoCandidate(shouldBeUpgraded, $"card of {element}");
        }

        return Rng.Pick([.. byType[type]]).Clone();
    }

    /// <summary>An element's nymph; for Other, that of a random element.</summary>
    public Card GetRandomRegularNymph(Element element) => GetCardFromId(NymphId(element));

    public Card GetRandomEliteNymph(Element element) => GetUnuppedAlt(NymphId(element));

    /// <summary>The entry of the first creature that may be a pet: the same one every time.</summary>
    public Card? GetRandomPet() => Pets.FirstOrDefault();

    /// <summary>The entry of an element's first creature that may be a pet.</summary>
    public Card? GetOracleCreature(Element element) =>
        Pets.FirstOrDefault(card => card.CostElement == element && !card.CardName.Contains(ShardPrefix));

    /// <summary>The entries of the shards.</summary>
    public List<Card> GetAllShards() => FullCardList.FindAll(card => card.CardName.Contains(ShardPrefix));

    /// <summary>The entry of an element's regular shard.</summary>
    public Card? GetShardOfElement(Element element) =>
        GetAllShards().Find(card => card.CostElement == element && !card.Id.IsUpgraded());

    /// <summary>The entries of the cards that the signed-in player may buy.</summary>
    public List<Card> GetAllBazaarCards() => FullCardList.FindAll(card => !card.IsRare() && card.Id.IsBazaarLegal());

    public List<string> GetRandomDeck() => _deckBuilder.GetRandomDeck();

    public List<Card> GetHalfBloodDeck(Element primary, Element secondary) => _deckBuilder.GetHalfBloodDeck(primary, secondary);

    private static InvalidOperationException NoCandidate(bool isUpgraded, string wanted) =>
        new($"The catalogue has no {(isUpgraded ? "upgraded" : "regular")} {wanted} that may be picked at random.");

    private string NymphId(Element element) => RegularNymphs[(int)(element == Element.Other ? Elements.Random() : element)];
}
