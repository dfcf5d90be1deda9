/*
 * Builds the looping animations that RoomPicture lays over the room's curtains, plant and
 * fireplace. Each method loads its sprites once and hands Loop a callback that paints a frame from
 * share, the progress through the loop. Share enters each wave multiplied by a whole number, so
 * the last frame runs into the first; a fraction there would make the loop jump.
 */
namespace Tamberlyn.Game;

/// <summary>What keeps moving in the room. Each loop fills the rectangle it is given and is already playing.</summary>
static class RoomLoops
{
    static readonly Color Firelight = Color.FromHex(0xFF9A3C), Ember = Color.FromHex(0xFFD070);

    /// <summary>One curtain, swinging from its rod in the draught. Each of the four keeps a time of its own.</summary>
    public static Animation Curtain(int look, int part)
    {
        var (cloth, rod) = (Moving("CurtainCloth", look), Moving("CurtainRod", look));
        // Near the top edge, as y runs up. Mirrored halves are flipped by their node, so one hook
        // serves both sides.
        var hook = new Vector2(0.4f, 0.96f);
        return Loop("curtains" + look, 5, (painter, share) =>
        {
            // Swings between -0.35 and 0.85 degrees, with each part 0.3 of a cycle ahead of the
            // one before.
            DrawSwung(painter, cloth, hook, 0.25f + 0.6f * Wave(share + 0.3f * part));
            painter.DrawSprite(rod, painter.Rect, Color.White);
        });
    }

    public static Animation Plant(int look)
    {
        var (back, front, pot) = (Moving("PlantBack", look), Moving("PlantFront", look), Moving("PlantPot", look));
        var root = new Vector2(0.51f, 0.22f);
        return Loop("plant" + look, 4.4f, (painter, share) =>
        {
            DrawSwung(painter, back, root, 2 * Wave(share));
            // The front leaves swing wider and a fifth of a cycle ahead of the back ones. The pot
            // is drawn last and covers the pivot.
            DrawSwung(painter, front, root, 2.6f * Wave(share + 0.2f));
            painter.DrawSprite(pot, painter.Rect, Color.White);
        });
    }

    public static Animation Fire()
    {
        const int Sparks = 6;
        Sprite[] flames = [Moving("Flame", 0), Moving("Flame", 1), Moving("Flame", 2)];
        var glow = Ui.Sprite("Glow");
        return Loop("fire", 3, (painter, share) =>
        {
            var (size, bed) = (painter.Rect.Size, new Vector2(0, painter.Rect.Min.Y));
            // The mean of two waves stays within -1 and 1, so the glow's alpha stays between 0.24
            // and 0.36.
            var flicker = (Wave(5 * share) + Wave(8 * share + 0.3f)) / 2;
            painter.DrawSprite(glow, bed, new(420, 260), Firelight.WithAlpha(0.3f + 0.06f * flicker));
            DrawFlame(0, -24, 0.55f, 0.15f);
            DrawFlame(1, 25, 0.62f, 0.6f);
            for (var layer = 0; layer < flames.Length; layer++)
                DrawFlame(layer, 0, 1, 0.37f * layer);
            for (var spark = 0; spark < Sparks; spark++)
            {
                // Each spark lives half a loop, 1.5 s, and they start evenly spaced. At share 0.5,
                // spark 3 has age (1 + 0.5) % 1 = 0.5. It is transparent by the time its age
                // wraps, which hides the jump back down.
                var age = (2 * share + (float)spark / Sparks) % 1;
                var place = bed + new Vector2(24 * Wave(0.38f * spark) + 6 * Wave(age + spark), 30 + 55 * age);
                painter.DrawSprite(glow, place, new(10), Ember.WithAlpha(1 - age));
            }

            void DrawFlame(int layer, float x, float scale, float phase)
            {
                var stretch = 0.07f * Wave(4 * share + phase) + 0.05f * Wave(7 * share + 2 * phase);
                // A taller flame gets narrower: a stretch of 0.1 gives 1.1 times the height and
                // 0.95 times the width. Placing its centre at half that height keeps its foot on
                // the bed.
                var flame = size * scale * new Vector2(1 - stretch / 2, 1 + stretch);
                var lean = 4 * Wave(3 * share + phase);
                painter.DrawSprite(flames[layer], bed + new Vector2(x, flame.Y / 2), flame, Color.White, lean);
            }
        });
    }

    /// <summary>A sine wave that repeats with every whole number.</summary>
    public static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    static Sprite Moving(string name, int number) => RoomPlan.Sprite($"Moving/{name}{number}");

    static Animation Loop(string name, float seconds, Action<Painter, float> draw)
    {
        // Play finds the clip by name, so both take the same one.
        var animation = new Animation(new Clip(name, seconds, draw)) { Name = name };
        animation.Play(name, loop: true);
        return animation;
    }

    /// <summary>Draws the picture over the whole rectangle, turned about a point given in fractions of its size.</summary>
    static void DrawSwung(Painter painter, Sprite sprite, Vector2 pivot, float degrees)
    {
        var rect = painter.Rect;
        // The sprite itself turns about its centre, so the centre has to be carried round the
        // pivot by the same angle. In a 100 by 100 rectangle around zero, 90 degrees about the top
        // middle takes the centre to (50, 50).
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), rect.Min + rect.Size * pivot);
        painter.DrawSprite(sprite, Vector2.Transform(rect.Center, turn), rect.Size, Color.White, degrees);
    }
}
