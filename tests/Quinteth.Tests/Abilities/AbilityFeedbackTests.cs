/*
 * Compares the animations, sounds and log entries that abilities and spells raise with an expected
 * line of text, in the order in which they come. Each case goes through Position.CheckFeedback,
 * which builds the position, performs the action and does so once for the player and once for the
 * opponent. "I", "mine", "foe" and "theirs" therefore follow the side that acts. The sounds that
 * the board makes for a card that arrives, is hurt or leaves are filtered out there and have no
 * place in the expected text.
 */
namespace Quinteth.Tests.Abilities;

public sealed class AbilityFeedbackTests
{
    [Theory]
    [InlineData("Deadalive", "mine2: Pauper's Field", "DeadAndAlive on mine; I played Skeleton")]
    [InlineData("Photosynthesis", "", "QuantaGenerate of Life on mine")]
    [InlineData("Dejavu", "", "I played Stray Hound")]
    [InlineData("Mitosis", "", "I played Stray Hound")]
    [InlineData("Queen", "me: crowd=22", "I played Firefly")]
    [InlineData("Scarab", "", "I played Scarab")]
    [InlineData("Unstablegas", "", "I played Unstable Gas")]
    [InlineData("Supernova", "duel: bursts=1", "I played Singularity+")]
    [InlineData("Flying", "mine2: Arming Sword", "I played Arming Sword; CardDeath on mine2")]
    [InlineData("Blitz", "mine2: Airborne; mine3: Airborne", "Dive on mine2; Dive on mine3")]
    [InlineData("Thunderstorm", "theirs: 1|1; theirs2: Burrow; theirs3", "sound Lightning; CardDeath on theirs; sound Lightning")]
    [InlineData("Dryspell", "theirs", "sound Lightning; sound Lightning")]
    [InlineData("Ignite", "theirs", "CardDeath on mine")]
    public void An_ability_without_a_target_is_logged_and_then_shown(string skill, string given, string feedback) =>
        Position.CheckFeedback($"mine: Skill={skill}; {given}", position => position.Use("mine"), $"I used; {feedback}");

    /// <summary>
    /// Scripted draws choose the outcome where a spell is random: Chaos gives the foe a creature on
    /// a 4, but steals the target on a 7. Unlike Check, CheckFeedback does not fail when a scripted
    /// draw is left over.
    /// </summary>
    [Theory]
    [InlineData("Web", "theirs: Airborne", "Web on theirs")]
    [InlineData("Improve", "duel: draws=0 3 3", "Mutation on theirs")]
    [InlineData("Mutation", "duel: draws=90", "Mutation on theirs; CardDeath on theirs")]
    [InlineData("Paralleluniverse", "", "ParallelUniverse on theirs; I played Stray Hound")]
    [InlineData("Chaos", "duel: draws=4", "foe played Stray Hound")]
    [InlineData("Chaos", "duel: draws=7", "I played Stray Hound; Steal on theirs; CardDeath on theirs")]
    [InlineData("Nymph", "theirs: Cinder Pillar", "foe played Kiln Nymph; CardDeath on theirs")]
    [InlineData("Steal", "theirs: Sandglass", "foe played Sandglass; Steal on theirs; CardDeath on theirs")]
    [InlineData("Steal", "theirs: Ossuary Gate", "foe played Ossuary Gate; Steal on theirs")]
    [InlineData("Earthquake", "theirs: Cinder Pillar", "CardDeath on theirs")]
    public void An_aimed_spell_is_logged_and_then_shown(string skill, string given, string feedback) => Position.CheckFeedback(
        $"theirs; {given}", position => position.Cast(skill, at: "theirs"), $"I cast on theirs; {feedback}");

    [Theory]
    [InlineData("EarthEndTurn", "", "QuantaGenerate of Earth on mine")]
    [InlineData("DevourerEndTurn", "foe: Sanctuary=1", "QuantaGenerate of Darkness on mine")]
    [InlineData("InfestEndTurn", "", "I played Stray Hound")]
    [InlineData("SingularityEndTurn", "duel: draws=99 1", "ParallelUniverse of Air on mine; I played Stray Hound")]
    public void What_a_creature_does_by_itself_is_shown(string ability, string given, string feedback) =>
        Position.CheckFeedback(
            $"mine: PreAttackAbility={ability}; {given}",
            position => position.Attack(),
            $"{feedback}; QuantaGenerate of Aether on my mark");
}
