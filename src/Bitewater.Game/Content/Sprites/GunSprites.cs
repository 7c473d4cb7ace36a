/*
 * Paints three gun silhouettes in code and hands them to the sprite library under string keys.
 * Register passes the draw methods themselves, so no drawing happens until the library calls one.
 * Each draw method fills a fresh 256 by 96 canvas with opaque shapes, where a later shape replaces
 * what lies beneath it, and returns the result as an image.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>Side views of the three guns of the hunt, muzzle to the right, drawn white for the image colour to tint.
/// Each is named after the gun's view object.</summary>
public static class GunSprites
{
    public const string Shotgun = "gun/Shotgun";
    public const string M1911 = "gun/M1911";
    public const string Sniper = "gun/Sniper";

    private static readonly Color32 Body = new(255, 255, 255, 255);
    /// <summary>
    /// At 170 of 255 this is two thirds as bright as Body, so grips and grooves still stand out
    /// once a tint is applied.
    /// </summary>
    private static readonly Color32 Detail = new(170, 170, 170, 255);

    internal static void Register()
    {
        SpriteLibrary.Register(Shotgun, DrawShotgun);
        SpriteLibrary.Register(M1911, DrawM1911);
        SpriteLibrary.Register(Sniper, DrawSniper);
    }

    private static Vector2 P(float x, float y) => new(x, y);

    private static SpriteImage DrawShotgun()
    {
        var c = new SpriteCanvas(256, 96);
        c.FillPolygon(Body, P(6, 46), P(60, 38), P(72, 38), P(72, 58), P(52, 60), P(10, 72), P(4, 66));
        c.FillRect(Body, 70, 34, 52, 24);
        c.FillRect(Body, 120, 36, 130, 8);
        c.FillRect(Body, 120, 46, 112, 6);
        c.FillRoundedRect(Detail, 150, 43, 52, 13, 4);
        c.FillRing(Body, 96, 58, 10, 6);
        c.FillRect(Detail, 78, 40, 36, 3);
        return c.ToImage();
    }

    private static SpriteImage DrawM1911()
    {
        var c = new SpriteCanvas(256, 96);
        c.FillPolygon(Body, P(62, 24), P(72, 24), P(72, 32), P(62, 32));
        c.FillRect(Body, 68, 28, 136, 20);
        c.FillRect(Body, 80, 48, 112, 8);
        c.FillPolygon(Body, P(76, 52), P(114, 52), P(106, 92), P(70, 88));
        // A ring only adds paint, so the upper part of its hole stays filled by the rectangle
        // above, which reaches down to y 56.
        c.FillRing(Body, 128, 56, 12, 8);
        // The grooves start at x 150, 158, 166, 174 and 182. The last ends at 185, inside the slab
        // that runs to 204.
        for (int i = 0; i < 5; i++) c.FillRect(Detail, 150 + i * 8, 31, 3, 14);
        c.FillPolygon(Detail, P(80, 60), P(106, 60), P(101, 84), P(77, 81));
        return c.ToImage();
    }

    private static SpriteImage DrawSniper()
    {
        var c = new SpriteCanvas(256, 96);
        c.FillPolygon(Body, P(4, 50), P(50, 44), P(72, 46), P(72, 62), P(42, 64), P(8, 76), P(2, 70));
        c.FillRect(Body, 70, 44, 72, 16);
        c.FillRect(Body, 140, 48, 114, 6);
        c.FillRoundedRect(Body, 82, 24, 70, 12, 5);
        c.FillRoundedRect(Body, 76, 21, 14, 18, 4);
        c.FillRoundedRect(Body, 146, 20, 16, 20, 4);
        // The two posts span y 36 to 44, exactly joining the tube's underside to the receiver's
        // top.
        c.FillRect(Body, 98, 36, 5, 8);
        c.FillRect(Body, 130, 36, 5, 8);
        c.FillRect(Body, 102, 60, 14, 14);
        c.FillCircle(Detail, 130, 44, 4);
        c.FillPolygon(Body, P(198, 54), P(203, 54), P(192, 84), P(187, 84));
        c.FillPolygon(Body, P(204, 54), P(209, 54), P(220, 84), P(215, 84));
        return c.ToImage();
    }
}
