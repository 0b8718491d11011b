/*
 * Tests how the save documents travel to and from the cloud: full uploads, patches in diff mode,
 * recovery from refusals and the restoring of a package. OnlineGame joins a local game to a peer
 * that holds the remote copy in Peer.Cloud and lists the requests it received. The usual order is
 * to log in, initialise the cloud service, call Sync and then Settle, after which the peer can be
 * inspected.
 */
using System.Text.Json.Nodes;

namespace Tessary.LocalServer.Tests;

public sealed class CloudTests : IDisposable
{
    private readonly OnlineGame online = new();

    private static CloudStorageService Cloud => CloudStorageService.Instance;

    private static DatabaseService Database => ServerGame.Database;

    private ServerGame Game => online.Game;

    public void Dispose() => online.Dispose();

    [Fact]
    public void A_full_copy_is_uploaded_only_when_initialised_and_logged_in()
    {
        // First the session is logged in without Initialize, then initialised but logged out.
        // Neither Sync may reach the peer, as its missing copy shows after settling.
        online.LogIn();
        Cloud.Sync();
        Cloud.Initialize(new CloudDocumentPackage());
        OnlineGame.Session.Logout();
        Cloud.Sync();
        online.Settle();
        Assert.Null(online.Peer.Cloud);

        OnlineGame.Session.Login();
        online.Settle();
        Game.Win(1);
        SyncAndCompare();
    }

    [Fact]
    public void In_diff_mode_patches_follow_each_other_and_nothing_is_sent_without_a_change()
    {
        BeginDiffMode();

        Game.Win(1);
        SyncAndCompare();
        Game.Win(2);
        SyncAndCompare();
        // Nothing has changed since the last call, so this one must add no request to the two
        // counted below.
        SyncAndCompare();

        Assert.Equal(2, online.Peer.Requests.Count(name => name == "SyncCloudDocument"));
        Assert.DoesNotContain("UploadCloudDocument", online.Peer.Requests);
    }

    [Fact]
    public void A_refused_patch_is_followed_by_a_full_copy()
    {
        BeginDiffMode();
        // With the peer's version moved ahead, the next patch starts from a version that the peer
        // does not hold, and is refused.
        online.Peer.Cloud!.state.docVersion += 1000;
        Game.Win(1);

        Cloud.Sync();
        online.Settle();

        Game.ExpectError("OnReplySyncCloudDocument, result=False");
        SyncAndCompare();
    }

    [Fact]
    public void The_third_failed_upload_switches_synchronisation_off_and_an_oversized_save_is_not_sent()
    {
        // The peer answers an upload with this fixed refusal.
        online.Peer.Overrides["UploadCloudDocument"] =
            [ClientNetworkServiceMsgType.ReplyUploadCloudDocument, CloudStorageResult.InvalidHash];
        online.LogIn();
        Cloud.Initialize(new CloudDocumentPackage());
        Cloud.EnableSync = true;
        // These are the expected states of EnableSync after each failure: two are tolerated and
        // the third turns it off.
        foreach (var staysOn in new[] { true, true, false })
        {
            Cloud.Sync();
            online.Settle();
            Assert.Equal(staysOn, Cloud.EnableSync);
        }

        // A name of 70000 characters makes the save too large. The size error appears, while the
        // count of refused uploads stays at three because nothing more was sent.
        Database.playerDoc.Username = new string('x', 70000);
        Cloud.Sync();
        online.Settle();

        Assert.Equal(3, Game.ForgiveErrors("OnReplyUploadCloudDocument, result=False"));
        Game.ExpectError("Object exceed max size");
    }

    [Fact]
    public void A_restore_replaces_the_documents_in_place_without_merging_and_writes_them_at_once()
    {
        // All three are taken before the win, so they describe the state that Restore must bring
        // back.
        var (package, documents, player) = (Database.CreateDocumentPackage(), ServerGame.Documents(), Database.playerDoc);
        package.player.docVersion = 500;
        Game.Win(1);
        // This level is absent from the package, so a restore that merged entries would leave it
        // behind and fail the text comparison.
        Database.stateDoc.LevelStates[99] = new LevelState();

        Assert.True(Database.Restore(package));

        // Restore has to fill the existing object and not swap it, or a reference taken earlier
        // would show stale data.
        Assert.Same(player, Database.playerDoc);
        Assert.Equal(documents, ServerGame.Documents());
        Database.Shutdown();
        Assert.Equal(SmallTables.StartingGold, DatabaseService.FileOf<Player>().Load<Player>()!.Gold);
        // The counter carries on from the package's 500 and not from the local count; up to two
        // further steps are allowed for.
        Assert.InRange(Database.metadataDoc.playerDocVersion, 500, 502);
    }

    /// <summary>
    /// Each row spoils one document in its own way: missing or cut-off text, a null where an object
    /// belongs, missing members, a number too big for its type, a hash that does not match, or a
    /// version newer than the current 1.0.0.
    /// </summary>
    [Theory]
    [InlineData("state", null, null)]
    [InlineData("state", "{\"LevelStates\":", null)]
    [InlineData("state", "{\"LevelStates\":{\"1\":null}}", null)]
    [InlineData("inventory", "{}", null)]
    [InlineData("player", "{\"Level\":1,\"FlagState\":null}", null)]
    [InlineData("player", "{\"Level\":1,\"Gold\":99999999999999999999999}", null)]
    [InlineData("player", "{\"Level\":1}", "00000000000000000000000000000000")]
    [InlineData("version", "{\"saveVersion\":\"2.0.0\"}", null)]
    public void A_copy_with_any_bad_document_changes_nothing(string name, string? data, string? hash)
    {
        var package = Database.CreateDocumentPackage();
        // Only the named document is replaced; the others stay valid, so applying documents one by
        // one would leave a partial change.
        typeof(CloudDocumentPackage).GetProperty(name)!.SetValue(package, new CloudDocument { data = data, hash = hash });
        // The win makes the local documents differ from the package. Without it a partial restore
        // could go unnoticed.
        Game.Win(1);
        var documents = ServerGame.Documents();

        Assert.False(Database.Restore(package));

        Assert.Equal(documents, ServerGame.Documents());
        Game.ExpectError("not a complete save");
    }

    private void BeginDiffMode()
    {
        online.LogIn();
        online.Peer.Cloud = Database.CreateDocumentPackage();
        // The client gets a clone as its base for patches. If it shared the peer's object, a test
        // that alters the peer's copy would shift that base too.
        Cloud.Initialize(JsonExtension.Clone<CloudDocumentPackage>(online.Peer.Cloud));
        Cloud.syncMode = SyncMode.Diff;
    }

    private void SyncAndCompare()
    {
        // With the box stopped and the worker at rest, the documents and their counters hold still.
        ServerGame.Rules.Reset();
        Database.Shutdown();
        Cloud.Sync();
        online.Settle();

        var (local, remote) = (Database.CreateDocumentPackage(), online.Peer.Cloud!);
        Assert.All([(local.player, remote.player), (local.inventory, remote.inventory), (local.state, remote.state)], pair =>
        {
            // Compared as JSON trees, since the order of properties and the spacing do not matter.
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(pair.Item1.data!), JsonNode.Parse(pair.Item2.data!)));
            // The versions must agree, and the hash that the peer keeps must belong to the text it
            // holds.
            Assert.Equal(
                (pair.Item1.docVersion, HashUtility.GetMD5Hash(pair.Item2.data!)),
                (pair.Item2.docVersion, pair.Item2.hash));
        });
    }
}
