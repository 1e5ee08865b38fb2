using System.Text.RegularExpressions;
using Quinteth.Abilities;
using Quinteth.Duel.Side;

namespace Quinteth.Core;

/// <summary>
/// Reads the cards, the starter decks and the Oracle's fortunes from the data files. It is strict, so that a slip cannot pass
/// for a default, and it reads them all at the start, so that a faulty file stops the start and not a duel or a visit.
/// </summary>
public static partial class CatalogueLoader
{
    private const string StartersFile = "decks/starters.json";
    private const string FortunesFile = "oracle/OracleBodyStrings.json";

    // The badges of a creature's state, of its rarity, and of a side's sanctuary and silence.
    private static readonly string[] EffectBadges =
    [
        "Frozen", "Delayed", "Burrowed", "Immaterial", "Gravity", "Momentum", "Adrenaline", "Psion", "Neurotoxin", "Rare",
        "Sanctuary", "Silence",
    ];

    /// <exception cref="AssetException">A file is missing or faulty.</exception>
    public static CardDatabase Load()
    {
        CheckArt();
        var cards = new Dictionary<string, Card>();
        var records = new Dictionary<string, AssetRecord>();
        foreach (var item in CardFiles().SelectMany(file => AssetRecord.Open(file).Items))
        {
            var record = item with { Name = $"card {AssetException.Quote(item.Field("Id").Text)}" };
            foreach (var card in ReadWithTwin(record))
            {
                if (!cards.TryAdd(card.Id, card))
                {
                    throw record.Fault($"the id \"{card.Id}\" is taken by {AssetException.Quote(cards[card.Id].CardName)}");
                }

                records[card.Id] = record;
            }
        }

        CheckNamedIds(cards, records);
        return new CardDatabase([.. cards.Values], ReadStarterDecks(cards)) { Fortunes = ReadFortunes(cards.Values) };
    }

    /// <summary>Refuses a card that the rules look for by id when it is missing, or of another kind than they expect.</summary>
    private static void CheckNamedIds(Dictionary<string, Card> cards, Dictionary<string, AssetRecord> records)
    {
        // A regular card before its twin, which takes its type from it.
        foreach (var (id, type) in CardDatabase.NamedIds.OrderBy(named => named.Id, StringComparer.Ordinal))
        {
            if (!cards.TryGetValue(id, out var card))
            {
                throw new AssetException("cards", $"there is no card {id}, of type {type}, which the rules name");
            }

            if (card.Type != type)
            {
                throw records[id].Fault(nameof(Card.Type), $"must be {type}, which the rules take card {id} for");
            }
        }
    }

    /// <summary>
    /// Refuses art files that lack a picture that cards and boards show, which would otherwise be missing wherever it was
    /// wanted, or be taken for a fault of the cards.
    /// </summary>
    private static void CheckArt()
    {
        if (Enum.GetValues<Element>().Where(element => ImageHelper.GetCardBackGroundImage($"{element}") is null).ToList()
            is [var element, ..])
        {
            throw new AssetException("art/elements.json", $"there is no record for {element}");
        }

        var poisons = from set in new[] { "Original", "Alt" } from kind in new[] { "Death", "Water" } select $"{set}/{kind}";
        var badges = Enum.GetValues<CardType>().Select(type => $"CardTypes/{type}")
            .Concat(EffectBadges.Select(effect => $"Effects/{effect}"))
            .Concat(poisons.Select(poison => $"PoisonTypes/{poison}"));
        if (badges.FirstOrDefault(path => Resources.LoadSprite($"Sprites/{path}") is null) is { } missing)
        {
            throw new AssetException("art/badges.json", $"there is no record for {missing}");
        }
    }

    // Each element has a file of its own, so that a lost one is missed by name rather than by the cards that it held.
    private static List<string> CardFiles() =>
    [
        .. Enum.GetValues<Element>().Select(element => $"cards/{element.ToString().ToLowerInvariant()}.json")
            .Union(Resources.ListFiles("cards"))
            .Order(StringComparer.Ordinal),
    ];

    private static IEnumerable<Card> ReadWithTwin(AssetRecord record)
    {
        var id = record.Field("Id");
        var card = new Card
        {
            Id = IdPattern().IsMatch(id.Text) && string.CompareOrdinal(id.Text, CardCode.LowestId) >= 0
                ? id.Text
                : throw id.Fault($"must be three base-32 digits from {CardCode.LowestId} up"),
        };
        var art = record.Field("Art").Text;
        var fields = record.Fields.ToLookup(each => each.Key is "Id" or "Upgraded");
        yield return CheckPrice(Read(card, fields[false], art, record), card.RarityPrice, record);

        if (fields[true].FirstOrDefault(each => each.Key == "Upgraded").Value is { } differences)
        {
            var twin = card.Clone();
            twin.Id = card.Id.IsUpgraded()
                ? throw differences.Fault("only a regular card has a twin")
                : card.Id.GetUppedRegular();
            var price = Card.UpgradePrice + card.RarityPrice;
            yield return CheckPrice(Read(twin, differences.Fields, art, differences), price, differences);
        }
    }

    /// <summary>
    /// Refuses a card on sale that the Bazaar would buy back for more than it asks, since buying and selling it again and again
    /// would make electrum from nothing. The price of a twin is that of its regular card and the upgrade.
    /// </summary>
    private static Card CheckPrice(Card card, long price, AssetRecord record) =>
        card.IsRare() || !DeckRules.MayHold(card.Id) || card.SellPrice <= price
            ? card
            : throw record.Fault(nameof(Card.Cost), $"must be at most {price - (card.SellPrice - card.Cost)}, "
                + $"or the card sells for more than its price of {price}");

    private static Card Read(Card card, IEnumerable<(string Key, AssetRecord Value)> fields, string art, AssetRecord record)
    {
        foreach (var (key, value) in fields)
        {
            if (key == "Art")
            {
                art = value.Text;
            }
            else
            {
                Set(card, key, value);
            }
        }

        card.cardImage = ImageHelper.GetCardImage($"{card.CardElement}/{art}")
            ?? throw record.Fault($"there is no picture \"{AssetException.Quote(art)}\"");
        Check(card, record);
        return card;
    }

    /// <summary>
    /// Refuses a card without a name, and the numbers that the rules cannot take. Attack may be negative: a card needs it.
    /// </summary>
    private static void Check(Card card, AssetRecord record)
    {
        // The name is what a player knows a card by, in the deck builder, the log and the Oracle's fortunes.
        if (card.CardName.Trim().Length == 0)
        {
            throw record.Fault(nameof(Card.CardName), "must name the card");
        }

        (string Key, int Value, int Least, int Most)[] bounds =
        [
            (nameof(Card.Cost), card.Cost, 0, MostQuanta(card.CostElement)),
            (nameof(Card.Atk), card.Atk, -Card.MostAttack, Card.MostAttack),
            (nameof(Card.SkillCost), card.SkillCost, 0, MostQuanta(card.SkillElement)),
            (nameof(Card.Def), card.Def, 0, int.MaxValue),
            (nameof(Card.Rarity), card.Rarity, 0, Card.MostRarity),

            // A card with a turn limit leaves when its turns run out, so it needs one to begin with.
            (nameof(Card.TurnsInPlay), card.TurnsInPlay, card.HasTurnLimit ? 1 : 0, int.MaxValue),
        ];
        if (Array.Find(bounds, each => each.Value < each.Least || each.Value > each.Most) is ({ } key, _, var least, var most))
        {
            throw record.Fault(key, AssetRecord.Bounds(least, most));
        }

        // A spell is nothing but its skill. An artifact may act through another ability instead, as a cloak does.
        var acts = card is { PlayRemoveAbility: not null } or { TurnEndAbility: not null } or { DeathTriggerAbility: not null };
        if (card.Skill is null && (card.Type == CardType.Spell || (card.Type == CardType.Artifact && !acts)))
        {
            throw record.Fault(
                nameof(Card.Skill),
                card.Type == CardType.Spell ? "a spell needs one" : "an artifact needs one, or an ability of another kind");
        }
    }

    // No counter holds more than its limit, and a cost of Other is paid from all twelve together.
    private static int MostQuanta(Element element) =>
        element == Element.Other ? QuantaPool.Limit * Elements.Twelve.Count : QuantaPool.Limit;

    private static void Set(Card card, string key, AssetRecord value) => _ = key switch
    {
        nameof(Card.CardName) => (object?)(card.CardName = value.Text),
        nameof(Card.Desc) => card.Desc = value.Text,
        nameof(Card.Type) => card.Type = value.Choice<CardType>(),
        nameof(Card.CardElement) => card.CardElement = value.Choice<Element>(),
        nameof(Card.CostElement) => card.CostElement = value.Choice<Element>(),
        nameof(Card.SkillElement) => card.SkillElement = value.Choice<Element>(),
        nameof(Card.Cost) => card.Cost = value.Number,
        nameof(Card.Rarity) => card.Rarity = value.Number,
        nameof(Card.Atk) => card.Atk = value.Number,
        nameof(Card.Def) => card.Def = value.Number,
        nameof(Card.SkillCost) => card.SkillCost = value.Number,
        nameof(Card.TurnsInPlay) => card.TurnsInPlay = value.Number,
        nameof(Card.HasTurnLimit) => card.HasTurnLimit = value.Flag,
        nameof(Card.Skill) => card.Skill = value.Script<ActivatedAbility>(),
        nameof(Card.DeathTriggerAbility) => card.DeathTriggerAbility = value.Script<DeathTriggerAbility>(),
        nameof(Card.PlayRemoveAbility) => card.PlayRemoveAbility = value.Script<OnPlayRemoveAbility>(),
        nameof(Card.TurnEndAbility) => card.TurnEndAbility = value.Script<OnEndTurnAbility>(),
        nameof(Card.PreAttackAbility) => card.PreAttackAbility = value.Script<OnEndTurnAbility>(),
        nameof(Card.WeaponPassive) => card.WeaponPassive = value.Script<WeaponSkill>(),
        nameof(Card.ShieldPassive) => card.ShieldPassive = value.Script<ShieldSkill>(),
        nameof(Card.passiveSkills) => card.passiveSkills = ReadFlags<PassiveSkills>(value),
        nameof(Card.innateSkills) => card.innateSkills = ReadFlags<InnateSkills>(value),
        _ => throw value.UnknownField(),
    };

    private static T ReadFlags<T>(AssetRecord names)
        where T : struct
    {
        object flags = new T();
        foreach (var name in names.Items)
        {
            var flag = typeof(T).GetField(name.Text)
                ?? throw name.Fault($"there is no flag \"{AssetException.Quote(name.Text)}\"");
            flag.SetValue(flags, flag.FieldType == typeof(bool) ? true : 1);
        }

        return (T)flags;
    }

    private static List<StarterDeck> ReadStarterDecks(Dictionary<string, Card> cards)
    {
        // A deck is found by its element, so of two decks of one element the second would never be offered.
        var decks = new List<StarterDeck>();
        foreach (var item in AssetRecord.Open(StartersFile).Items)
        {
            var deck = ReadStarterDeck(item, cards);
            decks.Add(decks.Exists(other => other.MarkElement == deck.MarkElement)
                ? throw new AssetException(
                    StartersFile, $"deck {deck.MarkElement}, {nameof(StarterDeck.MarkElement)}: there is a deck for it already")
                : deck);
        }

        return Elements.Twelve.Except(decks.Select(deck => deck.MarkElement)).ToList() is [var missing, ..]
            ? throw new AssetException(StartersFile, $"there is no deck for {missing}")
            : decks;
    }

    private static StarterDeck ReadStarterDeck(AssetRecord item, Dictionary<string, Card> cards)
    {
        var mark = item.Field(nameof(StarterDeck.MarkElement)).Choice<Element>();
        var record = item with { Name = $"deck {mark}" };
        if (record.Fields.FirstOrDefault(each => typeof(StarterDeck).GetProperty(each.Key) is null).Value is { } unknown)
        {
            throw unknown.UnknownField();
        }

        var (one, two) = (One(nameof(StarterDeck.HighlightOne)), One(nameof(StarterDeck.HighlightTwo)));
        var deck = All(nameof(StarterDeck.DeckList));

        // A new player starts with it, so it must be a deck that the deck builder would save.
        var fault = DeckRules.Check(deck.Select(card => card.Id), cards.ContainsKey, id => cards[id].Type == CardType.Pillar);
        return fault == DeckFault.None
            ? new(mark, one, two, deck)
            : throw record.Field(nameof(StarterDeck.DeckList)).Fault(fault switch
            {
                DeckFault.Size => $"must hold from {DeckRules.SmallestDeck} to {DeckRules.LargestDeck} cards",
                DeckFault.TooManyCopies => $"holds more than {DeckRules.MostCopies} of a card that is no pillar",
                _ => "holds a card that no deck may hold",
            });

        List<Card> All(string key) => record.Field(key).CardIds(cards.ContainsKey).ConvertAll(id => cards[id]);

        Card One(string key) => All(key) is [var card] ? card : throw record.Field(key).Fault("must be one card id");
    }

    /// <summary>The fortune of a card, by its name; those that have none get a general one.</summary>
    private static Dictionary<string, string> ReadFortunes(IEnumerable<Card> cards)
    {
        var names = cards.Select(card => card.CardName).ToHashSet();
        var fortunes = new Dictionary<string, string>();
        var file = AssetRecord.Open(FortunesFile);
        RefuseUnknownFields(file, "cardBodyStrings");
        foreach (var item in file.Field("cardBodyStrings").Items)
        {
            var name = item.Field("cardName").Text;
            var record = item with { Name = $"fortune {AssetException.Quote(name)}" };
            RefuseUnknownFields(record, "cardName", "bodyString");
            var text = record.Field("bodyString");
            if (text.Text.Trim().Length == 0)
            {
                throw text.Fault("must say something");
            }

            if (!names.Contains(name))
            {
                throw record.Fault("there is no card of that name");
            }

            if (!fortunes.TryAdd(name, text.Text))
            {
                throw record.Fault("the card has a fortune already");
            }
        }

        return fortunes;
    }

    private static void RefuseUnknownFields(AssetRecord record, params string[] known)
    {
        if (record.Fields.FirstOrDefault(each => !known.Contains(each.Key)).Value is { } unknown)
        {
            throw unknown.UnknownField();
        }
    }

    [GeneratedRegex(@"^[0-9a-v]{3}\z")]
    private static partial Regex IdPattern();
}
