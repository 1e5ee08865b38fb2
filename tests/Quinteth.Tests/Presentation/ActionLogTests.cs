/*
 * Checks what the action log lists, in what order, and that it keeps recording while closed. Tests
 * raise action events on the EventBus, and Read then opens the log and turns each row into one
 * line of text. The constructor names the two sides, Maren for the player and Morte for the
 * opponent, because those names appear in the rows.
 */
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Presentation.ActionLog;
using Quinteth.Testing;

namespace Quinteth.Tests.Presentation;

public sealed class ActionLogTests : IDisposable
{
    /// <summary>
    /// The picture's name differs from the card's, so a row shows separately whether it has the
    /// image and whether it has the text.
    /// </summary>
    private static readonly Card Bolt = new() { CardName = "Bolt", cardImage = new("Sprites/CardImages/Fire/fireball") };
    private static readonly Card Frog = new() { CardName = "Frog", cardImage = new("Sprites/CardImages/Life/frog") };

    private readonly HeadlessHost _host = new();
    private readonly ActionDisplayManager _log = ActionDisplayManager.Build();

    public ActionLogTests()
    {
        _host.EnterAsGuest().username = "Maren";
        BattleVars.Shared.EnemyAiData = new EnemyAi { opponentName = "Morte" };
        _host.Show(_log.Node);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_log_lists_the_newest_action_first_and_keeps_the_opponents_draw_secret()
    {
        // The expected rows run in the reverse of this order. The opponent's draw names no card, a
        // spell without a target ends after its card, and a spell on a duellist ends with that
        // player's name and no picture.
        EventBus.Raise(new AddDrawCardActionEvent(Frog, OwnerEnum.Player));
        EventBus.Raise(new AddDrawCardActionEvent(Bolt, OwnerEnum.Opponent));
        EventBus.Raise(new AddCardPlayedOnFieldActionEvent(Frog, true));
        EventBus.Raise(new AddSpellActivatedActionEvent(false, Bolt, null, null));
        EventBus.Raise(new AddSpellActivatedActionEvent(false, Bolt, ID.Duellist(OwnerEnum.Player), null));
        EventBus.Raise(new AddAbilityActivatedActionEvent(true, Frog, new(OwnerEnum.Opponent, FieldEnum.Creature, 0), Bolt));

        Assert.Equal(
            [
                "Maren, Activated Ability, [frog], Frog, [plain-arrow], [fireball], Bolt",
                "Morte, Played Spell, [fireball], Bolt, [plain-arrow], Maren",
                "Morte, Played Spell, [fireball], Bolt",
                "Maren, Played, [frog], Frog",
                "Morte, Draw",
                "Maren, Draw, [frog], Frog",
            ],
            Read());
    }

    [Fact]
    public void The_log_opens_empty_and_goes_on_while_it_is_closed()
    {
        Assert.Empty(Read());
        Assert.True(_host.Shows("Action Log"));

        // The second round closes the log that Read opened in the first. The count goes from 1 to
        // 2, so opening the log again neither loses nor repeats earlier rows.
        for (var rows = 1; rows <= 2; rows++)
        {
            _host.Click("Close");
            Assert.False(_host.Shows("Action Log"));
            EventBus.Raise(new AddDrawCardActionEvent(Frog, OwnerEnum.Player));
            Assert.Equal(rows, Read().Count);
        }
    }

    /// <summary>
    /// SetupActionView opens the log, and the step has to come before the cells are read. Each cell
    /// becomes its visible parts in child order, with pictures in square brackets.
    /// </summary>
    private List<string> Read()
    {
        _log.SetupActionView();
        _host.Step();
        var cells = _log.Node.FindComponents<ActionCell>();
        return [.. cells.Select(cell => string.Join(", ", cell.Node.Children.SelectMany(Describe)))];

        // Empty labels, inactive images and images without a sprite are left out, so a row's text
        // holds only what a player could see.
        static string[] Describe(SceneObject widget) => widget switch
        {
            Label { Text.Length: > 0 } label => [label.Text],
            Image { Active: true, Sprite: { } sprite } => [$"[{sprite.Name}]"],
            _ => [],
        };
    }
}
