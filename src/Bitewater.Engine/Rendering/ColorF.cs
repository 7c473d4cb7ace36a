namespace Bitewater.Engine.Rendering;

/// <summary>A colour of four floats, 1 for full. Values may lie outside 0..1: a pain flash's alpha of 2 holds
/// full strength for the first half of its fade.</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    /// <summary>The colour in bytes, each channel clamped to 0..1 first.</summary>
    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
