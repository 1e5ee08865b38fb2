/*
 * Holds the words of the pop-ups that the splash screen shows when the game cannot go straight on,
 * in English and in Spanish. SplashScreen reads them through the interface, from whichever
 * implementation LanguageManager has in use. A message added to the interface must be given in
 * both classes, or the build fails.
 */
namespace Quinteth.Screens.Settings;

public interface ILanguageStringController
{
    /// <summary>
    /// Serves two pop-ups, the unknown failure and the server failure, as both buttons lead to the
    /// login screen.
    /// </summary>
    string SplashUnknownFailureButtonTitle { get; }

    string SplashMaintenanceButtonTitle { get; }

    string SplashForcedUpdateButtonTitle { get; }

    string SplashUnknownFailureModalTitle { get; }

    string SplashMaintenanceModalTitle { get; }

    string SplashForcedUpdateModalTitle { get; }

    /// <summary>The game's own server, which holds the accounts, could not start, for the reason given.</summary>
    string SplashServerFailureModalTitle(string reason);
}

public sealed class EnglishLanguageController : ILanguageStringController
{
    public string SplashUnknownFailureButtonTitle => "Go To Login";

    public string SplashMaintenanceButtonTitle => "Close App";

    public string SplashForcedUpdateButtonTitle => "Update";

    public string SplashUnknownFailureModalTitle =>
        "There was an unknown error. You can still try logging in and play, but it may not save your progress.";

    public string SplashMaintenanceModalTitle => "The app or server is currently under maintenance. Please try again later.";

    public string SplashForcedUpdateModalTitle => "There is a new version. Please update in order to continue.";

    /// <summary>
    /// The reason lands between two finished sentences, so it must be a sentence with its own full
    /// stop: "The port is taken." gives "... cannot be used. The port is taken. Meanwhile ...".
    /// </summary>
    public string SplashServerFailureModalTitle(string reason) =>
        $"The game's own server could not start, so accounts cannot be used. {reason} Meanwhile you can play as a guest.";
}

public sealed class SpanishLanguageController : ILanguageStringController
{
    public string SplashUnknownFailureButtonTitle => "Ir Al Login";

    public string SplashMaintenanceButtonTitle => "Cerrar App";

    public string SplashForcedUpdateButtonTitle => "Actualizar";

    public string SplashUnknownFailureModalTitle =>
        "Hubo un error inesperadp. Puedes intentar ingresar y jugar, pero puede ser que no se guarda los cambios.";

    public string SplashMaintenanceModalTitle => "La applicacion esta en mantenimiento. Por favor vuelva a intentar mas tarde.";

    public string SplashForcedUpdateModalTitle => "Hay una nueva version. Por favor actualiza para poder seguir.";

    /// <summary>
    /// The reason is put in as it comes, untranslated.
    /// </summary>
    public string SplashServerFailureModalTitle(string reason) =>
        $"El servidor del juego no pudo arrancar, y las cuentas no se pueden usar. {reason} Mientras tanto puedes jugar "
        + "como invitado.";
}
