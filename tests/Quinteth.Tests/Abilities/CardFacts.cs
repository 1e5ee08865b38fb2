/*
 * Translates between a card's state and short words by reflection, so that tests can both set up a
 * card and read off what happened to it. TryApply writes one fact into a card; Changes compares
 * two cards through Read, and Novelties does so against the catalogue. Both directions share
 * Groups, so a flag or counter has the same name whether it is set or reported.
 */
using System.Reflection;
using Quinteth.Abilities;
using Quinteth.Core;

namespace Quinteth.Tests.Abilities;

/// <summary>A card's state in words: "4|10" for attack and defence, "Airborne" for a flag, and "Poison=2" for the rest.</summary>
internal static class CardFacts
{
    /// <summary>
    /// Fields of Card that hold many flags or numbers; their members are addressed directly, as in
    /// "Airborne".
    /// </summary>
    private static readonly FieldInfo[] Groups =
        [.. new[] { nameof(Card.passiveSkills), nameof(Card.innateSkills), nameof(Card.Counters) }.Select(CardField)];

    /// <summary>
    /// Ability fields are found by the namespace of their type, so a new one on Card is compared
    /// without a change here.
    /// </summary>
    private static readonly FieldInfo[] Rules =
    [
        .. typeof(Card).GetFields().Where(field => field.FieldType.Namespace == typeof(ActivatedAbility).Namespace),
        .. new[] { nameof(Card.SkillCost), nameof(Card.SkillElement), nameof(Card.Type) }.Select(CardField),
    ];

    /// <summary>Makes a fact true. Returns false if the words are no fact about a card.</summary>
    public static bool TryApply(Card card, string fact)
    {
        // Sets the base values, whereas Read reports the current ones, AtkNow and DefNow.
        if (fact.Split('|') is [var attack, var defence])
        {
            (card.Atk, card.Def) = (int.Parse(attack), int.Parse(defence));
            return true;
        }

        // A bare word counts as a flag: "Airborne" becomes ("Airborne", "true") and "Poison=2"
        // becomes ("Poison", "2").
        var (name, text) = fact.Split('=') is [var key, var value] ? (key, value) : (fact, "true");
        foreach (var group in Groups)
        {
            if (group.FieldType.GetField(name) is { } member)
            {
                // GetValue yields a boxed copy if the group is a struct, so the changed value has
                // to be stored back into the card.
                var values = group.GetValue(card);
                member.SetValue(values, Parse(text, member.FieldType));
                group.SetValue(card, values);
                return true;
            }
        }

        // An unknown name returns false, but a known name with a value that cannot be parsed
        // throws.
        var (field, property) = (typeof(Card).GetField(name), typeof(Card).GetProperty(name));
        field?.SetValue(card, Parse(text, field.FieldType));
        property?.SetValue(card, Parse(text, property.PropertyType));
        return field is not null || property is not null;
    }

    /// <summary>The facts that hold for a card now and did not before.</summary>
    public static IEnumerable<string> Changes(Card before, Card now) =>
        Read(now).Zip(Read(before)).Where(pair => pair.First != pair.Second).Select(pair => pair.First switch
        {
            (nameof(Card.AtkNow), var stats) => $"{stats}",
            (nameof(Card.Desc), var text) => text is "" ? "no text" : "new text",
            (var name, null or false or 0) => $"no {name}",
            (var name, true) => name,
            var (name, value) => $"{name}={value}",
        });

    /// <summary>How a card differs from its entry in the catalogue.</summary>
    public static IEnumerable<string> Novelties(Card card) => Changes(CardDatabase.Instance.GetCardFromId(card.Id), card);

    private static FieldInfo CardField(string name) => typeof(Card).GetField(name)!;

    /// <summary>
    /// For a class the text names a type beside the field's own type, and a new instance is made:
    /// "Skill=Web" creates the Web of that namespace. A misspelt name throws.
    /// </summary>
    private static object? Parse(string text, Type type) =>
        type.IsEnum ? Enum.Parse(type, text)
        : type.IsClass ? Activator.CreateInstance(type.Assembly.GetType($"{type.Namespace}.{text}", throwOnError: true)!)
        : Convert.ChangeType(text, type);

    /// <summary>
    /// Changes pairs two of these lists by position, so the entries must have the same number and
    /// order for any card.
    /// </summary>
    private static List<Fact> Read(Card card) =>
    [
        new(nameof(Card.AtkNow), $"{card.AtkNow}|{card.DefNow}"),
        new(nameof(Card.Desc), card.Desc),
        .. Groups.SelectMany(group => group.FieldType.GetFields().Select(member => Read(member, group.GetValue(card)))),
        .. Rules.Select(field => Read(field, card)),
    ];

    /// <summary>
    /// An ability is reduced to the name of its type, so two instances of the same ability count as
    /// equal.
    /// </summary>
    private static Fact Read(FieldInfo field, object? holder) =>
        new(field.Name, field.FieldType.IsClass ? field.GetValue(holder)?.GetType().Name : field.GetValue(holder));

    /// <summary>
    /// Being a record, it compares the boxed values with Equals and not by reference.
    /// </summary>
    private sealed record Fact(string Name, object? Value);
}
