/*
 * Abilities that work on a duellist and not on a card. Activate is sealed: it checks the target
 * through IsCardValid, then calls Apply with the caster's side and its foe, so a subclass only
 * says what happens to the two. The target serves the check alone. Bursts also share a counter in
 * BattleVars, which ties their results to the bursts before them.
 */
using Quinteth.Duel;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

/// <summary>An ability without a target that runs once, on a duellist, whether from a spell or from a card in play.</summary>
public abstract class PlayerAbility : ActivatedAbility
{
    public sealed override bool NeedsTarget() => false;

    /// <summary>
    /// The caster's own side is the default, even for abilities that hurt the foe, such as
    /// Blackhole, because Apply receives both sides anyway. Deadlypoison and Silence ask for the
    /// foe instead.
    /// </summary>
    public override bool IsCardValid(ID id, Card? card) => Targets.IsPlayer(id, Caster.Owner);

    public sealed override void Activate(ID targetId, Card? targetCard)
    {
        // A target that fails the check ends the ability without any effect.
        if (IsCardValid(targetId, targetCard))
        {
            Apply(Caster.Owner, Caster.Foe);
        }
    }

    protected abstract void Apply(OwnerEnum owner, OwnerEnum foe);
}

public sealed class Blackhole : PlayerAbility
{
    protected override void Apply(OwnerEnum owner, OwnerEnum foe)
    {
        // Sanctuary stops the healing too, as nothing is absorbed.
        if (HasSanctuary(foe))
        {
            return;
        }

        // Element.Other stands for the total here, so the difference at the end is what was really
        // lost. A foe with 5 Fire and 2 Air loses 3 and 2, and the owner recovers 5.
        var before = Quanta(foe, Element.Other);
        foreach (var element in Elements.Twelve)
        {
            // Elements the foe lacks are skipped, and a holding below three is taken whole, never
            // more than is there.
            if (Quanta(foe, element) is > 0 and var held)
            {
                LoseQuanta(foe, Math.Min(held, 3), element);
            }
        }

        owner.Recover(before - Quanta(foe, Element.Other));
    }
}

public sealed class Deadlypoison : PlayerAbility
{
    public override bool IsCardValid(ID id, Card? card) => Targets.IsPlayer(id, Caster.Foe);

    protected override void Apply(OwnerEnum owner, OwnerEnum foe) => foe.GainCounter(PlayerCounters.Poison, 3);
}

public sealed class Duality : PlayerAbility
{
    protected override void Apply(OwnerEnum owner, OwnerEnum foe)
    {
        // With no top card nothing is given. Otherwise the owner gets a clone.
        if (Side(foe).DeckManager.GetTopCard() is { } top)
        {
            Give(owner, top.Clone());
        }
    }
}

public sealed class Hasten : PlayerAbility
{
    protected override void Apply(OwnerEnum owner, OwnerEnum foe) => Draw(owner);
}

public sealed class Healp : PlayerAbility
{
    protected override void Apply(OwnerEnum owner, OwnerEnum foe) => owner.Recover(20);
}

public sealed class Miracle : PlayerAbility
{
    protected override void Apply(OwnerEnum owner, OwnerEnum foe)
    {
        var health = Side(owner).HealthManager;
        // Heals to one point below the maximum: at 40 of 100 it recovers 59 and ends at 99.
        owner.Recover(health.GetMaxHealth() - health.GetCurrentHealth() - 1, fromSpell: true);
        LoseAllQuanta(owner, Element.Light);
    }
}

/// <summary>Gives quanta of every element. Too many bursts in one turn, of either kind, leave a singularity behind.</summary>
public abstract class BurstAbility(int quanta, int safeBursts, string singularity) : PlayerAbility
{
    protected sealed override void Apply(OwnerEnum owner, OwnerEnum foe)
    {
        GainEveryElement(owner, quanta);
        // The counter is read before it rises. Nova is safe at 0 and 1 and summons on the third
        // burst, Supernova already on the second. As both share the counter, a Supernova after one
        // Nova also summons. The quanta are gained in either case.
        if (BattleVars.Shared.IsSingularity >= safeBursts)
        {
            Summon(owner, Cards.Fresh(singularity));
        }

        BattleVars.Shared.IsSingularity++;
    }
}

public sealed class Nova() : BurstAbility(quanta: 1, safeBursts: 2, CardIds.Singularity);

public sealed class Supernova() : BurstAbility(quanta: 2, safeBursts: 1, CardIds.NakedSingularity);

public sealed class Poison : PlayerAbility
{
    /// <summary>
    /// A spell poisons for 2, a card in play that uses the same ability for 1.
    /// </summary>
    protected override void Apply(OwnerEnum owner, OwnerEnum foe) =>
        foe.GainCounter(PlayerCounters.Poison, Caster.Card.Type == CardType.Spell ? 2 : 1);
}

public sealed class Precognition : PlayerAbility
{
    protected override void Apply(OwnerEnum owner, OwnerEnum foe)
    {
        Draw(owner);
        Side(foe).DisplayHand();
    }
}

public sealed class Sacrifice : PlayerAbility
{
    protected override void Apply(OwnerEnum owner, OwnerEnum foe)
    {
        // The upgraded card costs less health, 40 against 48. The damage is dealt before the
        // Sacrifice counter goes up.
        owner.TakeDamage(Caster.Card.Id.IsUpgraded() ? 40 : 48, fromSpell: true);
        LoseAllQuanta(owner, Element.Death);
        owner.GainCounter(PlayerCounters.Sacrifice, 2);
    }
}

/// <summary>Gives three random cards, the first of them of Entropy.</summary>
public abstract class WindfallAbility(bool upgraded) : PlayerAbility
{
    protected sealed override void Apply(OwnerEnum owner, OwnerEnum foe)
    {
        for (var gift = 0; gift < 3; gift++)
        {
            var type = ExtensionMethods.GetSerendipityWeighted();
            // Only the first gift has a fixed element; the type is rolled for each one.
            var element = gift == 0 ? Element.Entropy : Elements.Random();
            // An Earth artifact is swapped for a Death creature before the lookup, so the database
            // is never asked for one here. The first gift cannot be affected, being Entropy.
            if (type == CardType.Artifact && element == Element.Earth)
            {
                (type, element) = (CardType.Creature, Element.Death);
            }

            Give(owner, CardDatabase.Instance.GetRandomCardOfTypeWithElement(type, element, upgraded));
        }
    }
}

public sealed class Serendipity() : WindfallAbility(upgraded: false);

public sealed class ESerendipity() : WindfallAbility(upgraded: true);

public sealed class Shard : PlayerAbility
{
    /// <summary>
    /// The bonus follows the owner's mark: 24 with Light, 16 with any other.
    /// </summary>
    protected override void Apply(OwnerEnum owner, OwnerEnum foe) =>
        ChangeMaxHealth(owner, MarkElement(owner) == Element.Light ? 24 : 16);
}

public sealed class Silence : PlayerAbility
{
    public override bool IsCardValid(ID id, Card? card) => Targets.IsPlayer(id, Caster.Foe);

    protected override void Apply(OwnerEnum owner, OwnerEnum foe) => foe.GainCounter(PlayerCounters.Silence, 1);
}

public sealed class Stoneskin : PlayerAbility
{
    /// <summary>
    /// The gain equals the Earth quanta held when this runs, and none of it is spent here: 7 Earth
    /// raise the maximum by 7, none leave it unchanged.
    /// </summary>
    protected override void Apply(OwnerEnum owner, OwnerEnum foe) => ChangeMaxHealth(owner, Quanta(owner, Element.Earth));
}
