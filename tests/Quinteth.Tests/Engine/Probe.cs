namespace Quinteth.Tests.Engine;

/// <summary>Writes down every callback that it gets, as its name and the callback's, and can act in any of them.</summary>
internal sealed class Probe(string name, List<string> trace) : Component
{
    public Dictionary<string, Action> On { get; } = [];

    public SceneObject InNode() => new SceneObject(name).With(this);

    public bool Sees(Key key) => WasPressed(key);

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    private void Note(string callback)
    {
        trace.Add($"{name} {callback}");
        On.GetValueOrDefault(callback)?.Invoke();
    }
}
