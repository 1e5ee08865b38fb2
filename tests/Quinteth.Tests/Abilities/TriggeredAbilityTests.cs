/*
 * Checks the abilities that go off by themselves: on a death, at the end of a turn, before an
 * attack, and as a card enters or leaves play. Each test brings about the event through a spell, a
 * played card or the end of my turn, and compares the whole outcome with the expected changes.
 * Scripted draws fix whatever is random. For a creature's attack they must begin with
 * Position.HitRoll, because the hit draws first and would otherwise take the number meant for the
 * ability.
 */
namespace Quinteth.Tests.Abilities;

public sealed class TriggeredAbilityTests
{
    /// <summary>
    /// Lightning's 5 damage exactly kills the 4|5 creature. Cards on both sides answer the same
    /// death: my jar and scythe bring 4 Death between them, the foe's upgraded jar 3. In the
    /// "theirs:" rows the trigger sits on the dying creature itself, where SoulCatcherDeathTrigger
    /// still pays out but ScavengerDeathTrigger does nothing.
    /// </summary>
    [Theory]
    [InlineData("mine: Ossuary Gate", "me: bone +2")]
    [InlineData("mine: Pauper's Field", "me: gets Skeleton")]
    [InlineData("mine: Pauper's Field+", "me: gets Skeleton+")]
    [InlineData("mine: Soul Jar; mine2: Harvest Scythe; theirs2: Soul Jar+", "me: Death +4; foe: Death +3")]
    [InlineData("mine: DeathTriggerAbility=ScavengerDeathTrigger", "mine: 5|11")]
    [InlineData("theirs: DeathTriggerAbility=SoulCatcherDeathTrigger", "foe: Death +2")]
    [InlineData("theirs: DeathTriggerAbility=ScavengerDeathTrigger", "")]
    [InlineData("theirs: 4|1, DeathTriggerAbility=ScavengerDeathTrigger", "")]
    public void A_death_sets_off_each_trigger_once(string given, string changes) => Position.Check(
        $"theirs: 4|5; {given}",
        position => position.Cast("Lightning", at: "theirs"),
        $"theirs: gone; duel: deaths +1; {changes}");

    /// <summary>
    /// The expected changes are the total of both steps, so no bone may come from the skeleton's
    /// death or from the feigned one, and just one death is counted.
    /// </summary>
    [Fact]
    public void After_a_skeleton_has_died_a_feigned_death_gives_no_bones() => Position.Check(
        "mine: Skill=Deadalive; mine2: Ossuary Gate; mine3: Soul Jar; theirs: Skeleton, 1|1",
        position =>
        {
            position.Cast("Lightning", at: "theirs");
            position.Use("mine");
        },
        "theirs: gone; me: Death +2; duel: deaths +1");

    /// <summary>
    /// The base attack of 0 keeps the hit out of most results. Attack comes before the ability: the
    /// 3|1 creature still deals 3, not the 5 it would have after growing, and then dies of its lost
    /// defence. A frozen creature only thaws by one. DivineShieldEndTurn removes Immaterial when
    /// its counter runs out, but leaves it alone when there was no counter.
    /// </summary>
    [Theory]
    [InlineData("AccelerateEndTurn", "", "mine: 2|9")]
    [InlineData("OverdriveEndTurn", "", "mine: 3|9")]
    [InlineData("AccelerateEndTurn", "mine: 3|1", "mine: gone; foe: health -3; duel: deaths +1")]
    [InlineData("AccelerateEndTurn", "mine: Freeze=2", "mine: Freeze=1")]
    [InlineData("AirEndTurn", "", "me: Air +1")]
    [InlineData("DarknessEndTurn", "", "me: Darkness +1")]
    [InlineData("EarthEndTurn", "", "me: Earth +1")]
    [InlineData("FireEndTurn", "", "me: Fire +1")]
    [InlineData("LightEndTurn", "", "me: Light +1")]
    [InlineData("DevourerEndTurn", "foe: Time=3", "me: Darkness +1; foe: Time -1")]
    [InlineData("DevourerEndTurn", "foe: Time=3, Sanctuary=1", "me: Darkness +1")]
    [InlineData("DivineShieldEndTurn", "mine: Immaterial, DivineShield=2", "mine: DivineShield=1")]
    [InlineData("DivineShieldEndTurn", "mine: Immaterial, DivineShield=1", "mine: no DivineShield, no Immaterial")]
    [InlineData("DivineShieldEndTurn", "mine: Immaterial", "")]
    [InlineData("SteamEndTurn", "mine: 5|10, Charge=5", "mine: 4|10, Charge=4; foe: health -5")]
    [InlineData("SteamEndTurn", "", "")]
    [InlineData("SwarmEndTurn", "me: Scarab=3", "mine: 0|13; me: scarab -3, scarabOld +3")]
    [InlineData("InfestEndTurn", "", "me: gets Malignant Cell")]
    [InlineData("EInfestEndTurn", "", "me: gets Malignant Cell+")]
    public void A_creature_acts_when_its_turn_ends(string ability, string given, string changes) =>
        Position.CheckTurnEnd($"mine: 0|10, TurnEndAbility={ability}; {given}", changes);

    /// <summary>
    /// FloodingEndTurn needs 1 Water of mine each turn and destroys itself without it. It spares
    /// the first five creatures of a side, which is why rows use crowd=5: the crowd is put into
    /// play before the named cards, so these stand beyond the fifth place. There the Fire and Air
    /// creatures drown, while Water, Burrow and Immaterial ones survive.
    /// </summary>
    [Theory]
    [InlineData("EmpathyEndTurn", "mine2: 0|1; mine3: 0|1; theirs", "me: health +2")]
    [InlineData("GratitudeEndTurn", "", "me: health +3")]
    [InlineData("GratitudeEndTurn", "me: mark=Life", "me: health +5")]
    [InlineData("SanctuaryEndTurn", "", "me: health +4")]
    [InlineData("VoidEndTurn", "foe: mark=Darkness", "foe: health -2, maximum -2")]
    [InlineData("VoidEndTurn", "me: mark=Darkness", "foe: health -3, maximum -3")]
    [InlineData("FloodingEndTurn", "foe: Water=1, crowd=5; theirs: CostElement=Fire", "mine: gone")]
    [InlineData("FloodingEndTurn", "me: Water=2; theirs: CostElement=Fire", "me: Water -1")]
    [InlineData("FloodingEndTurn", "me: Water=1, crowd=5; mine2: 0|1, CostElement=Air",
        "me: Water -1; mine2: gone; duel: deaths +1")]
    [InlineData("FloodingEndTurn",
        "me: Water=1; foe: crowd=5; fox: CostElement=Fire; crab: CostElement=Water; hound; "
        + "mole: CostElement=Earth, Burrow; wisp: CostElement=Aether, Immaterial",
        "me: Water -1; fox: gone; duel: deaths +1")]
    public void An_artifact_acts_when_its_turn_ends(string ability, string given, string changes) =>
        Position.CheckTurnEnd($"mine: Type=Artifact, TurnEndAbility={ability}; {given}", changes);

    /// <summary>
    /// After the hit roll, the next draw picks the twist. The hit's strength is fixed beforehand:
    /// with "0 4" the attack becomes -7, yet the foe gains only 3. Vampire from draw 5 does count
    /// for that hit, and its negative damage costs me 3. Draw 3 passes on to Adrenaline if the
    /// creature is already Immaterial.
    /// </summary>
    [Theory]
    [InlineData("0 4", "", "mine: -7|14")]
    [InlineData("1", "", "me: gets Stray Hound (-3|10 Antimatter PreAttackAbility=SingularityEndTurn)")]
    [InlineData("2", "", "me: every element +1")]
    [InlineData("3", "", "mine: Immaterial")]
    [InlineData("4", "", "mine: Adrenaline")]
    [InlineData("5", "", "mine: Vampire; me: health -3")]
    [InlineData("3", "mine: Immaterial", "mine: Adrenaline")]
    public void A_singularity_twists_as_it_draws(string draws, string given, string changes) => Position.CheckTurnEnd(
        $"mine: -3|10, Antimatter, PreAttackAbility=SingularityEndTurn; {given}; duel: draws={Position.HitRoll} {draws}",
        $"foe: health +3; {changes}");

    /// <summary>
    /// The whole modified attack is turned, 2 + 3 = 5 into -5, but the current hit still deals 5.
    /// </summary>
    [Fact]
    public void A_singularity_turns_whatever_attack_it_is_given_negative() => Position.CheckTurnEnd(
        $"mine: 2|10, AtkModify=3, PreAttackAbility=SingularityEndTurn; duel: draws={Position.HitRoll} 3",
        "mine: -5|10, Antimatter, Immaterial; foe: health -5");

    /// <summary>
    /// Prism Pillar+ makes three draws, here two for Air and one for Time. Nightfall strengthens
    /// Death and Darkness creatures of both sides and leaves the plain theirs2 alone.
    /// </summary>
    [Theory]
    [InlineData("Ossuary Gate", "", "me: bone +7")]
    [InlineData("Shard of Open Sky", "", "me: freedom +1")]
    [InlineData("Shard of Waiting", "", "me: patience +1")]
    [InlineData("Quiet Chapel", "", "me: sanctuary +1")]
    [InlineData("Stolen Hour", "", "me: delay +1; foe: delay +1")]
    [InlineData("Spring Tide", "", "duel: floods +1")]
    [InlineData("Cinder Pillar+", "", "me: Fire +1")]
    [InlineData("Prism Pillar+", "duel: draws=1 1 7", "me: Air +2, Time +1")]
    [InlineData("Nightfall", "mine: CostElement=Death; theirs: CostElement=Darkness; theirs2", "mine: 5|11; theirs: 5|11")]
    [InlineData("Nightfall+", "mine: CostElement=Death", "mine: 6|11")]
    public void A_permanent_acts_as_it_enters_play(string card, string given, string changes) =>
        Position.Check(given, position => position.Play(card), $"me: gets {card}; {changes}");

    /// <summary>
    /// The card text may carry further clauses, since it is pasted into the position. Bone=-6 is
    /// added to the 7 that the gate brings, leaving one bone to lose. In the Nightfall rows the
    /// creature comes into play after the card and must still drop back to 4|10. Stolen Hour takes
    /// nothing back.
    /// </summary>
    [Theory]
    [InlineData("Ossuary Gate; foe: Bone=-6", "Destroy", "foe: bone -1")]
    [InlineData("Shard of Open Sky, CardElement=Other", "Destroy", "foe: freedom -1")]
    [InlineData("Shard of Waiting; theirs2: Shard of Waiting", "Destroy", "foe: patience -1")]
    [InlineData("Stolen Hour", "Destroy", "")]
    [InlineData("Spring Tide", "Destroy", "duel: floods -1")]
    [InlineData("Nightfall; mine: CostElement=Death", "Destroy", "mine: 4|10")]
    [InlineData("Nightfall+; mine: CostElement=Death", "Destroy", "mine: 4|10")]
    [InlineData("Scarab, 1|1", "Sniper", "foe: scarab -1; duel: deaths +1")]
    public void A_card_takes_its_effect_along_as_it_leaves(string card, string skill, string changes) =>
        Position.Check($"theirs: {card}", position => position.Cast(skill, at: "theirs"), $"theirs: gone; {changes}");

    /// <summary>
    /// The embers take the phoenix's own slot, and the upgrade carries over.
    /// </summary>
    [Theory]
    [InlineData("Phoenix", "Phoenix Embers")]
    [InlineData("Phoenix+", "Phoenix Embers+")]
    public void A_phoenix_leaves_its_embers(string phoenix, string embers) => Position.Check(
        $"theirs: {phoenix}, 1|1",
        position => position.Cast("Sniper", at: "theirs"),
        $"theirs: becomes {embers}; duel: deaths +1");

    /// <summary>
    /// Current values are summed: 3|(6 - 2) and (4 + 1)|2 make 8|6. The foe's creature is not
    /// absorbed, so with none of mine in play the Chimera dies at once and counts as the one death.
    /// </summary>
    [Theory]
    [InlineData("mine: 3|6, DefDamage=2; mine2: 4|2, AtkModify=1; theirs",
        "mine: gone; mine2: gone; me: gets Chimera (8|6); duel: deaths +2")]
    [InlineData("theirs", "duel: deaths +1")]
    public void A_chimera_is_the_sum_of_the_creatures_that_it_absorbs_and_dies_of_none(string given, string changes) =>
        Position.Check(given, position => position.Play("Chimera"), changes);
}
