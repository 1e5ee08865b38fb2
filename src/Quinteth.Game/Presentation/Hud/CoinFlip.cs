using System.Collections;

namespace Quinteth.Presentation.Hud;

/// <summary>The toss that decides who moves first. The coin lands on its crown when the player does.</summary>
public sealed class CoinFlip : Component
{
    /// <summary>So short that each step of a flip takes one frame.</summary>
    public const float StepSeconds = 0.0001f;

    private const int FewestFlips = 8;
    private const int MostFlips = 12;
    private const float SizeStep = 0.14f;
    private const float ResultSeconds = 2;

    private static readonly Sprite[] sides = [new("Sprites/Coin/Heads"), new("Sprites/Coin/Tails")];

    public required Image coinImage;
    public required Label result;
    public required SceneObject parent;
    public bool playerStarts;

    private int _flipCount = 1;
    private int _flipTimes;

    public static CoinFlip Build(Vector2 centre)
    {
        var coin = new Image(new(145, 24, 130, 130), sides[0]);
        var result = Ui.Text(new(20, 166, 380, 68), "Who goes first?", Theme.Message);
        var panel = new Box(Rect.Around(centre, 420, 250), Theme.Dialog) { Name = "Coin toss" }.With(coin, result);
        return panel.Attach(new CoinFlip { coinImage = coin, result = result, parent = panel });
    }

    /// <summary>Tosses the coin. The routine ends as it lands, and the result stays on show a little longer.</summary>
    public IEnumerator WaitPlease(float duration, float size)
    {
        DrawResult();
        for (; _flipTimes > 0; _flipTimes--)
        {
            while (size > 0.1f)
            {
                coinImage.Stretch = new(1, size -= SizeStep);
                yield return null;
            }

            coinImage.Sprite = sides[_flipCount++ % sides.Length];
            while (size < 0.99f)
            {
                coinImage.Stretch = new(1, size += SizeStep);
                yield return new WaitForSeconds(duration);
            }
        }

        coinImage.Stretch = Vector2.One;
        result.Text = playerStarts
            ? "You won the coin toss.\n It is your turn"
            : "You lost the coin toss. \n It is your opponent's turn";
        Invoke(HideCoinFlip, ResultSeconds);
    }

    public void FlipCoinRandom() => StartRoutine(WaitPlease(StepSeconds, 1));

    /// <summary>For a toss decided elsewhere. The routine still draws a result of its own.</summary>
    public void FlipCoinWithResult(int flipCounts, bool willStart)
    {
        (_flipTimes, playerStarts) = (flipCounts, willStart);
        FlipCoinRandom();
    }

    public void HideCoinFlip() => parent.Active = false;

    private void DrawResult()
    {
        _flipTimes = Rng.Range(FewestFlips, MostFlips + 1);
        playerStarts = _flipTimes % 2 == 0;
    }
}
