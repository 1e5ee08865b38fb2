namespace Quinteth.Engine;

public static class Motion
{
    /// <summary>A step of at most the given length straight towards a target, and never past it.</summary>
    public static Vector2 MoveTowards(this Vector2 from, Vector2 target, float step)
    {
        var distance = Vector2.Distance(from, target);
        return distance <= step ? target : from + ((target - from) * (step / distance));
    }
}
