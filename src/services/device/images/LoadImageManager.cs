/*
 * Serves a queue of image items, one routine at a time. OnLateFrame starts Serve for the head of
 * the queue whenever currentItem is null, and Serve clears currentItem when it is done. An item
 * stays in pendingItems while it is being served, which lets UnregisterItem find it and stop its
 * load.
 */
using System.Collections;

namespace Tessary.Service;

/// <summary>
/// Loads the pictures of <see cref="LoadImageItem"/>s one at a time: from the disk cache, or else from the web into it.
/// </summary>
public sealed class LoadImageManager : Component
{
    public bool enableDebug;

    /// <summary>Shown while a picture loads, and for good if it fails.</summary>
    public Sprite? holderSprite;

    private readonly List<LoadImageItem> pendingItems = [];
    private LoadImageItem? currentItem;
    private Routine? load;

    public static LoadImageManager? Instance => SceneInstance<LoadImageManager>.FindOrLog("LoadImageMamager");

    public string ImageCachePath => Device.DataFolder + "/ImageCache/";

    public void RegisterItem(LoadImageItem item)
    {
        // An item whose address changes during its load is still in the list, so it is not added
        // twice; Serve notices the change at its end.
        if (!pendingItems.Contains(item))
            pendingItems.Add(item);
    }

    public void UnregisterItem(LoadImageItem? item)
    {
        // The running load is stopped only if it belongs to this item; removing one that merely
        // waits leaves it alone.
        if (item is not null && pendingItems.Remove(item) && item == currentItem)
            CancelLoad();
    }

    protected override void OnCreated()
    {
        Directory.CreateDirectory(ImageCachePath);
        SceneInstance<LoadImageManager>.Register(this);
    }

    protected override void OnDisabled() => CancelLoad();

    protected override void OnLateFrame()
    {
        // currentItem is set before the routine can start, so the reset at the end of Serve cannot
        // be overwritten here.
        if (currentItem is null && pendingItems.Count > 0)
            load = StartRoutine(Serve(currentItem = pendingItems[0]));
    }

    private void CancelLoad()
    {
        // A stopped routine never reaches its own last line, so currentItem has to be cleared here
        // or the queue would stall.
        StopRoutine(load);
        currentItem = null;
    }

    private IEnumerator Serve(LoadImageItem item)
    {
        // Kept for the whole load, to be compared with the item's address at the end.
        var url = item.ImageUrl ?? "";
        var name = StringHash.Of(url).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Trace($"SetAsyncImage Url: {url}");
        item.imageIcon.Sprite = holderSprite;
        PixelTexture? picture = null;
        if (url.Length == 0)
        {
            Trace("LoadImageItem imageUrl is empty.");
        }
        else if ((picture = ReadCache(name, url)) is null)
        {
            Trace($"DownloadImage Url: {url}");
            var request = WebRequest.Get(url);
            yield return request;
            if ((picture = request.Succeeded ? PixelTexture.Decode(request.Bytes) : null) is null)
                Log.Warning($"Cannot load the image {url}: {request.Error ?? "it is not a picture"}");
            else
                WriteCache(name, picture);
        }

        if (picture is not null)
            item.imageIcon.Sprite = new Sprite(picture) { Pivot = Vector2.Zero };

        // An item that was given another address meanwhile stays in line for that one.
        if ((item.ImageUrl ?? "") == url)
            pendingItems.Remove(item);
        currentItem = null;
    }

    private PixelTexture? ReadCache(string name, string url)
    {
        // A missing file, an unreadable one and one that does not decode all give null, so Serve
        // downloads the picture and replaces the file.
        try
        {
            if (!File.Exists(ImageCachePath + name))
                return null;
            Trace($"LoadLocalImage Url: {url}");
            var picture = PixelTexture.Decode(File.ReadAllBytes(ImageCachePath + name));
            if (picture is not null)
                Trace($"LoadLocalImage Success, file name: {name}");
            return picture;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return null;
        }
    }

    private void WriteCache(string name, PixelTexture picture)
    {
        try
        {
            // The cache holds a fresh PNG encoding, whatever format was downloaded.
            SafeFiles.Replace(ImageCachePath + name, picture.EncodePng());
            Trace($"DownloadImage Success, file name: {name}");
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // A failed write costs only the cached copy; Serve still shows the picture.
            Log.Warning($"Cannot cache the image {name}: {exception.Message}");
        }
    }

    private void Trace(string message)
    {
        if (enableDebug)
            Log.Debug(message);
    }
}
