using Engine.UI;

/// <summary>The shortcut that shows a picture of the sprite table on an image.</summary>
public static partial class ExtendMethod
{
    /// <summary>
    /// Shows the picture of the sprite-table row named imageName on the image, sized to the
    /// picture's own size when isNativeSize. A name the table lacks leaves the image as it was,
    /// after the table's error line.
    /// </summary>
    public static void SetImage(this Image image, string imageName, bool isNativeSize)
    {
        if (image == null)
        {
            LogClass.ErrLog("SetImage: no image to show " + imageName + " on", nameof(ExtendMethod));
            return;
        }
        if (SpriteConfig.FindSprite(imageName) is not { } sprite)
            return;
        image.sprite = sprite;
        if (isNativeSize)
            image.SetNativeSize();
    }
}
