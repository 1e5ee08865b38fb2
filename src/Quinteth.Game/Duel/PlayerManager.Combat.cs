/*
 * Works out what an attack, a spell or a cloak does to one duellist. ManageShield and
 * ManageGravityCreatures each cut down an attack's number, the first by returning what is left and
 * the second by setting it to 0. Health is not changed here directly: a ModifyPlayerHealthEvent is
 * turned by ModifyHealthLogic into a signed ModifyPlayerHealthLogicEvent, with sacrifice and spell
 * reflection already settled. Creatures are changed in place, then announced with an event so that
 * the display follows.
 */
using Quinteth.Abilities;

namespace Quinteth.Duel;

// Health, and what stands between an attack and the duellist.
public sealed partial class PlayerManager
{
    private static readonly string[] CloakIds = [CardIds.Cloak, CardIds.Cloak.GetUppedRegular()];

    private Card Shield => playerPassiveManager.GetShield().Card;

    /// <summary>The attack of this side's creatures and weapon together.</summary>
    public int GetPossibleDamage()
    {
        var weapon = playerPassiveManager.GetWeapon();
        var creatures = playerCreatureField.GetAllValidCards().Sum(creature => creature.AtkNow);
        return creatures + (weapon.HasCard() ? weapon.Card.AtkNow : 0);
    }

    /// <summary>The part of an attack that gets past this side's shield. The shield's own attack wounds the attacker.</summary>
    public int ManageShield(int atkNow, (ID Id, Card Card) attacker)
    {
        var shield = Shield;
        if (attacker.Card.passiveSkills.Psion)
        {
            // A psion attack ignores the shield's defence and does not wound the attacker; only a
            // reflecting shield has a say in it.
            return shield.ShieldPassive is ReflectSkill reflect ? reflect.Traced().ActivateSkill(atkNow, attacker) : atkNow;
        }

        // This comes before the block is tested, so an attacker that is stopped completely is
        // still wounded.
        attacker.Card.DefModify -= shield.AtkNow;
        atkNow -= shield.DefNow;
        // The shield's passive sees only what its defence let through: 5 against a defence of 2
        // hands it 3. It does not run on a full block, and without a passive the remainder stands.
        return atkNow <= 0 ? 0 : shield.ShieldPassive?.Traced().ActivateSkill(atkNow, attacker) ?? atkNow;
    }

    public bool HasGravityCreatures() => playerCreatureField.GetCreatureWithGravity().Card is not null;

    /// <summary>A creature with gravity pull takes the whole attack, even if it cannot survive it.</summary>
    public void ManageGravityCreatures(ref int atkNow)
    {
        if (playerCreatureField.GetCreatureWithGravity() is not ({ } id, { } creature))
        {
            return;
        }

        // Only an attack above the defence clears the creature here. An equal one, 5 against 5,
        // takes the other branch and is subtracted.
        if (creature.DefNow < atkNow)
        {
            Clear(id);
        }
        else
        {
            if (creature.innateSkills.Voodoo)
            {
                owner.Not().TakeDamage(atkNow);
            }

            creature.DefModify -= atkNow;
            EventBus.Raise(new UpdateCreatureCardEvent(id, creature, true));
        }

        atkNow = 0;
    }

    public int GetLightEmittingCreatures() =>
        playerCreatureField.GetAllValidCards().Count(creature => creature.PreAttackAbility is LightEndTurn);

    public void CheckEclipseNightfall(bool isAdded, bool isNightFall)
    {
        // The row or slot must already reflect the change, because the earlier bonus is found by
        // undoing it in the count. An Eclipse arriving beside a Nightfall goes from 1|1 to 2|1, so
        // creatures gain only 1|0.
        var change = NightBonus.Change(isAdded, isNightFall);
        foreach (var (id, creature) in playerCreatureField.GetAllValidCardIds())
        {
            if (NightBonus.AppliesTo(creature))
            {
                change.GiveTo(creature);
                EventBus.Raise(new UpdateCreatureCardEvent(id, creature, true));
            }
        }
    }

    public bool IsPlayerInvisible() => playerPermanentManager.CountCards(CloakIds) > 0;

    public void RemoveAllCloaks()
    {
        foreach (var (id, card) in playerPermanentManager.GetAllValidCardIds())
        {
            if (CloakIds.Contains(card.Id))
            {
                Clear(id);
            }
        }
    }

    /// <summary>Keeps a cloak's own slot in front of the cover, so that the player can see it run out.</summary>
    private void UpdateCloakEffect(UpdateCloakParentEvent cloak)
    {
        if (cloakVisual is not null && cloak.Id.IsOwnedBy(owner) && cloak.Transform.Parent is { } slot)
        {
            (cloak.IsAdd ? cloakVisual : permParent).Add(slot);
            cloakVisual.Active = cloak.IsAdd || IsPlayerInvisible();
        }
    }

    private void ModifyHealthLogic(ModifyPlayerHealthEvent request)
    {
        if (request.Target != owner)
        {
            return;
        }

        // Sacrifice swaps the two kinds: damage is a loss at 0 and a gain above it. A negative
        // amount flips the sign again, so damage of -3 from purity raises health by 3.
        var isLoss = request.IsDamage != (sacrificeCount > 0);
        var isReflected = isLoss && request.FromSpell && Shield.ShieldPassive is ReflectSkill;
        var amount = isLoss ? -request.Amount : request.Amount;
        EventBus.Raise(new ModifyPlayerHealthLogicEvent(amount, isReflected ? owner.Not() : owner, false));
    }
}
