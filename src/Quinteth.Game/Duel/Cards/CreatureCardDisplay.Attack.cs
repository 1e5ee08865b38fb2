using Quinteth.Abilities;
using Quinteth.Duel.Rows;

namespace Quinteth.Duel.Cards;

// What a creature does at the end of its owner's turn. It can die or be transformed at almost any point of that, so the
// attacker is passed along and tested with IsStanding before anything new is begun.
public sealed partial class CreatureCardDisplay
{
    private const int PatienceBonus = 2;
    private const int FloodedPatienceBonus = 5;
    private const int PercentPerFreedom = 25;

    /// <summary>So many of the hits that adrenaline gives carry no venom and run no turn-end ability.</summary>
    private const int PlainAdrenalineHits = 2;

    private bool IsSideHeldBack => OwnSide.playerCounters is { delay: > 0 } or { patience: > 0 };

    /// <summary>Moves on to the next hit of the adrenaline table, if there is one and the last was not stopped.</summary>
    private static bool SetupAdrenaline(Card attacker, ref int atkNow, int initialAtk, int adrIndex)
    {
        var hits = DuelManager.AdrenalineDamageList.ElementAtOrDefault(initialAtk - 1) ?? [];
        if (atkNow == 0 || adrIndex >= hits.Count)
        {
            return false;
        }

        atkNow = attacker.passiveSkills.Antimatter ? -hits[adrIndex] : hits[adrIndex];
        return true;
    }

    private bool IsStanding(Card attacker) => !HasLeftPlay && Card == attacker;

    private void OnTurnEnd()
    {
        var attacker = Card;
        var atkNow = attacker.AtkNow;
        var shouldSkip = IsSideHeldBack || attacker.Counters is { Delay: > 0 } or { Freeze: > 0 };
        RenewAbility();
        if (OwnSide.playerCounters.patience > 0)
        {
            var isFlooded = DuelManager.FloodCount > 0 && !CreatureManager.IsSafeZone(Id.index);
            var bonus = isFlooded ? FloodedPatienceBonus : PatienceBonus;
            attacker.AtkModify += bonus;
            attacker.DefModify += bonus;
        }

        if (attacker.passiveSkills.Adrenaline)
        {
            ManageAdrenalineAttackPhase(attacker, atkNow, shouldSkip);
        }
        else
        {
            AttackAndTick(attacker, ref atkNow, shouldSkip, skipAdr: false);
        }

        if (IsStanding(attacker))
        {
            DisplayCard(new(Id, attacker, true));
        }
    }

    /// <summary>
    /// The creature's own freeze or delay costs it only the first hit. A hit or the tick after it may take its last defence; then
    /// it is dead, and the update that ends its turn shows it so.
    /// </summary>
    private void ManageAdrenalineAttackPhase(Card attacker, int atkNow, bool shouldSkip)
    {
        var initialAtk = Math.Abs(attacker.AtkNow);
        var hit = 0;
        do
        {
            AttackAndTick(attacker, ref atkNow, shouldSkip, skipAdr: hit < PlainAdrenalineHits);
            shouldSkip = IsSideHeldBack;
        }
        while (IsStanding(attacker) && attacker.DefNow > 0 && SetupAdrenaline(attacker, ref atkNow, initialAtk, ++hit));
    }

    private void AttackAndTick(Card attacker, ref int atkNow, bool shouldSkip, bool skipAdr)
    {
        if (!shouldSkip)
        {
            AttackPhase(attacker, ref atkNow, skipAdr);
        }

        if (IsStanding(attacker))
        {
            (Id, attacker).CreatureTurnDownTick();
        }
    }

    /// <summary>One hit. Once begun it is dealt, even if the attacker does not live to see it.</summary>
    private void AttackPhase(Card attacker, ref int atkNow, bool skipAdr)
    {
        attacker.WeaponPassive?.Traced().ModifyWeaponAtk(Id, ref atkNow);
        if (Rng.Range(0, 100) < OwnSide.playerCounters.freedom * PercentPerFreedom && attacker.CostElement == Element.Air)
        {
            atkNow = (int)Math.Floor(atkNow * 1.5);
        }

        attacker.PreAttackAbility?.Traced().Activate(Id, attacker);
        Sounds.Play(Sounds.CreatureDamage);
        if (atkNow > 0 && OtherSide.HasGravityCreatures())
        {
            OtherSide.ManageGravityCreatures(ref atkNow);
        }
        else if (atkNow > 0 && !attacker.passiveSkills.Momentum)
        {
            atkNow = OtherSide.ManageShield(atkNow, (Id, attacker));
        }

        if (!skipAdr && attacker.Counters.Delay <= 0 && IsStanding(attacker))
        {
            attacker.TurnEndAbility?.Traced().Activate(Id, attacker);
        }

        if (atkNow != 0)
        {
            Strike(attacker.passiveSkills, atkNow, isVenomous: !skipAdr && atkNow > 0);
        }
    }

    private void Strike(PassiveSkills skills, int damage, bool isVenomous)
    {
        var victim = Id.owner.Not();
        if (skills.Vampire)
        {
            Id.owner.Recover(damage);
        }

        victim.TakeDamage(damage, fromSpell: skills.Psion);
        EventBus.Raise(new DisplayCreatureAttackEvent(Id, damage));
        if (isVenomous && skills.Venom)
        {
            victim.GainCounter(PlayerCounters.Poison, 1);
        }

        if (isVenomous && skills.DeadlyVenom)
        {
            victim.GainCounter(PlayerCounters.Poison, 2);
        }

        if (isVenomous && skills.Neurotoxin)
        {
            victim.GainCounter(PlayerCounters.Neurotoxin, 1);
        }
    }
}
