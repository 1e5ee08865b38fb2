/*
 * Lays out the title screen and joins its buttons to the login and registration managers. Build
 * makes both managers first, because the fields and labels they require are the same objects that
 * WaysIn and RegistrationForm then place in the panels. Each manager is attached to its own panel,
 * and SwapForms decides which of the two is shown. The link dialog lies in a separate group,
 * hidden until the registration manager opens it.
 */
namespace Quinteth.Screens.Login;

/// <summary>The title over a panel of two columns: the ways in, or the registration form in their place.</summary>
public static class LoginScene
{
    private const float ColumnWidth = 380;

    /// <summary>
    /// The panels' place on the backdrop; the rectangles of their contents count from the panel's
    /// own corner. The panel ends at 282 + 440 = 722, so the update note, placed on the backdrop at
    /// 738, starts 16 below it.
    /// </summary>
    private static readonly Rect FormBounds = new(350, 282, 900, 440);
    private static readonly BoxStyle Rule = new() { Fill = Theme.Gold.WithAlpha(0.25f) };
    private static readonly TextStyle Hint = Theme.Caption with { Wraps = true };
    private static readonly TextStyle Problem = Theme.Message.Sized(20).In(Theme.Bad);

    public static SceneObject Build()
    {
        var login = new LoginScreenManager
        {
            username = Ui.Field(Left(84, 54), "Username"),
            password = Ui.PasswordField(Left(152, 54), "Password"),
            errorMessage = Ui.Text(Left(212, 62), "", Problem),
            lastUpdateNote = Ui.Text(new(350, 738, 900, 84), "", Theme.Message.Sized(21) with { VerticalAlign = Align.Start }),
            versionLabel = Ui.Text(new(28, 852, 300, 30), "", Theme.Caption),
        };
        // The three fields stand 72 apart, at 84, 156 and 228. The hints in RegistrationForm
        // repeat these numbers, so a field and its hint have to be moved together.
        var registration = new RegistrationScreenManager
        {
            username = Ui.Field(Left(84, 54), "Username"),
            password = Ui.PasswordField(Left(156, 54), "Password"),
            email = Ui.Field(Left(228, 54), "E-mail (optional)"),
            serverResponse = Ui.Text(new(40, 290, 820, 52), "", Problem),
            linkDataPopUp = Ui.Group(Rect.Screen).Hidden(),
        };
        var mainPanel = new Box(FormBounds, Theme.Dialog).Named("MainPanel");
        var registerPanel = new Box(FormBounds, Theme.Dialog).Named("RegisterPanel").Hidden();

        return Ui.Backdrop("Title").With(
            Ui.Picture(new(480, 96, 640, 160), "Logo"),
            login.lastUpdateNote,
            login.versionLabel,
            mainPanel.With(WaysIn(login, SwapForms)).With(login),
            registerPanel.With(RegistrationForm(registration, SwapForms)).With(registration),
            registration.linkDataPopUp.With(LinkDialog(registration)));

        // One function serves both "Create Account" and "Back", since it exchanges the two flags:
        // shown and hidden become hidden and shown. It relies on the panels starting in opposite
        // states, which is why only the second is built hidden.
        void SwapForms() => (mainPanel.Active, registerPanel.Active) = (registerPanel.Active, mainPanel.Active);
    }

    /// <summary>
    /// With a width of 380, the left column runs from 40 to 420 and the right one from 480 to 860.
    /// That leaves 40 at either edge of the 900 wide panel, and the thin rule at 450 falls midway
    /// between the columns.
    /// </summary>
    private static Rect Left(float y, float height) => new(40, y, ColumnWidth, height);

    private static Rect Right(float y, float height) => new(480, y, ColumnWidth, height);

    private static SceneObject[] WaysIn(LoginScreenManager login, Action openRegistration) =>
    [
        Ui.Text(Left(22, 44), "Your Account", Theme.Heading),
        login.username,
        login.password,
        login.errorMessage,
        Ui.Button(Left(280, 56), "Log In", login.AttemptToLoginUsernamePassword, Theme.PrimaryButton),
        Ui.Button(Left(350, 56), "Create Account", openRegistration),
        new Box(new(450, 32, 1, 376), Rule),
        Ui.Text(Right(22, 44), "Or Play at Once", Theme.Heading),
        Ui.IconButton(Right(84, 72), "hood", "Play as Guest", login.PlayAsGuest),
        Ui.Text(
            Right(164, 76),
            "Begin with a starter deck. Your progress stays on this computer: a new account can take it over, "
            + "but any other account replaces it.",
            Hint.Centred()),
        Ui.IconButton(Right(274, 72), "target-dummy", "Play as Trainer", login.PlayAsTrainer),
        Ui.Text(Right(356, 50), "Try any deck, with every card and no end of electrum. Nothing is saved.", Hint.Centred()),
    ];

    /// <summary>
    /// The hints spell out in words what UsernameCheck and PasswordCheck decide when "Register" is
    /// pressed, so a change to those checks needs a change here too.
    /// </summary>
    private static SceneObject[] RegistrationForm(RegistrationScreenManager registration, Action back) =>
    [
        Ui.Text(new(40, 22, 820, 44), "New Account", Theme.Heading),
        registration.username,
        Ui.Text(Right(84, 54), "3 to 20 letters, digits or the signs  . , @ _ -\nOthers see this name in the arena.", Hint),
        registration.password,
        Ui.Text(Right(156, 54), "8 to 30 characters, with a capital, a small letter, a digit and a sign like  ! # $ ?", Hint),
        registration.email,
        Ui.Text(Right(228, 54), "Shown only on your own account page.", Hint),
        registration.serverResponse,
        Ui.Button(Left(350, 56), "Register", registration.AttemptToRegister, Theme.PrimaryButton),
        Ui.Button(Right(350, 56), "Back", back),
    ];

    /// <summary>
    /// Closing the dialog only hides its group, so no request goes out. The buttons need no closing
    /// step of their own, because each path through RegisterNewUser and RegisterLinkData hides the
    /// group.
    /// </summary>
    private static Modal LinkDialog(RegistrationScreenManager registration) => Ui.Dialog(
        "Keep Your Progress?", 700, 340, () => registration.linkDataPopUp.Active = false,
        Ui.Text(
            new(48, 90, 604, 140),
            "There is a game saved on this computer. Your new account can carry on with its cards, electrum and score, "
            + "or start from the beginning and replace it.",
            Theme.Message),
        Ui.Button(new(48, 250, 290, 56), "Start Afresh", registration.RegisterNewUser),
        Ui.Button(new(362, 250, 290, 56), "Keep Progress", registration.RegisterLinkData, Theme.PrimaryButton));
}
