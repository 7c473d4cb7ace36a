using Bitewater.Engine;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>The lines drawn over everything: a notice at the foot of the screen and the frame-rate counter.</summary>
public sealed class StatusPainter
{
    private readonly TextPainter text;
    private int shownFps = -1;
    private string fpsText = "";
    private double nextFpsUpdate;

    public StatusPainter(TextPainter text) => this.text = text;

    public void Draw(ScreenEffects effects, float scale, int width, int height, IReadOnlyList<Rectangle>? controls = null)
    {
        if (effects.Notice is { } notice)
        {
            float size = 24f * scale;
            float w = MathF.Min(width - 20f, text.Measure(notice, size, false) + 40f * scale);
            var rect = new Rectangle((width - w) * 0.5f, height - 90f * scale, w, 48f * scale);
            Raylib.DrawRectangleRounded(rect, 0.4f, 8, new Color(10, 16, 24, 235));
            text.Draw(notice, rect, size, TextAlign.Center, false, Color.White, shadow: false);
        }
        if (effects.Banner is { } banner)
        {
            var rect = new Rectangle(width * 0.5f - 80f * scale, 84f * scale, 160f * scale, 40f * scale);
            Raylib.DrawRectangleRounded(rect, 0.5f, 8, new Color(215, 45, 45, 230));
            text.Draw(banner, rect, 26f * scale, TextAlign.Center, true, Color.White, shadow: false);
        }
        if (effects.ShowFrameRate)
        {
            int fps = Raylib.GetFPS();
            // The text is rebuilt at most twice a second and only when the figure changed, so most frames build no string.
            double now = Raylib.GetTime();
            if (fps != shownFps && now >= nextFpsUpdate)
            {
                nextFpsUpdate = now + 0.5;
                shownFps = fps;
                fpsText = fps.ToString(System.Globalization.CultureInfo.InvariantCulture) + " FPS";
            }
            Rectangle rect = FreeCorner(width, height, 120f * scale, 28f * scale, controls);
            Raylib.DrawRectangleRec(rect, new Color(0, 0, 0, 150));
            text.Draw(fpsText, rect, 18f * scale, TextAlign.Center, true, new Color(180, 255, 160, 255), shadow: false);
        }
    }

    // The first of the four corners (bottom left first) that no button covers; bottom left when none is free.
    private static Rectangle FreeCorner(int width, int height, float w, float h, IReadOnlyList<Rectangle>? controls)
    {
        const float margin = 6f;
        for (int corner = 0; corner < 4; corner++)
        {
            float x = corner % 2 == 0 ? margin : width - w - margin;
            float y = corner < 2 ? height - h - margin : margin;
            var rect = new Rectangle(x, y, w, h);
            if (controls == null || !Overlaps(rect, controls)) return rect;
        }
        return new Rectangle(margin, height - h - margin, w, h);
    }

    private static bool Overlaps(Rectangle rect, IReadOnlyList<Rectangle> controls)
    {
        for (int i = 0; i < controls.Count; i++)
            if (Raylib.CheckCollisionRecs(rect, controls[i])) return true;
        return false;
    }
}
