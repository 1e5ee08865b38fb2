namespace Quinteth.Core;

/// <summary>The names of the game's clips.</summary>
public static class Sounds
{
    public const string TapButton = "TapButton";
    public const string HoverOverButton = "HoverOverButton";
    public const string CardPlay = "CardPlay";
    public const string RemoveCardFromField = "RemoveCardFromField";
    public const string CreatureDamage = "CreatureDamage";
    public const string Lightning = "Lightning";
    public const string ElementalMastery = "ElementalMastery";
    public const string SpinCardStop = "SpinCardStop";

    /// <summary>The music, which starts on the splash screen and loops from there on.</summary>
    public const string Music = "LoginScreen";

    public static void Play(string clip) => EventBus.Raise(new PlaySoundEffectEvent(clip));
}
