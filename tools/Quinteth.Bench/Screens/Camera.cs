using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

internal sealed class Camera(string folder, int width, int height)
{
    public int Pictures { get; private set; }

    public List<string> Faults { get; } = [];

    /// <summary>Saves what the host shows as NAME.png, and proofreads it.</summary>
    public void Shoot(HeadlessHost host, string name)
    {
        host.SavePng(Path.Combine(folder, name + ".png"), width, height);
        Faults.AddRange(host.LayoutFaults().Select(fault => $"{name}: {fault}"));
        Pictures++;
    }
}
