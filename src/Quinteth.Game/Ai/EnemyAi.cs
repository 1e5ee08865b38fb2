namespace Quinteth.Ai;

/// <summary>An opponent: who it is, what it plays, what it costs and what beating it brings.</summary>
public sealed class EnemyAi : Asset
{
    public string opponentName = "";

    /// <summary>From 150 up its mark makes three quanta a turn; at exactly 200 its deck is doubled.</summary>
    public int maxHp;
    public Element mark;

    /// <summary>Card ids separated by blanks.</summary>
    public string deck = "";
    public int spins;

    /// <summary>The base of the electrum won.</summary>
    public int coinAvg;
    public int costToPlay;
    public int scoreWin;

    /// <summary>Divides the player's remaining health into a bonus; 0 gives none.</summary>
    public int hpDivide;

    /// <summary>The name of an <see cref="IAiDrawComponent"/> class.</summary>
    public string drawComponent = "";
    public string discardComponent = "";
    public string turnComponent = "";

    /// <summary>A duel's report tells the level by the spins, which rise to three at level 3 and stay there.</summary>
    public const int MostSpins = 3;

    /// <summary>The name of the opponent of a level whose deck is dealt at random.</summary>
    public const string RandomName = "Random";

    private const string ResourceRoot = "EnemyAi/";
    private const string Folder = "opponents/";

    /// <summary>A fresh record, which the caller may change, from a path such as "EnemyAi/Level2/Fire".</summary>
    /// <exception cref="AssetException">Its file is missing or faulty.</exception>
    public static EnemyAi Load(string path) => Read(ToFile(path) + ".json");

    /// <summary>Every record below a path such as "EnemyAi/Level3/".</summary>
    /// <exception cref="AssetException">A file is faulty.</exception>
    public static List<EnemyAi> LoadAll(string path = ResourceRoot) => Resources.ListFiles(ToFile(path)).ConvertAll(Read);

    private static string ToFile(string path) => Folder + path[ResourceRoot.Length..];

    private static EnemyAi Read(string file)
    {
        var (record, enemy) = (AssetRecord.Open(file), new EnemyAi());
        foreach (var (key, value) in record.Fields)
        {
            enemy.Set(key, value);
        }

        // Made once here, only to prove that the record names one.
        record.Field(nameof(drawComponent)).Script<IAiDrawComponent>();
        if (enemy.maxHp <= 0)
        {
            throw record.Fault(nameof(maxHp), AssetRecord.Bounds(1));
        }

        // The duel plays the deck and the reward spin draws from it. A random opponent is dealt one when its duel starts.
        var isRandom = Path.GetFileNameWithoutExtension(file) == RandomName;
        if (!isRandom && record.Field(nameof(deck)).Text.Trim().Length == 0)
        {
            throw record.Field(nameof(deck)).Fault("must hold cards");
        }

        // The spins and the score are what beating an opponent brings; left out, they would pass for none. A random opponent is
        // named and given a mark when its duel starts, and any other is met by its own.
        string[] needed = isRandom
            ? [nameof(spins), nameof(scoreWin)]
            : [nameof(opponentName), nameof(mark), nameof(spins), nameof(scoreWin)];
        foreach (var key in needed)
        {
            _ = record.Field(key);
        }

        if (!isRandom && enemy.opponentName.Trim().Length == 0)
        {
            throw record.Field(nameof(opponentName)).Fault("must name the opponent");
        }

        return enemy;
    }

    // A reward or a cost beyond what a profile holds could never be paid, and the sums made of them would wrap round.
    private void Set(string key, AssetRecord value) => _ = key switch
    {
        nameof(opponentName) => (object)(opponentName = value.Text),
        nameof(maxHp) => maxHp = value.NumberIn(1),
        nameof(mark) => mark = value.Choice<Element>() is var element and not Element.Other
            ? element
            : throw value.Fault("Other has no mark"),
        nameof(deck) => deck = string.Join(' ', value.CardIds(CardDatabase.Instance.Has)),
        nameof(spins) => spins = value.NumberIn(0, MostSpins),
        nameof(coinAvg) => coinAvg = value.NumberIn(0, ProfileBounds.MostOfACount),
        nameof(costToPlay) => costToPlay = value.NumberIn(0, ProfileBounds.MostOfACount),
        nameof(scoreWin) => scoreWin = value.NumberIn(0, ProfileBounds.MostOfACount),
        nameof(hpDivide) => hpDivide = value.NumberIn(0),
        nameof(drawComponent) => drawComponent = value.Text,
        nameof(discardComponent) => discardComponent = value.Text,
        nameof(turnComponent) => turnComponent = value.Text,
        _ => throw value.UnknownField(),
    };
}
