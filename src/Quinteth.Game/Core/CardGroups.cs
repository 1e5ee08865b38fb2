/*
 * Holds a card's keywords and counters as structs, so a memberwise copy of a card gets its own
 * values. The catalogue loader finds the keyword fields by name through reflection, so renaming
 * one breaks the data files that list it.
 */
namespace Quinteth.Core;

/// <summary>Keywords that effects give and take away.</summary>
public record struct PassiveSkills
{
    public bool Momentum;
    public bool Burrow;
    public bool Venom;
    public bool Neurotoxin;
    public bool Vampire;
    public bool Psion;
    public bool DeadlyVenom;
    public bool Dive;
    /// <summary>
    /// A number and not a flag; a data file that lists it sets it to 1.
    /// </summary>
    public int DivineShield;
    public bool Antimatter;
    public bool Adrenaline;
    public bool GravityPull;
    public bool Mutant;
    public bool Readiness;
}

/// <summary>Keywords that say what a card is.</summary>
public record struct InnateSkills
{
    public bool Ranged;
    public bool Airborne;
    public bool Undead;
    public bool Venom;
    public bool Mummy;
    public bool Poisonous;
    public bool Voodoo;
    public bool Obsession;
    public bool Immaterial;
}

/// <summary>A card's own counters.</summary>
public record struct CardCounters
{
    public int Poison;
    public int Charge;
    /// <summary>
    /// While this or Delay is above zero, the card's ability cannot be used.
    /// </summary>
    public int Freeze;
    public int Delay;
    public int Aflatoxin;
}
