namespace Quinteth.Engine.Routines;

/// <summary>Something that a routine yields in order to wait. It is first tested in the frame after the yield.</summary>
public abstract class Wait
{
    public abstract bool IsOver { get; }
}

public sealed class WaitForSeconds(float seconds) : Wait
{
    // Frame lengths that should add up to the wait fall a rounding error short of it.
    private const double Tolerance = 1e-5;

    private readonly double _until = Clock.Time + seconds - Tolerance;

    public override bool IsOver => Clock.Time >= _until;
}

public sealed class WaitForFrames(int numberOfFrames) : Wait
{
    private readonly long _targetFrameCount = Clock.FrameCount + numberOfFrames;

    public override bool IsOver => Clock.FrameCount >= _targetFrameCount;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public override bool IsOver => condition();
}
