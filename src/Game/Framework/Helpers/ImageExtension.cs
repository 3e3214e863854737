namespace Vornix;

public static class ImageExtension
{
    public static void SetSpriteNormal(this Image? image) => image.SetSpriteGray(false);

    /// <summary>Draws an image without its colours, or with false in them again.</summary>
    public static void SetSpriteGray(this Image? image, bool grey = true)
    {
        if (image == null)
            MyDebug.mLogError("图片丢失！");
        else
            image.Grey = grey;
    }

    /// <summary>Tweens the fill evenly; an empty one is set at once, with no tween.</summary>
    public static Tween? DOFillAmount(this Image image, float fill, float duration)
    {
        if (fill > 0)
            return image.TweenFill(fill, duration).Eased(Ease.Linear);

        image.FillAmount = fill;
        return null;
    }
}

public static class AyExtension
{
    // The image's own property hides this name, so it is called as a plain static method.
    public static Image FillAmount(Image image, float amount)
    {
        image.FillAmount = amount;
        return image;
    }
}
