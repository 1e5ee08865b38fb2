using Quinteth.Bench;
using Quinteth.Bench.Duels;
using Quinteth.Bench.Frames;
using Quinteth.Bench.Lists;
using Quinteth.Bench.Menus;
using Quinteth.Bench.Scenes;
using Quinteth.Bench.Screens;
using Quinteth.Bench.Server;

const string Usage = """
    Usage: Quinteth.Bench COMMAND
      duels [--count N] [--seed N] [--level N]  plays whole duels, checks each turn, and prints the figures
            [--cards N]                         random decks of N cards, 30 to 60, instead of 40 (not with a level)
      lists                                     times the card screens' answer to clicks, with the trainer's collection
      menus [--count N] [--seed N]              clicks and types at random in the menus, and checks cards and electrum
      frames [--frames N] [--size WxH]          times the update and drawing of a full board, against its targets
      scenes [--count N]                        changes scene many times, and checks that memory and bindings do not grow
      screens DIR [--size WxH] [--only TEXT]    draws every screen to a PNG file, and checks its text and sprites
      server [--decks N] [--deck-length N] [--text-length N] [--seconds N] [--saves N]
             [--flood-logins N] [--flood-guesses N] [--redeemers N] [--lapsed N]
                                                times one player's saves beside a flood of wrong passwords from many
                                                logins, redemptions without pause from a few, a ladder of the largest
                                                profiles drawn from by 10 clients, and the saves of one login after
                                                thousands of them; and the first login after N logins lapsed (100,000)
      server-check [--accounts N]               times SQLite's checks of a whole server.db of N accounts (100,000), and
                                                the start of the game's own server, which runs the full check, on it
    """;

try
{
    return args switch
    {
        ["duels", .. var rest] => DuelsCommand.Run(new Arguments(rest)),
        ["lists"] => ListsCommand.Run(),
        ["menus", .. var rest] => MenusCommand.Run(new Arguments(rest)),
        ["frames", .. var rest] => FramesCommand.Run(new Arguments(rest)),
        ["scenes", .. var rest] => ScenesCommand.Run(new Arguments(rest)),
        ["server", .. var rest] => ServerCommand.Run(new Arguments(rest)),
        ["server-check", .. var rest] => CheckCommand.Run(new Arguments(rest)),
        ["screens", var folder, .. var rest] => ScreensCommand.Run(folder, new Arguments(rest)),
        _ => throw new UsageException("Which command?"),
    };
}
catch (UsageException exception)
{
    Console.Error.WriteLine($"{exception.Message}\n{Usage}");
    return 2;
}
