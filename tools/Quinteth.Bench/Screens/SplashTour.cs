using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

internal sealed class SplashTour : ITour
{
    public void Walk(Camera camera)
    {
        using var host = new HeadlessHost(new() { Scene = SceneNames.SplashScreen });
        host.RunFor(2.6f);
        camera.Shoot(host, "splash-arriving");
        host.RunFor(3.3f);
        camera.Shoot(host, "splash");
        host.RunUntil(() => host.Shows("Go To Login"), "the pop-up for a missing server");
        camera.Shoot(host, "splash-no-server");
    }
}
