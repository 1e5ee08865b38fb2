namespace Quinteth.Abilities;

/// <summary>Lets a developer's tool see which abilities a duel runs.</summary>
public static class AbilityTrace
{
    public static event Action<object>? Running;

    /// <summary>The duel passes every ability through this as it runs it.</summary>
    internal static T Traced<T>(this T ability)
        where T : class
    {
        Running?.Invoke(ability);
        return ability;
    }
}
