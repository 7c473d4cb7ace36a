namespace Bitewater.Game.Content;

/// <summary>
/// The game's TrueType fonts (DejaVu Sans, licence beside them), embedded in the assembly. Read once and
/// cached; hand the bytes to the renderer's font loader.
/// </summary>
public static class GameFonts
{
    public const string BoldResource = "Bitewater.Fonts.DejaVuSans-Bold.ttf";
    public const string RegularResource = "Bitewater.Fonts.DejaVuSans.ttf";

    private static readonly Lazy<byte[]> BoldBytes = new(() => Read(BoldResource));
    private static readonly Lazy<byte[]> RegularBytes = new(() => Read(RegularResource));

    public static byte[] Bold() => BoldBytes.Value;

    public static byte[] Regular() => RegularBytes.Value;

    private static byte[] Read(string name)
    {
        using Stream stream = typeof(GameFonts).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The font resource {name} is missing from the build.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
