/*
 * Checks how remote pictures are fetched, cached and shown, with a scripted server in place of a
 * real one. Ask puts an item with its own image on the stage and gives it an address, and
 * AwaitPicture waits until that image shows the served picture. The count of requests on the
 * server tells a download from a cache hit.
 */
using Tessary.DataBinding;

namespace Caldrin.Services.Tests;

public sealed class RemoteImageTests : IDisposable
{
    /// <summary>
    /// Differs from the placeholder's width of 1, so the width alone shows which sprite an image
    /// holds.
    /// </summary>
    private const int PictureWidth = 7;

    private readonly Harness game = new();
    private readonly ScriptedServer server = new();
    private readonly Sprite placeholder = new(new PixelTexture(1, 1));
    private readonly LoadImageManager manager;

    public RemoteImageTests()
    {
        manager = game.Add(new LoadImageManager { holderSprite = placeholder });
        server.Serve("cat.png", new PixelTexture(PictureWidth, 5).EncodePng());
    }

    private string Cat => server.Address + "cat.png";

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    [Fact]
    public void An_image_loads_from_the_server_and_then_from_the_cache_without_it()
    {
        AwaitPicture(Ask(Cat));
        // Dispose runs on the server again after the test, so it has to bear a second call.
        server.Dispose();

        // A new item with the same address can only be filled from the cache now, and the request
        // count stays at 1.
        AwaitPicture(Ask(Cat));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_bound_address_brings_its_picture()
    {
        var image = new Image();
        Stage.Add(new Node(
            "Portrait",
            new DataContext { Source = new Portrait(Cat) },
            image,
            new LoadImageItem { imageIcon = image },
            new LoadImageItemBinder { textSourcePath = nameof(Portrait.Address) }));

        game.UntilReal(() => image.Sprite is not null && image.Sprite != placeholder);
    }

    [Fact]
    public void An_unreadable_cache_file_is_fetched_again()
    {
        AwaitPicture(Ask(Cat));
        // Single also checks that one picture left exactly one file in the cache.
        File.WriteAllText(Directory.GetFiles(manager.ImageCachePath).Single(), "no picture");

        AwaitPicture(Ask(Cat));
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void What_cannot_be_loaded_keeps_the_placeholder_and_holds_nothing_up()
    {
        server.Serve("words.png", "no picture");
        var local = Path.Combine(Device.DataFolder, "local.png");
        File.WriteAllBytes(local, new PixelTexture(PictureWidth, 5).EncodePng());
        var empty = Ask("");
        manager.RegisterItem(empty);
        // A missing file, bytes that are no picture, an address where nothing answers, and a sound
        // picture behind a file address, which is turned down as well.
        string[] addresses =
            [server.Address + "gone.png", server.Address + "words.png", ScriptedServer.DeadAddress, $"file://{local}"];
        LoadImageItem[] failing = [empty, .. addresses.Select(Ask)];

        // Asked for last, so its arrival shows that the failing items did not block it.
        AwaitPicture(Ask(Cat));

        Assert.All(failing, item => Assert.Same(placeholder, item.imageIcon.Sprite));
    }

    [Fact]
    public void Hiding_the_image_that_is_loading_lets_the_next_one_in()
    {
        server.ServeHeld("slow.png", new byte[100]);
        var (slow, next) = (Ask(server.Address + "slow.png"), Ask(Cat));
        // Waits until the slow download has reached the server, so that hiding it interrupts a
        // load in progress.
        game.UntilReal(() => server.Requests.Count == 1);

        slow.Node.SetActive(false);

        game.UntilReal(() => next.imageIcon.Sprite?.Size.X == PictureWidth, seconds: 8);
    }

    private LoadImageItem Ask(string address)
    {
        var item = game.Add(new LoadImageItem { imageIcon = game.Add(new Image()) });
        // Set after the item is on the stage, as its manager and image must be there first.
        item.ImageUrl = address;
        return item;
    }

    private void AwaitPicture(LoadImageItem item) => game.UntilReal(() => item.imageIcon.Sprite?.Size.X == PictureWidth);

    private sealed record Portrait(string Address);
}
