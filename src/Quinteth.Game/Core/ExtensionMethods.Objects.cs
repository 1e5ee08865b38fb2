namespace Quinteth.Core;

/// <summary>The game's stateless functions, in one file for each topic.</summary>
public static partial class ExtensionMethods
{
    private static readonly ILookup<string, Type> ClassesByName = typeof(ExtensionMethods).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false, IsNested: false })
        .ToLookup(type => type.Name);

    /// <summary>The game runs on one thread, whose generator the host seeds.</summary>
    public static Random ThisThreadsRandom => Rng.Source;

    /// <summary>A copy that the caller may change. A missing source is logged, and gives a blank.</summary>
    public static T Clone<T>(this T? source)
        where T : Asset, new()
    {
        if (source is not null)
        {
            return (T)source.Copy();
        }

        Log.Error($"The asset to copy is missing; a default {typeof(T).FullName} stands in for it.");
        return new T();
    }

    /// <summary>A new object of one of the game's classes, or none when no class has that name.</summary>
    /// <exception cref="InvalidCastException">The class is not a <typeparamref name="T"/>.</exception>
    public static T? GetScriptFromName<T>(this string scriptName)
        where T : class => FindScript<T>(scriptName) is { } type ? (T?)Activator.CreateInstance(type)
        : ClassesByName.Contains(scriptName) ? throw new InvalidCastException($"{scriptName} is no {typeof(T).Name}.")
        : null;

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = ThisThreadsRandom.Next(last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
    }

    public static bool Toggle(this bool boolean) => !boolean;

    public static OwnerEnum Not(this OwnerEnum owner) => owner == OwnerEnum.Player ? OwnerEnum.Opponent : OwnerEnum.Player;

    public static List<(ID id, Card? card)> ConvertToTuple(this Dictionary<ID, Card?> slots) =>
        [.. slots.Select(slot => (slot.Key, slot.Value))];

    /// <summary>Puts an animation's frames, named "00", "01" and so on, in order, and drops any other sprite.</summary>
    public static void OrderSprites(this List<Sprite> listToOrder)
    {
        var (byName, count) = (listToOrder.ToLookup(sprite => sprite.Name), listToOrder.Count);
        listToOrder.Clear();
        listToOrder.AddRange(Enumerable.Range(0, count).SelectMany(frame => byName[$"{frame:00}"]));
    }

    internal static Type? FindScript<T>(string scriptName) =>
        ClassesByName[scriptName].FirstOrDefault(typeof(T).IsAssignableFrom);
}
