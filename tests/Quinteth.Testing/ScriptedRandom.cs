namespace Quinteth.Testing;

/// <summary>A seeded source whose next draws a test can dictate.</summary>
public sealed class ScriptedRandom(int seed) : Random
{
    private readonly Queue<int> _script = new();
    private Random _seeded = new(seed);

    /// <summary>How many dictated draws have not been asked for yet.</summary>
    public int Unused => _script.Count;

    /// <summary>While it is set, every draw of a fraction from 0 to 1 gives this.</summary>
    public float? Fraction { get; set; }

    public void Script(params IEnumerable<int> draws)
    {
        foreach (var draw in draws)
        {
            _script.Enqueue(draw);
        }
    }

    public void Reseed(int seed) => _seeded = new(seed);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        if (!_script.TryDequeue(out var draw))
        {
            return _seeded.Next(minValue, maxValue);
        }

        return draw >= minValue && draw < maxValue
            ? draw
            : throw new HostException($"The scripted draw {draw} is not from {minValue} to {maxValue - 1}.");
    }

    public override int Next() => _seeded.Next();

    public override float NextSingle() => Fraction ?? _seeded.NextSingle();

    public override double NextDouble() => _seeded.NextDouble();
}
