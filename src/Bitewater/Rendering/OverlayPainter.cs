using Bitewater.Engine;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>The full-screen layers over everything: pain flashes, then the fade to and from black.</summary>
public sealed class OverlayPainter
{
    private readonly SpriteTextures sprites;
    private readonly Action<Color32, float, string?> drawFlash;
    private Rectangle screen;

    public OverlayPainter(SpriteTextures sprites)
    {
        this.sprites = sprites;
        drawFlash = DrawFlash; // made once: the effects call it for every flash of every frame
    }

    public void Draw(ScreenEffects effects, int width, int height)
    {
        screen = new Rectangle(0, 0, width, height);
        effects.ForEachFlash(drawFlash);
        if (effects.HasFadeLayer || effects.FadeAlpha > 0f)
        {
            byte alpha = (byte)Math.Clamp(MathF.Round(effects.FadeAlpha * 255f), 0f, 255f);
            if (alpha > 0) Raylib.DrawRectangleRec(screen, new Color((byte)0, (byte)0, (byte)0, alpha));
        }
    }

    private void DrawFlash(Color32 color, float strength, string? texture)
    {
        Color tint = ColorMath.Scaled(color, 1f, Math.Clamp(strength, 0f, 1f));
        if (tint.A == 0) return;
        if (texture != null && sprites.TryGet(texture, out Texture2D picture))
        {
            // A flash picture covers the whole view, stretched.
            Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), screen,
                System.Numerics.Vector2.Zero, 0f, tint);
            return;
        }
        Raylib.DrawRectangleRec(screen, tint);
    }
}
