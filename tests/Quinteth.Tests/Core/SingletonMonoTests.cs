/*
 * Checks that a SingletonMono type keeps one instance per scene, whether Instance makes it or the
 * scene brings it. The constructor registers a scene whose node is named "Placed", while a made
 * instance's node bears the type's full name, so the node name tells the two apart.
 */
using Quinteth.Core;
using Quinteth.Tests.Engine;

namespace Quinteth.Tests.Core;

public sealed class SingletonMonoTests : StageTest
{
    public SingletonMonoTests() => SceneManager.Register("Managed", () => new SceneObject("Placed").With(new Manager()));

    [Fact]
    public void A_missing_manager_is_made_once_and_a_second_one_removes_itself()
    {
        var made = Manager.Instance;
        var second = Host.Show(new SceneObject().With(new Manager()));

        Assert.Same(made, Manager.Instance);
        Assert.Equal(typeof(Manager).FullName, made.Node.Name);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void Each_scene_gets_its_own_manager_even_when_the_last_scene_asked_for_one_on_its_way_out()
    {
        Host.Load("Managed");
        var first = Manager.Instance;
        // The probe asks for Instance while the old scene is being torn down. The names below
        // would differ if that request left a made manager behind for the next scene.
        SceneManager.Root.Add(new Probe("latecomer", []) { On = { ["destroy"] = () => _ = Manager.Instance } }.InNode());

        Host.Load("Managed");

        Assert.NotSame(first, Manager.Instance);
        Assert.Equal(("Placed", "Placed"), (first.Node.Name, Manager.Instance.Node.Name));
    }

    private sealed class Manager : SingletonMono<Manager>;
}
