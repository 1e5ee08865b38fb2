/*
 * Runs the start of the game from the title to the first screen. OnStart resets the flags of the
 * run, fills in missing settings and starts one routine for the emblems and one for the title. The
 * title's end or an allowed click leads to FinishTitle, which reports a damaged settings file if
 * there is one and then has LoadNextScene run. That asks the server for its state, tries the
 * stored token, and opens the player's first screen or the login.
 */
using System.Collections;
using Quinteth.Net;
using Quinteth.Presentation.Popups;
using Quinteth.Screens.Login;
using Quinteth.Screens.Settings;

namespace Quinteth.Screens.Splash;

/// <summary>Prepares a run, plays the title, and then asks the server where the player goes next.</summary>
public sealed class SplashScreen : Component, IPointerHandler
{
    private const float TitleSeconds = 6;
    /// <summary>
    /// At 30 frames a second this is a stride of 50 a frame, so the first leg, 201 long from y =
    /// -96 to 105, takes five steps.
    /// </summary>
    private const float WalkSpeed = 1500;
    /// <summary>
    /// The sixteenth step takes whatever distance is left, so a leg ends within 16 frames even when
    /// DeltaTime is tiny or zero.
    /// </summary>
    private const int MostStepsPerLeg = 16;

    public required IReadOnlyList<SceneObject> imageObjects;
    public required IReadOnlyList<Vector2> finalPositions;
    public required Image titleImage;
    public required Label hint;

    /// <summary>
    /// Set by FinishTitle and not cleared again, so a click during the notice or the connection
    /// cannot start a second load.
    /// </summary>
    private bool _isLoadingNextScene;

    private static bool HasSeenSplash => Preferences.GetFloat(PreferenceKeys.HasSeenSplash) == 1;

    /// <summary>
    /// Writes the settings that a new player starts with, once, and again for any of them that a damaged file has lost: the
    /// player's own choices are never replaced.
    /// </summary>
    public static void StoreFirstRunDefaults()
    {
        (string Key, float Value)[] defaults =
        [
            (PreferenceKeys.QuickPlay, 1), (PreferenceKeys.AnimSpeed, 1), (PreferenceKeys.BGMVolume, 100),
            (PreferenceKeys.SFXVolume, 100),
        ];
        foreach (var (key, value) in defaults.Where(setting => !Preferences.HasKey(setting.Key)))
        {
            Preferences.SetFloat(key, value);
        }

        Preferences.SetInt(PreferenceKeys.HasKeysStored, 1);
    }

    public void OnPointerClick() => SkipSplashAnimation();

    public void SkipSplashAnimation()
    {
        if (!HasSeenSplash || _isLoadingNextScene)
        {
            return;
        }

        // This stops the title routine too, which would otherwise reach its end and call
        // FinishTitle a second time. The emblems halt wherever they are, so they are then put in
        // place.
        StopAllRoutines();
        foreach (var (image, position) in imageObjects.Zip(finalPositions))
        {
            image.Centre = position;
        }

        FinishTitle();
    }

    protected override void OnStart()
    {
        Preferences.SetInt(PreferenceKeys.IsGuest, 0);
        Preferences.SetInt(PreferenceKeys.IsTrainer, 0);
        SoundManager.Instance.PlayBGM(Sounds.Music);
        Application.TargetFrameRate = 30;
        StoreFirstRunDefaults();
        Preferences.SetInt(PreferenceKeys.IsAltArt, 0);
        CardDatabase.Instance.SortCardList();

        hint.Text = HasSeenSplash ? "Click to skip" : "";
        // The last emblem goes first, as it has the most places to pass.
        StartRoutine(MoveImageAround(imageObjects[^1], imageObjects.Count - 1));
        StartRoutine(StartTitleAnimation());
    }

    private static void GoToLogin() => SceneTransitionManager.Instance.LoadScene(SceneNames.LoginScreen);

    private static void CloseApp() => Application.Quit();

    private static void GoToAppStore()
    {
        if (Application.Settings.StorePage is { Length: > 0 } page)
        {
            Application.OpenUrl(page);
        }
        else
        {
            Ui.Notice(
                "No store page",
                "This copy of the game names no store page. Please fetch the new version from where you got this one.");
        }
    }

    private void ManageResponse(LoginResponse? response)
    {
        if (SignIn.TryAdoptAccount(response, response?.username ?? ""))
        {
            // Connected: what follows may be a question for the player.
            hint.Text = "";
            SignIn.OpenFirstScreen();
        }
        else
        {
            GoToLogin();
        }
    }

    /// <summary>Walks an emblem round the ring to its own place. As it enters the ring, the next one sets off.</summary>
    private IEnumerator MoveImageAround(SceneObject imageToMove, int finalIndex)
    {
        for (var i = 0; i <= finalIndex; i++)
        {
            var target = finalPositions[i];
            for (var step = 1; imageToMove.Centre != target; step++)
            {
                var stride = step == MostStepsPerLeg ? float.MaxValue : WalkSpeed * Clock.DeltaTime;
                imageToMove.Centre = imageToMove.Centre.MoveTowards(target, stride);
                yield return null;
            }

            // With finalIndex 11, reaching place 0 sends off emblem 10, and so on down to emblem
            // 0, which stops there and starts no other.
            if (i == 0 && finalIndex > 0)
            {
                StartRoutine(MoveImageAround(imageObjects[finalIndex - 1], finalIndex - 1));
            }
        }
    }

    private IEnumerator StartTitleAnimation()
    {
        titleImage.FadeScale = 150;
        for (var elapsed = 0f; elapsed < TitleSeconds; elapsed += Clock.DeltaTime)
        {
            titleImage.Fade = elapsed / TitleSeconds;
            yield return null;
        }

        // Stored only when the title has run to its end, so a player who closes the game during
        // the first showing cannot skip the next one.
        Preferences.SetFloat(PreferenceKeys.HasSeenSplash, 1);
        FinishTitle();
    }

    private void FinishTitle()
    {
        // The title's loop leaves off just below 1, and a skip can come at any share.
        titleImage.Fade = 1;
        _isLoadingNextScene = true;
        // Checked first, because a damaged file may be kept in this case too, and the other
        // message would then report everything as unreadable. Both notices carry the load as their
        // action, so connecting waits for the player.
        if (Preferences.DroppedKeys is { Count: > 0 } dropped)
        {
            var names = dropped.Select(PreferenceKeys.InWords).ToList();
            var kept = Preferences.DamagedFile is { } copy
                ? $"The file as it was is kept as {Path.GetFileName(copy)}."
                : "The file is left as it is.";
            Ui.Notice(
                "A damaged file",
                $"Part of what this device stores could not be read: {names.InSentence()}. "
                + $"{(names.Count > 1 ? "They start" : "It starts")} again as for a new player; everything else is as you left "
                + $"it. {kept}",
                () => LoadNextScene().Forget());
        }
        else if (Preferences.DamagedFile is { } file)
        {
            Ui.Notice(
                "A damaged file",
                $"Your stored settings and progress could not be read. They are kept as {Path.GetFileName(file)}, "
                + "and the game starts afresh.",
                () => LoadNextScene().Forget());
        }
        else
        {
            LoadNextScene().Forget();
        }
    }

    private async Task LoadNextScene()
    {
        hint.Text = "Connecting . . .";
        var texts = LanguageManager.Instance.LanguageStringController;
        // The order decides: a null answer with a known server failure gives its reason before the
        // plain null is tried, and maintenance wins over an update when both are set. Each of
        // these cases returns, so sign-in is tried only when none applies.
        switch (await ApiManager.Instance.GetAppInfo())
        {
            case null when ApiManager.ServerFailure is { } reason:
                ShowPopUp(texts.SplashServerFailureModalTitle(reason), texts.SplashUnknownFailureButtonTitle, GoToLogin);
                return;
            case null:
                ShowPopUp(texts.SplashUnknownFailureModalTitle, texts.SplashUnknownFailureButtonTitle, GoToLogin);
                return;
            case { isMaintenance: true }:
                ShowPopUp(texts.SplashMaintenanceModalTitle, texts.SplashMaintenanceButtonTitle, CloseApp);
                return;
            case { shouldUpdate: true }:
                ShowPopUp(texts.SplashForcedUpdateModalTitle, texts.SplashForcedUpdateButtonTitle, GoToAppStore);
                return;
        }

        await ApiManager.Instance.GetGameNews();
        var request = new LoginRequest { accessToken = Preferences.GetString(PreferenceKeys.AccessToken) };
        // Without a stored token no request is sent, and the null response goes to ManageResponse
        // like any other.
        var response = request.accessToken.Length > 0
            ? await ApiManager.Instance.LoginController(request, Endpointbuilder.UserTokenLogin)
            : null;
        // The scene may have gone while the answers were awaited, and a late one must not change
        // scenes again.
        if (IsAlive)
        {
            ManageResponse(response);
        }
    }

    private void ShowPopUp(string message, string buttonTitle, ButtonActionNoParams action)
    {
        if (IsAlive)
        {
            // The hint still says that the game is connecting, which is over by now.
            hint.Text = "";
            var popUp = PopUpModal.Build();
            Node.Add(popUp.Node);
            popUp.SetupModal(message, buttonTitle, action);
        }
    }
}
