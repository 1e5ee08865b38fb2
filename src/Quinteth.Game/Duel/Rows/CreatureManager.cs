/*
 * Finds a slot for each creature that its side plays. PlayCreature skips events for the other
 * owner, asks FloodCheck and then the usual order for a free slot, and makes the object before it
 * raises the update event that gives it its card.
 */
using Quinteth.Duel.Cards;

namespace Quinteth.Duel.Rows;

/// <summary>A side's creatures. With no slot free, a newcomer is lost.</summary>
public sealed class CreatureManager(IEnumerable<SceneObject> slots, Func<CreatureCardDisplay> cardTemplate)
    : CardManager(FieldEnum.Creature, slots, cardTemplate)
{
    public const int Slots = 23;

    private static readonly int[] _creatureCardOrder =
        [11, 13, 9, 10, 12, 14, 8, 16, 18, 20, 22, 0, 2, 4, 6, 15, 17, 19, 21, 1, 3, 5, 7];

    private static readonly int[] _safeZones = [10, 12, 9, 11, 13];

    /// <summary>Whether a slot stays dry in a flood.</summary>
    public static bool IsSafeZone(int index) => _safeZones.Contains(index);

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen<PlayCreatureOnFieldEvent>(PlayCreature);
    }

    private void PlayCreature(PlayCreatureOnFieldEvent play)
    {
        if (play.Owner == owner && (FloodCheck() ?? FirstFree(_creatureCardOrder)) is { } id)
        {
            InstantiateCardObject(id);
            EventBus.Raise(new UpdateCreatureCardEvent(id, play.CardToPlay, false));
        }
    }

    /// <summary>
    /// Null sends PlayCreature on to the usual order. In a flood with 10 and 12 taken the answer is
    /// 9; with all five taken it is null.
    /// </summary>
    private ID? FloodCheck() => DuelManager.FloodCount > 0 ? FirstFree(_safeZones) : null;
}
