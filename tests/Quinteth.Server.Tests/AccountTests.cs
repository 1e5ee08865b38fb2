/*
 * Drives registration, login and account changes over HTTP and checks who is let in afterwards.
 * xUnit makes a new instance for each test and the base class gives it a running server with an
 * empty home folder, so "Maren" can be registered afresh each time. Guest sends no token of its
 * own; Register and LogIn return a client that holds the tokens of one login, so two clients for
 * one name act as two devices. Tests of limits send many requests at once and count the status
 * codes, since the order in which the server takes them is not fixed.
 */
using System.Text;
using static Quinteth.Server.Tests.ApiClient;

namespace Quinteth.Server.Tests;

public sealed class AccountTests : ApiFixture
{
    /// <summary>
    /// Meets the password rules, so a change to it can succeed. It differs from Password, so it
    /// also serves as a wrong guess while the account still has its first one.
    /// </summary>
    private const string NewPassword = "An0ther-pass";

    [Fact]
    public async Task Registration_applies_the_rules_of_the_game()
    {
        // The name must be taken before the loop starts, because the first case, "mAREN", is
        // refused only as a second spelling of it. The other cases break one rule each: 2 or 21
        // characters, a trailing line break, signs in a name, then a password of 7 characters, one
        // without a capital and one without a sign.
        await Guest.Register("Maren");
        (string Name, string Password, int Code)[] refusals =
        [
            ("mAREN", Password, 0), ("ab", Password, 12), (new string('a', 21), Password, 12), ("Maren\n", Password, 12),
            ("x'; DROP TABLE a;--", Password, 12), ("Odile", "Sh0rt-p", 13), ("Odile", "n0-capitals", 13),
            ("Odile", "N0signsAtAll", 13),
        ];

        foreach (var (username, password, code) in refusals)
        {
            var reply = await Guest.Send("POST", "register/new", new { username, password });
            // Integer division lets any 4xx status pass, such as 409 / 100 = 4. The username
            // stands on both sides so that a failure shows which case it was.
            Assert.Equal((username, 4, code), (username, reply.Status / 100, (int)reply["errorMessage"]));
        }
    }

    [Fact]
    public async Task Only_a_linked_registration_keeps_the_profile_sent()
    {
        // The profile claims another name and id, which the server must replace with the account's
        // own while it keeps the electrum.
        var linked = await Guest.Register("Maren", Profile(("electrum", 70), ("username", "Impostor"), ("id", 99)));
        // Sent by hand, because Register switches to register/link as soon as it is given a
        // profile.
        var plain = await Guest.Send(
            "POST", "register/new", new { username = "Odile", password = Password, dataToLink = Profile(("electrum", 70)) });

        var stored = await linked.StoredProfile();
        // Compared as texts, so it does not matter whether the JSON holds a number or a string.
        Assert.Equal(("70", "Maren", linked.AccountId), ($"{stored["electrum"]}", $"{stored["username"]}", $"{stored["id"]}"));
        Assert.Equal(0, (int?)plain["savedData"]["electrum"]);
    }

    [Fact]
    public async Task A_wrong_name_and_a_wrong_password_get_the_same_answer()
    {
        await Guest.Register("Maren");

        var wrongPassword = await Guest.TryLogIn("Maren", NewPassword);

        Assert.Equal(2, (int)wrongPassword["errorMessage"]);
        // Reply is a record, so this compares the status and the whole text. Any difference would
        // tell a guesser which names exist.
        Assert.Equal(wrongPassword, await Guest.TryLogIn("Nobody"));
        Assert.Equal(wrongPassword, await Guest.TryLogIn("' OR ''='"));
        // The name is matched without regard to case, and the answer gives it as it was
        // registered.
        Assert.Equal("Maren", (string?)(await Guest.TryLogIn("MAREN"))["username"]);
    }

    [Fact]
    public async Task Guesses_at_one_name_are_limited_even_when_sent_at_once()
    {
        await Guest.Register("Maren");
        await Guest.Register("Odile");

        // Both spellings must draw on one allowance. Counted apart, each would have 8 guesses,
        // below the limit of ten, and none of the 16 would get a 429.
        var guesses = await Task.WhenAll(
            Enumerable.Range(0, 16).Select(i => Guest.TryLogIn(i % 2 == 0 ? "maren" : "MAREN", $"{i}")));

        Assert.Equal((10, 6), (guesses.Count(reply => reply.Status == 401), guesses.Count(reply => reply.Status == 429)));
        // Even the right password is turned away once the allowance is spent, while another name
        // at the same address still gets in.
        Assert.Equal(429, (await Guest.TryLogIn("Maren")).Status);
        Assert.Equal(200, (await Guest.TryLogIn("Odile")).Status);
    }

    [Fact]
    public async Task One_address_cannot_try_a_password_on_name_after_name()
    {
        // Thirty names with one try each keep every name far below its own limit of ten, so the
        // 429 that follows can only come from the count for the address.
        await Task.WhenAll(Enumerable.Range(0, 30).Select(i => Guest.TryLogIn($"name{i}")));

        Assert.Equal(429, (await Guest.TryLogIn("one-more")).Status);
    }

    [Fact]
    public async Task Guesses_by_others_are_limited_without_keeping_the_owner_from_changing_the_password()
    {
        // Two logins of one account: the wrong guesses at a change are counted for the login that
        // sends them, so the thief's must not use up the owner's.
        var owner = await Guest.Register("Maren");
        var thief = await Guest.LogIn("Maren");
        Task<Reply> Change(ApiClient client, string password) =>
            client.Send("PUT", "user-data/update", new { password, newPassword = NewPassword });

        // The first batch spends the allowance for logging in under this name, the second the
        // thief's own allowance for changes.
        await Task.WhenAll(Enumerable.Range(0, 10).Select(i => Guest.TryLogIn("Maren", $"{i}")));
        await Task.WhenAll(Enumerable.Range(0, 10).Select(i => Change(thief, $"{i}")));

        // The thief has to be checked first, since the owner's successful change ends the
        // account's other logins.
        Assert.Equal(429, (await Change(thief, Password)).Status);
        Assert.True((bool)(await Change(owner, Password))["wasSuccess"]);
    }

    [Fact]
    public async Task Wrong_passwords_at_a_change_count_with_the_address_however_many_logins_send_them()
    {
        // Each login may try ten times; an address may fail thirty times, at a change as at a login.
        var owner = await Guest.Register("Maren");
        // Four logins with ten guesses each make 40 tries, and none goes past its own ten. The
        // limit of thirty for the address is thus the one that refuses the last 10.
        ApiClient[] logins = [owner, .. await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Guest.LogIn("Maren")))];

        var guesses = await Task.WhenAll(logins.SelectMany(login => Enumerable.Range(0, 10).Select(i =>
            login.Send("PUT", "user-data/update", new { password = $"Wr0ng-{i}", newUsername = "Taken" }))));

        // A wrong password at a change is answered with status 200 and wasSuccess false, so 200
        // here means that the guess was looked at, not that it was right.
        Assert.Equal((30, 10), (guesses.Count(reply => reply.Status == 200), guesses.Count(reply => reply.Status == 429)));
        Assert.All(guesses.Where(reply => reply.Status == 200), reply => Assert.False((bool)reply["wasSuccess"]));
        Assert.Equal(429, (await Guest.TryLogIn("Maren")).Status);
    }

    [Fact]
    public async Task An_account_keeps_only_its_newest_logins()
    {
        var oldest = await Guest.Register("Maren");
        var newer = new List<ApiClient>();
        // Registering is a login too, so these ten make eleven, and just the oldest has to give
        // way.
        for (var i = 0; i < 10; i++)
        {
            newer.Add(await Guest.LogIn("Maren"));
        }

        // Both of its tokens must be dead: the one sent with requests and the one that resumes a
        // login.
        Assert.Equal((false, 401), (await oldest.IsAdmitted(), (await oldest.Resume()).Status));
        Assert.All(await Task.WhenAll(newer.Select(login => login.IsAdmitted())), Assert.True);
    }

    [Fact]
    public async Task A_rename_beside_a_password_change_on_another_device_is_kept_or_refused_never_undone()
    {
        var here = await Guest.Register("Maren");
        var elsewhere = await Guest.LogIn("Maren");

        // The change of password hashes twice, the rename once, so the rename is written while the change is hashing.
        var change = here.Send("PUT", "user-data/update", new { password = Password, newPassword = NewPassword });
        var rename = elsewhere.Send("PUT", "user-data/update", new { password = Password, newUsername = "Marena" });
        var (changed, renameReply) = ((bool)(await change)["wasSuccess"], await rename);

        // The change ends the other device's login, which refuses the rename if that comes in later.
        Assert.True(changed);
        Assert.Contains(renameReply.Status, new[] { 200, 401 });
        // The status is tested first because the indexer of Reply throws when a key is absent, as
        // it may be in a 401.
        var renamed = renameReply.Status == 200 && (bool)renameReply["wasSuccess"];
        var name = renamed ? "Marena" : "Maren";
        // Name and password are checked together: a password change that wrote back the name it
        // had read earlier would undo a rename already reported as done.
        Assert.Equal((200, name), ((await Guest.TryLogIn(name, NewPassword)).Status, $"{(await here.StoredProfile())["username"]}"));
    }

    [Fact]
    public async Task One_address_cannot_register_without_end()
    {
        // The names all differ, so none is refused as taken, and the two refusals out of 62 come
        // from the limit of 60.
        var replies = await Task.WhenAll(Enumerable.Range(0, 62).Select(
            i => Guest.Send("POST", "register/new", new { username = $"name{i}", password = Password })));

        Assert.Equal((60, 2), (replies.Count(reply => reply.Status == 200), replies.Count(reply => reply.Status == 429)));
    }

    [Fact]
    public async Task A_password_change_ends_the_other_logins_of_that_account_only()
    {
        var here = await Guest.Register("Maren");
        var elsewhere = await Guest.LogIn("Maren");
        var odile = await Guest.Register("Odile");

        // An empty new name leaves the name as it is, so the login as "Maren" below still works.
        var reply = await here.Send(
            "PUT", "user-data/update", new { password = Password, newUsername = "", newPassword = NewPassword });

        Assert.True((bool)reply["wasSuccess"]);
        // The login that made the change stays, the account's other one ends, and Odile's account
        // is not touched.
        Assert.Equal((true, false, true), (await here.IsAdmitted(), await elsewhere.IsAdmitted(), await odile.IsAdmitted()));
        Assert.Equal((200, 401), ((await here.Resume()).Status, (await elsewhere.Resume()).Status));
        Assert.Equal((401, 200), ((await Guest.TryLogIn("Maren")).Status, (await Guest.TryLogIn("Maren", NewPassword)).Status));
    }

    [Fact]
    public async Task Of_two_changes_of_password_at_once_with_the_old_one_at_most_one_goes_through()
    {
        var maren = await Guest.Register("Maren");
        string[] newPasswords = ["F1rst-choice", "S3cond-choice"];

        var replies = await Task.WhenAll(newPasswords.Select(newPassword =>
            maren.Send("PUT", "user-data/update", new { password = Password, newPassword })));

        // The second was confirmed against the old password while the first was hashing, and must not follow it.
        var through = newPasswords.Where((_, i) => (bool)replies[i]["wasSuccess"]).ToList();
        Assert.InRange(through.Count, 0, 1);
        string[] tried = [Password, .. newPasswords];
        var works = await Task.WhenAll(
            tried.Select(async password => (await Guest.TryLogIn("Maren", password)).Status == 200));
        // Exactly one password may work, and it must be the one the replies promised. If the
        // second change went through, the list is false, false, true; if neither did, the old
        // password still works.
        Assert.Equal([through.Count == 0, through.Contains(newPasswords[0]), through.Contains(newPasswords[1])], works);
    }

    [Fact]
    public async Task A_refused_account_change_changes_neither_name_nor_password()
    {
        var maren = await Guest.Register("Maren");
        await Guest.Register("Odile");
        (string Password, string Name, string NewPassword)[] refusals =
        [
            ("Wr0ng-pass", "Renamed", NewPassword), (Password, "ODILE", NewPassword), (Password, "a b", NewPassword),
            (Password, "Renamed", "weak"),
        ];

        foreach (var (password, newUsername, newPassword) in refusals)
        {
            var reply = await maren.Send("PUT", "user-data/update", new { password, newUsername, newPassword });
            Assert.False((bool)reply["wasSuccess"]);
        }

        // One login proves both halves, as it needs the old name and the old password.
        Assert.Equal(200, (await Guest.TryLogIn("Maren")).Status);
    }

    [Fact]
    public async Task No_secret_reaches_the_disk_or_the_log()
    {
        var maren = await Guest.Register("Maren");
        // The reply to a save carries a new token, which is one more secret to look for.
        var saved = await maren.Save(Profile());
        await maren.Resume();
        // The JSON lacks its closing brace, so reading it fails with the password in the body,
        // which an error message could quote.
        await Guest.Send("POST", "login/credential", $$"""{"username":"Maren","password":"{{Password}}",""");
        // Stopped first, so that the server has finished with its files and its log before they
        // are read.
        await Stop();

        // Latin-1 turns each byte into one character, so the binary database can be searched as
        // text without loss.
        var disk = string.Concat(Directory.GetFiles(Home).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        var log = string.Concat(LogLines);
        // These two show that the search looks at real data; on empty texts the check for secrets
        // would pass whatever the server wrote.
        Assert.Contains("Maren", disk);
        Assert.Contains("login/credential", log);
        string[] secrets = [Password, maren.Token, maren.LoginToken, $"{saved["newToken"]}"];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, disk + log));
    }

    [Fact]
    public void Other_users_of_the_computer_cannot_read_the_database()
    {
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws. The fixture's
        // server has already made the database by now.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(Home, "server.db")));
        }
    }
}
