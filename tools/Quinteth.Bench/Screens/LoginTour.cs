using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

internal sealed class LoginTour : ITour
{
    public void Walk(Camera camera)
    {
        using var server = new TestServer();
        using var host = server.Host();
        host.Await(ApiManager.Instance.GetAppInfo);
        host.Load(SceneNames.LoginScreen);
        host.Step();
        camera.Shoot(host, "login");

        host.Fill("Username", TestServer.Username);
        host.Fill("Password", "a wrong one");
        host.Click("Log In");
        host.Step(2);
        camera.Shoot(host, "login-refused");

        host.Click("Create Account");
        host.Fill("Username", TestServer.Username);
        host.Click("Register");
        camera.Shoot(host, "login-register");

        Preferences.SetString(Core.PreferenceKeys.SaveData, "damaged");
        host.Fill("Password", TestServer.Password);
        host.Click("Register");
        camera.Shoot(host, "login-link");

        host.Click("Keep Progress");
        camera.Shoot(host, "login-link-damaged");
    }
}
