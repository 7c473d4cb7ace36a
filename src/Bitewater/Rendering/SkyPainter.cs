using System.Numerics;
using Bitewater.Engine;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>
/// The sky behind the 3D view: horizon colour at eye level rising to the zenith colour, and the ground
/// colour just below the horizon. Drawn as horizontal bands in screen space, so the horizon moves with
/// the camera's pitch.
/// </summary>
public static class SkyPainter
{
    private const int Bands = 16;
    private const float ZenithAtDegrees = 55f;
    private const float GroundAtDegrees = 12f;

    public static void Draw(SkyMaterial sky, Vector3 forward, float verticalFovDegrees, int width, int height)
    {
        float pitch = MathF.Asin(Math.Clamp(Vector3.Normalize(forward).Y, -1f, 1f));
        float focal = height * 0.5f / MathF.Tan(Math.Clamp(verticalFovDegrees, 1f, 179f) * MathF.PI / 360f);
        float bandHeight = height / (float)Bands;
        Color top = ColorAt(sky, Elevation(0f, height, focal, pitch));
        for (int i = 0; i < Bands; i++)
        {
            float y0 = i * bandHeight;
            float y1 = (i + 1) * bandHeight;
            Color bottom = ColorAt(sky, Elevation(y1, height, focal, pitch));
            int iy0 = (int)MathF.Floor(y0);
            int iy1 = (int)MathF.Ceiling(y1);
            Raylib.DrawRectangleGradientV(0, iy0, width, iy1 - iy0, top, bottom);
            top = bottom;
        }
    }

    // Degrees above the horizon of the screen row y (the centre column).
    private static float Elevation(float y, int height, float focal, float pitch) =>
        (pitch + MathF.Atan((height * 0.5f - y) / focal)) * 180f / MathF.PI;

    private static Color ColorAt(SkyMaterial sky, float elevation)
    {
        if (elevation >= 0f)
        {
            float t = Math.Clamp(elevation / ZenithAtDegrees, 0f, 1f);
            return ColorMath.Lerp(sky.Horizon, sky.Zenith, t * (2f - t));
        }
        return ColorMath.Lerp(sky.Horizon, sky.Ground, Math.Clamp(-elevation / GroundAtDegrees, 0f, 1f));
    }
}
