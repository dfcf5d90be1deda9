/*
 * Builds one clip that is a pure function of its share of the time, from 0 to 1, and plays it
 * wherever PlayAt moves the node.
 */
namespace Tamberlyn.Game;

/// <summary>The flash with which a place greets a collected card: a golden frame that spreads and sheds sparks.</summary>
public sealed class CollectGlow() : Animation(Glow())
{
    public const string ClipName = "pai-glow";

    const float Seconds = 0.6f;

    public void PlayAt(Vector2 place)
    {
        Position = place;
        Play(ClipName);
    }

    static Clip Glow()
    {
        const float Rise = 0.15f, StartSize = 1.12f, EndSize = 1.36f;
        var frame = Resources.Sprite("Textures/HintLight");
        var sparks = new Particles(Ui.Sprite("Sparkle"))
        {
            Count = 14, Speed = (220, 400), Drag = 3.5f, Size = (16, 32), Spin = (-180, 180),
            Colors = [Palette.Gold, Color.White],
        };
        return new(ClipName, Seconds, (painter, share) =>
        {
            // The lower of two ramps: up to full at share 0.15, then down to nothing at 1. Shares
            // 0.075 and 0.575 both give 0.5.
            var strength = Math.Min(share / Rise, (1 - share) / (1 - Rise));
            var size = painter.Rect.Size * float.Lerp(StartSize, EndSize, Ease.OutCubic(share));
            painter.DrawSprite(frame, Vector2.Zero, size, Color.White.WithAlpha(strength));
            sparks.Draw(painter, share, Seconds);
        });
    }
}
