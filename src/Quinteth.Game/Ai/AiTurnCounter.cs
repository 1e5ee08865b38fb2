namespace Quinteth.Ai;

/// <summary>Shows how many steps the opponent has taken in its turn.</summary>
public sealed class AiTurnCounter : Listener
{
    public required Label aiTurnCounterLabel;

    private int _turnCount;

    public void AddTurnCount() => aiTurnCounterLabel.Text = $"{++_turnCount}";

    public void ResetTurnCount() => aiTurnCounterLabel.Text = $"{_turnCount = 0}";

    protected override void OnCreate()
    {
        Listen<AddAiTurnCountEvent>(AddTurnCount);
        Listen<ResetAiTurnCountEvent>(ResetTurnCount);
    }
}
