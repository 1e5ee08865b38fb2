using Quinteth.Core;
using Quinteth.Events;

namespace Quinteth.Tests.Abilities;

// Says what an action has let the player see and hear.
internal sealed partial class Position
{
    /// <summary>The board makes these for every card that arrives, attacks or leaves.</summary>
    private static readonly string[] BoardSounds = [Sounds.CardPlay, Sounds.CreatureDamage, Sounds.RemoveCardFromField];

    /// <summary>Asserts the animations, sounds and log entries of an action, in order, once for each side.</summary>
    public static void CheckFeedback(string given, Action<Position> action, string feedback)
    {
        foreach (var me in Enum.GetValues<OwnerEnum>())
        {
            using var position = new Position(given, me);
            Assert.Equal(feedback, string.Join("; ", position.FeedbackOf(action)));
        }
    }

    private List<string> FeedbackOf(Action<Position> action)
    {
        // With effects switched on, one that has no pictures is an error.
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 1);
        List<string?> heard = [];
        Note<PlayAnimationEvent>(e => $"{e.AnimName}{(e.Element == Element.Other ? "" : $" of {e.Element}")}{On(e.Id)}");
        Note<PlaySoundEffectEvent>(e => BoardSounds.Contains(e.SoundClipName) ? null : $"sound {e.SoundClipName}");
        Note<AddCardPlayedOnFieldActionEvent>(e => $"{Who(e.IsPlayer)} played {NameOf(e.CardToPlay)}");
        Note<AddSpellActivatedActionEvent>(e => $"{Who(e.IsPlayer)} cast{On(e.TargetId)}");
        Note<AddAbilityActivatedActionEvent>(e => $"{Who(e.IsPlayer)} used{On(e.TargetId)}");
        action(this);
        return [.. heard.OfType<string>()];

        void Note<T>(Func<T, string?> describe)
            where T : IEvent => EventBus<T>.Register(new(raised => heard.Add(describe(raised))));

        string Who(bool isPlayer) => isPlayer == (_me == OwnerEnum.Player) ? "I" : "foe";

        string On(ID? id) => id is null ? "" : $" on {SubjectAt(id)}";
    }
}
