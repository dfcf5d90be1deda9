namespace Tamberlyn.Engine;

public enum ImageFit
{
    Stretch,

    /// <summary>Keeps the proportions and stays inside the rectangle.</summary>
    Contain,

    /// <summary>Keeps the proportions and fills the rectangle, reaching beyond it on two sides.</summary>
    Cover,
}

/// <summary>Shows a picture, tinted by its colour. Without a picture it draws nothing.</summary>
public class Image : Graphic
{
    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>When above zero the picture is nine-sliced with a border of this many units.</summary>
    public float Slice { get; set => Change(ref field, value); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    private protected virtual Color Tint => Color;

    public void SetNativeSize() => Size = Sprite?.NativeSize ?? Size;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (Slice > 0)
            painter.DrawSliced(Sprite, painter.Rect, Slice, Tint);
        else
            painter.DrawSprite(Sprite, Fit == ImageFit.Stretch ? painter.Rect : Fitted(Sprite.NativeSize, painter.Rect), Tint);
    }

    protected override Node CopyLook() => new Image(Sprite) { Color = Color, Slice = Slice, Fit = Fit };

    Rect Fitted(Vector2 picture, Rect area)
    {
        var scales = area.Size / picture;
        return Rect.Around(area.Center, picture * (Fit == ImageFit.Cover ? Math.Max(scales.X, scales.Y) : Math.Min(scales.X, scales.Y)));
    }
}
