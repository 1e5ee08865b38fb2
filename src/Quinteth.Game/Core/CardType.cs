/*
 * Lists the kinds of card, which data files give by these exact names.
 */
namespace Quinteth.Core;

public enum CardType
{
    Pillar,
    Creature,
    Spell,
    Artifact,
    Weapon,
    Shield,
    /// <summary>
    /// Stays last, as the bound below which a random type is drawn.
    /// </summary>
    Mark,
}
