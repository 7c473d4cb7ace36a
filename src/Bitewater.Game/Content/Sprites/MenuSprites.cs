/*
 * Draws the menu pictures from flat shapes and registers their draw methods with the sprite
 * library under string keys. Each method builds its own canvas, paints from back to front and
 * returns the image, so the order of the fills decides what covers what. The splash carries its
 * own colours, while the icons use white, translucent white for fainter parts and dark grey for
 * openings. P only shortens the point lists.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>The pictures of the menus: the splash's night sea with a fin, the level padlock and the three mode icons.
/// Icons are drawn white, for the image colour to tint.</summary>
public static class MenuSprites
{
    public const string SplashOcean = "menu/splash-ocean";
    public const string Padlock = "menu/padlock";
    public const string HuntIcon = "mode/hunt";
    public const string ScubaIcon = "mode/scuba";
    public const string SharkIcon = "mode/shark";

    private static readonly Color32 White = new(255, 255, 255, 255);

    internal static void Register()
    {
        SpriteLibrary.Register(SplashOcean, DrawSplashOcean);
        SpriteLibrary.Register(Padlock, DrawPadlock);
        SpriteLibrary.Register(HuntIcon, DrawHuntIcon);
        SpriteLibrary.Register(ScubaIcon, DrawScubaIcon);
        SpriteLibrary.Register(SharkIcon, DrawSharkIcon);
    }

    private static Vector2 P(float x, float y) => new(x, y);

    private static SpriteImage DrawSplashOcean()
    {
        var c = new SpriteCanvas(320, 180);
        // The end row is exclusive, so the sky fills rows 0 to 103 and the sea's gradient below
        // takes over at row 104 with no gap.
        c.VerticalGradient(new Color32(10, 18, 44), new Color32(44, 96, 136), 0, 104);
        // The faint wide disc goes first as a glow; the opaque smaller one then covers its middle.
        c.FillCircle(new Color32(250, 236, 200, 40), 252, 38, 24);
        c.FillCircle(new Color32(250, 240, 214), 252, 38, 13);
        // The far shore: low hills and two leaning palms against the sky.
        c.FillPolygon(new Color32(14, 30, 40), P(170, 104), P(200, 94), P(236, 90), P(270, 95), P(320, 92), P(320, 104));
        c.FillPolygon(new Color32(14, 30, 40), P(284, 94), P(289, 70), P(292, 70), P(288, 94));
        c.FillPolygon(new Color32(14, 30, 40), P(290, 70), P(274, 66), P(290, 67), P(304, 62), P(292, 71), P(300, 78), P(289, 72), P(280, 78));
        // Painted after the shore, whose shapes stop at y 104, so the water gives the land a
        // straight lower edge.
        c.VerticalGradient(new Color32(24, 76, 110), new Color32(4, 22, 40), 104, 180);
        // Moonlight on the water and a few wave crests.
        for (int i = 0; i < 7; i++)
        {
            // The squared term widens the spacing toward the viewer: the first streaks lie at y
            // 110, 120.8 and 133.2, while each is 10 pixels wider than the last and fainter.
            float y = 110 + i * 10 + i * i * 0.8f;
            float half = 10 + i * 5;
            c.FillPolygon(new Color32(250, 236, 200, (byte)(90 - i * 10)), P(252 - half, y), P(252 + half, y), P(252 + half * 0.7f, y + 2), P(252 - half * 0.7f, y + 2));
        }
        for (int i = 0; i < 6; i++)
        {
            // Crests step right by 38 pixels and cycle through the rows 122, 139 and 156, so i = 4
            // lands at x 168, y 139.
            float x = 16 + i * 38, y = 122 + (i % 3) * 17;
            c.FillPolygon(new Color32(130, 200, 220, 60), P(x, y), P(x + 22, y - 2), P(x + 30, y), P(x + 8, y + 2));
        }
        // The fin, cutting toward the shore, with its wake; kept left of the tagline that the splash writes over the sea.
        const float fin = -34f;
        // With the offset at -34 the fin spans x 40 to 76. The foam shapes use the same offset, so
        // changing it moves fin and wake together.
        c.FillPolygon(new Color32(6, 14, 24), P(fin + 74, 112), P(fin + 96, 72), P(fin + 104, 74), P(fin + 101, 92), P(fin + 110, 112));
        // The foam starts at y 110, above the fin's base at 112, and is blended over it so the fin
        // seems to sit in the water.
        c.FillPolygon(new Color32(200, 235, 245, 120), P(fin + 60, 113), P(fin + 74, 110), P(fin + 112, 110), P(fin + 128, 113), P(fin + 110, 115), P(fin + 70, 115));
        c.FillPolygon(new Color32(200, 235, 245, 70), P(fin + 112, 113), P(fin + 150, 117), P(fin + 110, 117));
        return c.ToImage();
    }

    private static SpriteImage DrawPadlock()
    {
        var c = new SpriteCanvas(64, 64);
        c.FillRing(White, 32, 28, 16, 10, upperHalfOnly: true);
        // The half ring ends at y 28 and the body begins at y 31. These legs run from 27 to 33,
        // overlapping both so that no seam shows, and match the ring's 6 pixel wall.
        c.FillRect(White, 16, 27, 6, 6);
        c.FillRect(White, 42, 27, 6, 6);
        c.FillRoundedRect(White, 11, 31, 42, 28, 6);
        // The canvas can add paint but cannot erase it, so the keyhole is opaque dark grey rather
        // than a real hole.
        c.FillCircle(new Color32(40, 40, 40), 32, 42, 4.5f);
        c.FillPolygon(new Color32(40, 40, 40), P(30, 43), P(34, 43), P(35, 52), P(29, 52));
        return c.ToImage();
    }

    private static SpriteImage DrawHuntIcon()
    {
        var c = new SpriteCanvas(128, 128);
        // An alligator's eyes above the waterline, in the cross-hairs.
        c.FillPolygon(new Color32(255, 255, 255, 120), P(10, 84), P(118, 84), P(118, 90), P(10, 90));
        c.FillCircle(White, 48, 80, 10);
        c.FillCircle(White, 80, 80, 10);
        c.FillCircle(new Color32(30, 30, 30), 50, 77, 3);
        c.FillCircle(new Color32(30, 30, 30), 82, 77, 3);
        c.FillRing(White, 64, 64, 46, 40);
        // The four bars are centred on 64 and stop 28 pixels short of it, crossing the ring but
        // leaving the eyes clear.
        c.FillRect(White, 61, 8, 6, 28);
        c.FillRect(White, 61, 92, 6, 28);
        c.FillRect(White, 8, 61, 28, 6);
        c.FillRect(White, 92, 61, 28, 6);
        return c.ToImage();
    }

    private static SpriteImage DrawScubaIcon()
    {
        var c = new SpriteCanvas(128, 128);
        // A diving mask with its strap, and bubbles on their way up.
        c.FillRect(new Color32(255, 255, 255, 150), 8, 70, 112, 8);
        c.FillRoundedRect(White, 22, 56, 84, 40, 14);
        c.FillRoundedRect(new Color32(60, 60, 60), 30, 62, 30, 28, 9);
        c.FillRoundedRect(new Color32(60, 60, 60), 68, 62, 30, 28, 9);
        c.FillPolygon(White, P(56, 96), P(72, 96), P(68, 104), P(60, 104));
        c.FillRing(White, 88, 36, 9, 6);
        c.FillRing(White, 70, 22, 6, 4);
        c.FillRing(White, 96, 12, 5, 3);
        return c.ToImage();
    }

    private static SpriteImage DrawSharkIcon()
    {
        var c = new SpriteCanvas(128, 128);
        c.FillPolygon(White, P(34, 86), P(70, 18), P(84, 22), P(78, 54), P(96, 86));
        for (int i = 0; i < 2; i++)
        {
            // The first wave's peaks reach y 86, level with the fin's base. The second lies 16
            // pixels lower, its alpha down from 220 to 130.
            float y = 92 + i * 16;
            // The points follow the top edge left to right, then return along the same zigzag 5
            // pixels lower, which keeps the outline from crossing itself.
            c.FillPolygon(new Color32(255, 255, 255, (byte)(220 - i * 90)),
                P(6, y), P(26, y - 6), P(46, y), P(66, y - 6), P(86, y), P(106, y - 6), P(122, y),
                P(122, y + 5), P(106, y - 1), P(86, y + 5), P(66, y - 1), P(46, y + 5), P(26, y - 1), P(6, y + 5));
        }
        return c.ToImage();
    }
}
