using Quinteth.Ai;
using Quinteth.Duel;

namespace Quinteth.Screens.Launcher;

/// <summary>Chooses or builds the opponent of a level from 0 to 5. Any other level counts as 3.</summary>
public static class OpponentPicker
{
    public const int FalseGodLevel = 5;

    // Both are indexed by element.
    private static readonly string[] _elderPrefix =
        ["Aeth", "Ari", "Shad", "Lum", "Mor", "Ter", "Dis", "Chr", "Pyr", "Mas", "Vit", "Aqua"];
    private static readonly string[] _elderSuffix =
        ["eric", "es", "ow", "iel", "tis", "ra", "cord", "onos", "ofuze", "sa", "al", "rius"];

    // Gemini, the twin, is met twice as often as the others.
    private static readonly string[] _falseGodNameList =
    [
        "Divine Glory", "Serket", "Morte", "Lionheart", "Incarnate", "Fire Queen", "Seism", "Miracle", "Graviton", "Paradox",
        "Akebono", "Neptune", "Scorpio", "Osiris", "Octane", "Rainbow", "Obliterator", "Gemini", "Chaos Lord", "Dark Matter",
        "Decay", "Destiny", "Dream Catcher", "Elidnis", "Eternal Phoenix", "Ferox", "Gemini", "Hecate", "Hermes", "Jezebel",
    ];

    /// <summary>The false gods, each once.</summary>
    public static IReadOnlyList<string> FalseGods { get; } = [.. _falseGodNameList.Distinct()];

    /// <summary>Every record that a level can call for.</summary>
    public static IEnumerable<string> Paths => Enumerable.Range(0, FalseGodLevel + 1).SelectMany(level => (level switch
    {
        0 or 1 or 4 => [EnemyAi.RandomName],
        FalseGodLevel => FalseGods,
        _ => Elements.Twelve.Except([Element.Entropy]).Select(element => element.FastElementString()),
    }).Select(name => PathOf(level, name)));

    /// <summary>
    /// The false god whom the Oracle has named. Text from a profile never chooses a file: an unknown name is none.
    /// </summary>
    public static string? ForetoldGod => FalseGods.FirstOrDefault(name => name == PlayerData.Shared.nextFalseGod);

    /// <summary>It leaves the profile as it is: whoever takes the entry cost clears the foretold god.</summary>
    public static EnemyAi Pick(int level) => level switch
    {
        0 or 1 => BuildNovice(Load(level, EnemyAi.RandomName)),
        4 => BuildHalfBlood(Load(level, EnemyAi.RandomName)),
        FalseGodLevel => Load(level, ForetoldGod ?? Rng.Pick(_falseGodNameList)),
        _ => Load(level, RandomElemental().FastElementString()),
    };

    /// <summary>What a duel of a level costs, which is the same for all its opponents. It draws no random number.</summary>
    public static int CostOf(int level) => Load(level, level switch
    {
        0 or 1 or 4 => EnemyAi.RandomName,
        FalseGodLevel => _falseGodNameList[0],
        _ => nameof(Element.Aether),
    }).costToPlay;

    private static EnemyAi Load(int level, string name) => EnemyAi.Load(PathOf(level, name));

    private static string PathOf(int level, string name) =>
        $"EnemyAi/Level{(level is >= 0 and <= FalseGodLevel ? level : 3)}/{name}";

    // Entropy has no opponent of its own.
    private static Element RandomElemental() => Elements.Random() is var drawn and not Element.Entropy ? drawn : Element.Aether;

    private static EnemyAi BuildNovice(EnemyAi enemy)
    {
        enemy.mark = Elements.Random();
        enemy.deck = string.Join(' ', CardDatabase.Instance.GetRandomDeck());
        enemy.opponentName = enemy.mark.FastElementString();
        return enemy;
    }

    private static EnemyAi BuildHalfBlood(EnemyAi enemy)
    {
        var (primary, secondary) = (Elements.Random(), Elements.Random());
        (BattleVars.Shared.PrimaryElement, BattleVars.Shared.SecondaryElement) = (primary, secondary);
        enemy.opponentName = _elderPrefix[(int)primary] + _elderSuffix[(int)secondary];
        enemy.mark = secondary;
        enemy.deck = string.Join(' ', CardDatabase.Instance.GetHalfBloodDeck(primary, secondary).SerializeCard());
        return enemy;
    }
}
