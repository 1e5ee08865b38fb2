/*
 * Builds a picture's path from a folder and a name, and hands it to Load, which puts the common
 * root in front and fetches the sprite. Element and poison pictures also pass through a folder
 * chosen by the player's art preference.
 */
namespace Quinteth.Core;

/// <summary>The game's pictures by name. Each is none when nothing lies at its path.</summary>
public static class ImageHelper
{
    /// <summary>
    /// Any stored value but 1 means "Original". The preference is read on each call, so a change
    /// shows the next time a picture is requested.
    /// </summary>
    public static string IsAltOrOriginal() => Preferences.GetInt(PreferenceKeys.IsAltArt) == 1 ? "Alt" : "Original";

    public static Sprite? GetCardHeadBackground(string element) => Load($"CardHeadBackground/{element}");

    public static Sprite? GetCardImage(string imageID) => Load($"CardImages/{imageID}");

    /// <summary>
    /// The first element names the folder and the second the picture in it, so swapping the
    /// arguments asks for a different path.
    /// </summary>
    public static Sprite? GetPendulumImage(string mainElement, string mElement) =>
        Load($"CardImages/Pendulum/{mainElement}/{mElement}");

    public static Sprite? GetElementImage(string element) => Load($"Elements/{IsAltOrOriginal()}/{element}");

    public static Sprite? GetCardBackGroundImage(string element) => Load($"CardBackground/{element}");

    public static Sprite? GetCardTypeImage(string type) => Load($"CardTypes/{type}");

    public static Sprite? GetCardBackImage() => Load("CardBack");

    public static Sprite? GetCreatureEffectIndicator(string effect) => Load($"Effects/{effect}");

    /// <summary>The badge of poison, or else that of purity.</summary>
    public static Sprite? GetPoisonSprite(bool isPoison) =>
        Load($"PoisonTypes/{IsAltOrOriginal()}/{(isPoison ? "Death" : "Water")}");

    /// <summary>
    /// The switch binds tighter than the plus, so it picks just the suffix: 2 gives
    /// "AchievementFrameHard", and 0 or 3 "AchievementFrameNormal".
    /// </summary>
    public static Sprite? GetAchievementFrame(int achievementDataRarity) =>
        Load("AchievementFrame/" + achievementDataRarity switch { 2 => "Hard", 1 => "Medium", _ => "Normal" });

    private static Sprite? Load(string path) => Resources.LoadSprite("Sprites/" + path);
}
