/*
 * Chooses the words that the Oracle shows for a drawn card, and holds a description of each
 * element. The spin manager asks for a headline and a body once the card is revealed: the headline
 * comes from the card's type, name and element, the body from its name alone, through the card
 * database. GetElementDescription stands apart from both and needs only an element. Nothing here
 * changes after the tables are built, so the calls can come in any order.
 */
namespace Quinteth.Screens.Oracle;

/// <summary>What the game says about each element, and the Oracle's fortunes.</summary>
public static class ElementStrings
{
    /// <summary>
    /// Used by GetCardBodyString when the database has no fortune under the card's name, so that
    /// such a card still gets a body text.
    /// </summary>
    private const string DefaultFortune =
        "If you're not careful, you'll find yourself surrounded by a crowd of identical mindsets. In a bad way.";

    /// <summary>
    /// The last resort of GetFortuneHeadString, reached by artifacts and by creatures and spells
    /// that match no special name. It is read by index, which throws for a missing key, so a new
    /// element needs an entry here before a card can carry it.
    /// </summary>
    private static readonly Dictionary<Element, string> ElementHeadString = new()
    {
        [Element.Aether] = "Today, the world will seem just out of reach.",
        [Element.Air] = "Inspiration will come today, but don't hold your breath.",
        [Element.Darkness] = "Misdirection and secrets rule the day today.",
        [Element.Death] = "Today, the old must give way to the new.",
        [Element.Earth] = "Today is a day to remain firmly grounded.",
        [Element.Entropy] = "Today, everything just seems to fall apart.",
        [Element.Fire] = "Today will be highly energetic.",
        [Element.Gravity] = "Today, everything just seems to fall into place.",
        [Element.Life] = "Today is a great day to be alive!",
        [Element.Light] = "Today will be illuminating -- even enlightening.",
        [Element.Time] = "Take your time today.",
        [Element.Water] = "Today is a day to go with the ebb and flow of things.",
        [Element.Other] = "Today will be surprisingly mundane.",
    };

    /// <summary>
    /// Compared with the whole card name, case included, and only for spells. A name spelt
    /// differently here and in the card data falls through to the element's headline without any
    /// error.
    /// </summary>
    private static readonly string[] AlchemyCardNames =
    [
        "Black Hole", "Liquid Shadow", "Antimatter", "Luciferin", "Quintessence", "Nymph's Tears", "Aflatoxin",
        "Basilisk Blood", "Adrenaline", "Rage Potion", "Unstable Gas", "Precognition",
    ];

    /// <summary>
    /// The arms are tried from the top and the first match wins, so the name tests must stay above
    /// the final arm. Pillars, weapons and shields get one line each, whatever their element or
    /// name. For creatures, "Dragon" or "Nymph" may stand anywhere in the name, but the case must
    /// match. A creature named "Photon" with the element Light matches neither, so it gets "Today
    /// will be illuminating -- even enlightening."
    /// </summary>
    public static string GetFortuneHeadString(CardType cardType, Element element, string cardName) => cardType switch
    {
        CardType.Pillar => "Today will be the foundation of something significant.",
        CardType.Creature when cardName.Contains("Dragon", StringComparison.Ordinal) => "Today is a BIG day.",
        CardType.Creature when cardName.Contains("Nymph", StringComparison.Ordinal) => "Today, everything comes together.",
        CardType.Spell when AlchemyCardNames.Contains(cardName) => "Today, everything changes.",
        CardType.Weapon => "Today is a day to take risks!",
        CardType.Shield => "Today, you will need to be on your guard.",
        _ => ElementHeadString[element],
    };

    /// <summary>The fortunes are read and checked with the cards, so a faulty file stops the start and not a visit.</summary>
    public static string GetCardBodyString(string cardName) =>
        CardDatabase.Instance.Fortunes.GetValueOrDefault(cardName, DefaultFortune);

    /// <summary>
    /// Aether has no arm of its own: its text is the final arm, which also catches any value not
    /// named above. Unlike the headline table this therefore does not throw for an element without
    /// an entry, and a newly added element would show the Aether text until it gets its own arm.
    /// </summary>
    public static string GetElementDescription(Element element) => element switch
    {
        Element.Air =>
            "Air elementals control any gaseous substance and airborne beings. The numerous air creatures take advantage of "
            + "their freedom of movement to deal extra damage at the opponent.",
        Element.Darkness =>
            "Darkness elementals are masters of subtleness; they can hide, absorb energies and manage the creatures that "
            + "dwell in the shadows. Darkness elementals can rely on skills like “steal” or “dusk mantle”.",
        Element.Light =>
            "Light elementals dispense blessings and befriend angelic and righteous entities. Light elementals can exalt "
            + "their creatures, heal them, or deal damage to death and darkness elements.",
        Element.Death =>
            "Death elementals deal with poisons and infections; they will slowly kill their opponent's allies and make profit "
            + "of the taken souls.",
        Element.Earth =>
            "Earth elementals have power over minerals, metals and terrestrial beings. Earth creatures have special skills "
            + "that can be used for protection, like burrow: when burrowed, a creature deals less damage, but can not be harmed "
            + "by common skills and spells. Earth elementals also take advantage of advanced shields that will reduce the "
            + "damage inflicted to them.",
        Element.Entropy =>
            "Entropy is randomness; it is that thing that makes a glass unfixable once shattered. Entropy elementals deal "
            + "with disarray and chaotic creatures; they love to confuse their opponent and gamble with luck and probabilities.",
        Element.Time =>
            "A time elemental have control over the order of the events, he can slow down his opponent, reverse his actions, "
            + "or hasten himself.",
        Element.Fire =>
            "Fire elementals are highly destructive; they rely on skills like “fireball”, or “destroy” to wipe out the enemy "
            + "arsenal. Fire creatures deal higher than average damage but are often brittle.",
        Element.Gravity =>
            "Gravity elementals deal with mass and size; their ability to accelerate objects makes them formidable enemies. "
            + "Gravity elementals have skills like “momentum”, that will make a gravity creature unstoppable and “gravity pull” "
            + "that will waste the enemy attacks on a resistant or unessential creature.",
        Element.Life =>
            "Life elementals rely on a wide variety of powerful and different creatures; they can heal themselves and improve "
            + "their ability to summon creatures using skills like “photosynthesis”.",
        Element.Water =>
            "Ice, alchemy and aquatic beings are under the control of water elementals. Some examples of water elementals "
            + "skills are: “freeze”, “ice bolt”, and “purify”, which is used to remove poisons. Water elementals have a good "
            + "balance between offensive and defensive skills.",
        _ =>
            "Aether is the domain of the immobile things; it is where the stars reside and the media where all the energy "
            + "waves move. Aether elementals excel in manipulating the dimensions and the electricity; most of the creatures "
            + "they generate are immaterial.",
    };
}
