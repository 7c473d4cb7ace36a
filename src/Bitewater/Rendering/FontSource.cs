namespace Bitewater.Rendering;

/// <summary>
/// Where the game's TrueType fonts come from: the DejaVu faces installed with the system, until the
/// game ships its own. Null when a face cannot be read; the painter then falls back to the built-in font.
/// </summary>
public static class FontSource
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu";

    public static byte[]? Bold() => Read("DejaVuSans-Bold.ttf");

    public static byte[]? Regular() => Read("DejaVuSans.ttf");

    private static byte[]? Read(string file)
    {
        try
        {
            return File.ReadAllBytes(Path.Combine(Folder, file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
