/*
 * Adds, changes and removes a signed-in player's e-mail address through the details popup, and
 * compares what the server receives, what the screen shows and what the log holds. Launching syncs
 * once and each save syncs again, so the server's next answer is scripted before the save that
 * will receive it. That answer, not the typed text, decides which details are shown.
 */
using sharedlibs.cps.rpc;
using static Tervanholt.Play.Tests.ScriptedAccounts;

namespace Tervanholt.Play.Tests;

public sealed class PlayerDetailsTests : IDisposable
{
    const string NewEmail = "gran@example.org";

    readonly PromotionServer server = new();

    public PlayerDetailsTests()
    {
        // The saves follow the launch within moments and would otherwise be refused as too many
        // requests. Publishing puts the change into the configuration that the game downloads.
        server.config.cpsRoot.minMsBetweenRequests = 0;
        server.Publish();
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void ASignedInPlayerAddsAndRemovesAnAddressAndTheLogNeverShowsIt()
    {
        server.AnswerSync(Record(email: null));
        using var player = Player.AtTitle(server.NameOnPhone).WaitForPromotion().Choose("title/settings");
        // The request carries the address from the sign-in, but the screen follows the server's
        // record, which has none.
        var first = Assert.Single(server.syncs);
        Assert.Equal(new ReqSync { id = UserId, firstName = Name, email = Email, ver = 1, gameId = 1 }, first);
        Assert.True(player.Sees("details/no email"));

        server.AnswerSync(Record(NewEmail));
        Assert.Equal("Want to save your Progress?", TitleOf(player.OpenDetails("save")));
        Assert.False(player.Sees("remove"));
        Assert.True(player.EnterEmail(NewEmail).SaveDetails().Settle().Sees("details/has email"));

        server.AnswerSync(Record(email: null));
        Assert.Equal("Edit Details", TitleOf(player.OpenDetails("edit")));
        Assert.True(player.Choose("remove").SaveDetails().Sees("details/no email"));

        // Launch, adding and removing. A removed address may be sent as null or as empty text;
        // both count as "".
        Assert.Equal([Email, NewEmail, ""], server.syncs.Select(sync => sync.email ?? ""));
        Assert.Equal(3, player.host.log.lines.Count(line => line.Contains($"cps_login user_id={UserId}")));
        // The user id may be logged, as the line above expects; the name, either address and the
        // secret may not.
        Assert.All([Name, "example.org", Secret], secret => Assert.DoesNotContain(secret, player.host.log.ToString()));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("gran@example.org.", true)]
    [InlineData("Gran <gran@example.org>", true)]
    public void AnInvalidAddressGivesWayToTheStoredOne(string typed, bool removable)
    {
        server.AnswerSync(Record());
        using var player = Player.AtTitle(server.NameOnPhone).WaitForPromotion().Choose("title/settings");
        // A valid new address is typed first, so the check below shows that the field returns to
        // the stored address and not to the last valid one.
        player.OpenDetails("edit").EnterEmail(NewEmail).EnterEmail(typed);
        Assert.StartsWith("Invalid Email", player.TextOf("ConfirmationDialog/question"));

        // The remove button answers to what was typed, not to the address that came back.
        Assert.Equal(removable, player.Choose("ConfirmationDialog/confirm").Sees("remove"));
        Assert.Equal(Email, player.Find<TextField>($"{Player.DetailsPopup}/email").text);
        player.SaveDetails();
        // The launch and the save both send the stored address, so nothing of the invalid one
        // reaches the server.
        Assert.Equal([Email, Email], server.syncs.Select(sync => sync.email));
    }

    static string TitleOf(Player player) => player.Find<PopUpDialog>(PopUpDialog.PopupDialogID).titleText.text;
}
