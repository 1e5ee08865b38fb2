using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Testing;

namespace Quinteth.Tests.Abilities;

/// <summary>
/// A position in a real duel, written as clauses: "mine: 3|6, Skill=Growth; theirs: Phoenix+; me: Fire=10; duel: draws=3 41".
/// <para>
/// Any subject but "me", "foe" and "duel" is a card in play, which is mine if the word starts with "mine" or "my". It is a plain
/// 4|10 creature unless its clauses name a card ("+" for its twin) or give other <see cref="CardFacts"/>. Both duellists start
/// with 50 of 100 health, no quanta, an empty hand, and Bucklers on top of their decks. It is my turn: when I am the opponent,
/// the player's first turn has been played to its end first.
/// </para>
/// </summary>
internal sealed partial class Position : IDisposable
{
    /// <summary>The draw that every hit by a creature makes before any other.</summary>
    public const int HitRoll = 99;

    private const string PlainCreature = "Stray Hound";
    private const string DeckCard = "Buckler";

    private readonly DuelFixture _duel = new();
    private readonly Dictionary<string, ID> _slots = [];
    private readonly OwnerEnum _me;

    public Position(string given, OwnerEnum me = OwnerEnum.Player)
    {
        _me = me;
        try
        {
            Arrange(Parse(given).ToLookup(clause => clause.Subject, clause => clause.Fact));
        }
        catch
        {
            _duel.Dispose();
            throw;
        }
    }

    public DuelSide Me => _duel[_me];

    public DuelSide Foe => _duel[_me.Not()];

    public ScriptedRandom Random => _duel.Host.Random;

    public static Card Named(string name)
    {
        var id = CardDatabase.Instance.FullCardList.First(card => card.CardName == name.TrimEnd('+') && !card.Id.IsUpgraded()).Id;
        return CardDatabase.Instance.GetCardFromId(name.EndsWith('+') ? id.GetUppedRegular() : id);
    }

    public static ActivatedAbility Skill(string name) =>
        name.GetScriptFromName<ActivatedAbility>() ?? throw new ArgumentException($"There is no ability {name}.");

    public ID Slot(string subject) => _slots[subject];

    public Card Card(string subject) => _duel.CardAt(Slot(subject)) ?? throw new HostException($"{subject} is gone.");

    /// <summary>Casts a free spell with an ability; an upgraded spell if "+" follows the ability's name.</summary>
    public void Cast(string skill, string? at = null)
    {
        var spell = Named(skill.EndsWith('+') ? "Field Rations+" : "Field Rations");
        (spell.Skill, spell.Cost) = (Skill(skill.TrimEnd('+')), 0);
        Me.Cast(spell, at is null ? null : Slot(at));
    }

    public void Use(string subject, string? at = null) => _duel.Activate(Slot(subject), at is null ? null : Slot(at));

    public void Play(string name) => Me.Play(Named(name));

    /// <summary>The end of my turn, as the game plays it, and the start of the foe's, in which the foe draws.</summary>
    public void Attack()
    {
        _hasAttacked = true;
        _duel.EndTurn();
    }

    public IEnumerable<string> TargetsOf(string skill, string user)
    {
        Card(user).Skill = Skill(skill);
        return _duel.TargetsOf(Slot(user)).Select(id => SubjectAt(id) ?? $"{id}");
    }

    public void Dispose() => _duel.Dispose();

    private static IEnumerable<(string Subject, string Fact)> Parse(string clauses) =>
        from clause in clauses.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        let parts = clause.Split(": ")
        from fact in parts.ElementAtOrDefault(1)?.Split(", ") ?? [""]
        select (parts[0], fact);

    private static string? Value(IEnumerable<string> facts, string key) =>
        facts.LastOrDefault(fact => fact.StartsWith($"{key}="))?[(key.Length + 1)..];

    private static int Number(IEnumerable<string> facts, string key, int otherwise = 0) =>
        Value(facts, key) is { } value ? int.Parse(value) : otherwise;

    private static void Repeat(int times, Action action) => Enumerable.Range(0, times).ToList().ForEach(_ => action());

    private static Card MakeCard(IEnumerable<string> facts)
    {
        var name = facts.LastOrDefault(fact => !CardFacts.TryApply(new(), fact)) ?? PlainCreature;
        var card = Named(name);
        foreach (var fact in name.StartsWith(PlainCreature) ? facts.Prepend("4|10") : facts)
        {
            CardFacts.TryApply(card, fact);
        }

        return card;
    }

    private string? SubjectAt(ID id) => _slots.FirstOrDefault(slot => slot.Value == id).Key;

    private void Arrange(ILookup<string, string> facts)
    {
        if (_me == OwnerEnum.Opponent)
        {
            _duel.EndTurn();
        }

        (_slots["me"], _slots["foe"]) = (Me.Id, Foe.Id);
        _slots["my mark"] = Me.Manager.playerPassiveManager.GetMark().Id;
        Deal(Me, facts["me"]);
        Deal(Foe, facts["foe"]);
        foreach (var card in facts.Where(subject => subject.Key is not ("me" or "foe" or "duel")))
        {
            var side = card.Key.StartsWith("mine") || card.Key.StartsWith("my") ? Me : Foe;
            var own = card.Where(fact => fact != "" && !fact.StartsWith("stack="));
            Repeat(Number(card, "stack", 1), () => _slots[card.Key] = side.Put(MakeCard(own)));
        }

        Endow(Me, facts["me"]);
        Endow(Foe, facts["foe"]);
        BattleVars.Shared.IsSingularity = Number(facts["duel"], "bursts");
        Random.Fraction = Value(facts["duel"], "chance") is { } chance ? float.Parse(chance) : null;
        Random.Script(Value(facts["duel"], "draws")?.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse) ?? []);
    }

    /// <summary>The facts "deck" (its size), "top", "hand", "mark" and "crowd" (so many harmless creatures).</summary>
    private void Deal(DuelSide side, IEnumerable<string> facts)
    {
        Repeat(4, () => side.Manager.AddCardToDeck(Named(Value(facts, "top") ?? DeckCard)));
        Repeat(side.DeckCount - Number(facts, "deck", side.DeckCount), () => _duel.Raise(new DrawCardFromDeckEvent(side.Owner)));
        side.EmptyHand();
        Repeat(Number(facts, "hand"), () => side.Give(Named(DeckCard)));
        Repeat(Number(facts, "crowd"), () => side.Put(MakeCard(["0|1", "CostElement=Life"])));
        if (Value(facts, "mark") is { } mark)
        {
            side.Put(CardDatabase.Instance.markIds[(int)Enum.Parse<Element>(mark)]);
        }
    }

    /// <summary>The facts that name an element or one of the duellist's counters.</summary>
    private static void Endow(DuelSide side, IEnumerable<string> facts)
    {
        side.Health = 50;
        foreach (var element in Elements.Twelve)
        {
            side[element] = 0;
        }

        foreach (var name in facts.Select(fact => fact.Split('=')[0]).Where(name => char.IsUpper(name[0])))
        {
            if (Enum.TryParse<Element>(name, out var element))
            {
                side[element] = Number(facts, name);
            }
            else
            {
                side.AddCounter(Enum.Parse<PlayerCounters>(name), Number(facts, name));
            }
        }
    }
}
