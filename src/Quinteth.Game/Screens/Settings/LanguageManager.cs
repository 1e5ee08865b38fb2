/*
 * Keeps the set of start-up messages in use, English until OnStart has compared the system
 * language with "es". Only that exact code gives Spanish: "fr" gives English.
 */
namespace Quinteth.Screens.Settings;

public enum Language
{
    English,
    Spanish,
}

/// <summary>Chooses the language of the messages that can stop the game from starting.</summary>
public sealed class LanguageManager : SingletonMono<LanguageManager>
{
    public ILanguageStringController LanguageStringController { get; private set; } = new EnglishLanguageController();

    /// <summary>
    /// An undefined value keeps the language that is already set.
    /// </summary>
    public void ChangeLanguage(Language newLanguage) => LanguageStringController = newLanguage switch
    {
        Language.English => new EnglishLanguageController(),
        Language.Spanish => new SpanishLanguageController(),
        _ => LanguageStringController,
    };

    protected override void OnStart() => ChangeLanguage(Application.SystemLanguage == "es" ? Language.Spanish : Language.English);
}
