namespace Quinteth.Screens.Login;

/// <summary>The title on the left; on the right the login form, or the registration form in its place.</summary>
public static class LoginScene
{
    private const float Left = 44;
    private const float Width = 452;

    private static readonly Rect FormBounds = new(980, 70, 540, 760);
    private static readonly TextStyle Hint = Theme.Caption with { Wraps = true, VerticalAlign = Align.Start };
    private static readonly TextStyle Problem = Theme.Message.Sized(20).In(Theme.Bad);

    public static SceneObject Build()
    {
        var login = new LoginScreenManager
        {
            username = Ui.Field(Row(96, 54), "Username"),
            password = Ui.PasswordField(Row(164, 54), "Password"),
            errorMessage = Ui.Text(Row(222, 58), "", Problem),
            lastUpdateNote = Ui.Text(new(190, 740, 600, 90), "", Theme.Message.Sized(22)),
            versionLabel = Ui.Text(new(28, 852, 300, 30), "", Theme.Caption),
        };
        var linkLayer = Ui.Group(Rect.Screen).Hidden();
        var registration = new RegistrationScreenManager
        {
            username = Ui.Field(Row(96, 54), "Username"),
            password = Ui.PasswordField(Row(216, 54), "Password"),
            email = Ui.Field(Row(358, 54), "E-mail (optional)"),
            serverResponse = Ui.Text(Row(500, 76), "", Problem),
            linkDataPopUp = linkLayer,
        };
        var mainPanel = Form("Welcome").Named("MainPanel");
        var registerPanel = Form("New Account").Named("RegisterPanel").Hidden();

        return Ui.Backdrop("Title").With(
            Emblem(),
            login.lastUpdateNote,
            login.versionLabel,
            mainPanel.With(LoginForm(login, SwapForms)).With(login),
            registerPanel.With(RegistrationForm(registration, SwapForms)).With(registration),
            linkLayer.With(LinkDialog(registration)));

        void SwapForms() => (mainPanel.Active, registerPanel.Active) = (registerPanel.Active, mainPanel.Active);
    }

    private static Rect Row(float y, float height) => new(Left, y, Width, height);

    private static Box Form(string heading) => Ui.Panel(FormBounds).With(
        Ui.Text(Row(22, 44), heading, Theme.Heading),
        Ui.Picture(new(130, 66, 280, 12), "Divider"));

    /// <summary>The name of the game over the ring of its twelve elements.</summary>
    private static SceneObject Emblem()
    {
        var ring = new Rect(290, 280, 400, 400);
        var elements = Theme.ElementIcons.Take(12).Select((sprite, i) =>
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 12);
            return new Image(ring.Centred(68, 68).Offset(200 * sin, -200 * cos), sprite);
        });
        return Ui.Group(Rect.Screen, [Ui.Picture(new(150, 56, 680, 170), "Logo"), Ui.Picture(ring.Centred(290, 290), "Sigil"), .. elements]);
    }

    private static SceneObject[] LoginForm(LoginScreenManager login, Action openRegistration) =>
    [
        login.username,
        login.password,
        login.errorMessage,
        Ui.Button(Row(284, 58), "Log In", login.AttemptToLoginUsernamePassword, Theme.PrimaryButton),
        Ui.Button(Row(356, 54), "Create Account", openRegistration),
        Ui.Text(Row(440, 34), "Or play without an account", Theme.Subheading.Centred()),
        Ui.IconButton(Row(490, 58), "hood", "Play as Guest", login.PlayAsGuest),
        Ui.Text(Row(554, 48), "Your progress stays on this computer. A new account can take it over later.", Hint.Centred()),
        Ui.IconButton(Row(616, 58), "target-dummy", "Play as Trainer", login.PlayAsTrainer),
        Ui.Text(Row(680, 48), "Try any deck, with every card and no end of electrum. Nothing is saved.", Hint.Centred()),
    ];

    private static SceneObject[] RegistrationForm(RegistrationScreenManager registration, Action back) =>
    [
        registration.username,
        Ui.Text(Row(156, 48), "3 to 20 characters: letters, digits and  . , @ _ -\nOther players see this name in the arena.", Hint),
        registration.password,
        Ui.Text(
            Row(276, 70),
            "8 to 30 characters, among them a capital letter, a small letter, a digit and a sign such as  ! # $ % & * ?",
            Hint),
        registration.email,
        Ui.Text(Row(418, 70), "An account enters your deck in the arena, earns achievements and can redeem codes.", Hint),
        registration.serverResponse,
        Ui.Button(Row(590, 58), "Register", registration.AttemptToRegister, Theme.PrimaryButton),
        Ui.IconButton(Row(662, 54), "return-arrow", "Back", back),
    ];

    private static Modal LinkDialog(RegistrationScreenManager registration) => Ui.Dialog(
        "Keep Your Progress?", 700, 340, () => registration.linkDataPopUp.Active = false,
        Ui.Text(
            new(48, 90, 604, 140),
            "There is a game saved on this computer. Your new account can carry on with its cards, electrum and score, "
            + "or start from the beginning.",
            Theme.Message),
        Ui.Button(new(48, 250, 290, 56), "Start Afresh", registration.RegisterNewUser),
        Ui.Button(new(362, 250, 290, 56), "Keep Progress", registration.RegisterLinkData, Theme.PrimaryButton));
}
