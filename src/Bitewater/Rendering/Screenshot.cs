using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Bitewater.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
public static class Screenshot
{
    /// <summary>Call after drawing, before the frame is shown. False when the file could not be written.</summary>
    public static bool Save(string path)
    {
        // Text and rectangles wait in the 2D batch; without this flush they would be missing.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            string full = Path.GetFullPath(path);
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
