using Quinteth.Core;

namespace Quinteth.Desktop.Audio;

/// <summary>Every clip of the game. None is recorded: they are all worked out at each start.</summary>
internal static class SoundBank
{
    /// <summary>This takes a moment, so it is not for the main thread. The music, which takes longest, comes last.</summary>
    public static IEnumerable<(string Name, Vector2[] Clip)> Synthesise()
    {
        yield return (Sounds.TapButton, Effects.TapButton());
        yield return (Sounds.HoverOverButton, Effects.HoverOverButton());
        yield return (Sounds.CardPlay, Effects.CardPlay());
        yield return (Sounds.RemoveCardFromField, Effects.RemoveCardFromField());
        yield return (Sounds.CreatureDamage, Effects.CreatureDamage());
        yield return (Sounds.Lightning, Effects.Lightning());
        yield return (Sounds.ElementalMastery, Effects.ElementalMastery());
        yield return (Sounds.SpinCardStop, Effects.SpinCardStop());
        yield return (Sounds.Music, Music.Render());
    }
}
