/*
 * Fills in the player's name at once and starts the picture's download without waiting for it, so
 * the image changes later or, on failure, not at all.
 */
namespace Zelmir;

// The player's name and picture.
public sealed partial class MainUIZelmir
{
    public required Image imgPlayerIcon;
    public required Label texPlayerName;

    private const string DebugKeyPrefix = "debug_";

    /// <summary>Puts the picture at that address on the image. A failure is logged, and leaves the image as it is.</summary>
    public static async Task LoadImageAsync(string url, Image image)
    {
        Log.Info("Loading image from " + url);
        try
        {
            var call = await new HttpCall(url).SendAsync();
            if (call.Succeeded && Texture.FromFile(call.Bytes) is { } texture)
            {
                // The image may have been destroyed during the download, so it is checked again
                // before use.
                image.OrNull()?.Sprite = new Sprite(texture);
            }
            else
            {
                Log.Error("Failed to load image: " + (call.Error ?? "it is not a picture"));
            }
        }
        catch (Exception exception)
        {
            Log.Error("Exception occurred while loading image: " + exception.Message);
        }
    }

    /// <summary>
    /// A key such as "debug_abc" is shown as "abc"; any other key, or none, gives way to the name
    /// in the user info. An empty picture address starts no download.
    /// </summary>
    private void ShowPlayer()
    {
        texPlayerName.Text = Role.uKey is { } key && key.StartsWith(DebugKeyPrefix, StringComparison.Ordinal)
            ? key[DebugKeyPrefix.Length..]
            : Role.userInfo.name;
        if (!string.IsNullOrEmpty(Role.userInfo.img))
        {
            LoadImageAsync(Role.userInfo.img, imgPlayerIcon).Forget();
        }
    }
}
