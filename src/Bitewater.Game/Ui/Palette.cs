/*
 * Shared read-only colours, given as red, green, blue and alpha; UiKit falls back on several of
 * them when a caller passes no colour, so changing one recolours those elements too.
 */
using Bitewater.Engine;

namespace Bitewater.Game.Ui;

/// <summary>The game's colours: deep sea panels, aqua and coral buttons, sand-gold accents.</summary>
public static class Palette
{
    public static readonly Color32 DeepSea = new(8, 32, 52, 255);
    public static readonly Color32 Panel = new(10, 38, 60, 248);
    public static readonly Color32 PanelEdge = new(90, 200, 215, 255);
    /// <summary>
    /// Alpha 175 of 255 leaves the scene faintly visible behind a dialogue.
    /// </summary>
    public static readonly Color32 Dim = new(0, 0, 0, 175);
    public static readonly Color32 Aqua = new(22, 160, 170, 255);
    public static readonly Color32 Coral = new(235, 95, 70, 255);
    public static readonly Color32 Sand = new(245, 200, 105, 255);
    public static readonly Color32 Leaf = new(95, 170, 70, 255);
    public static readonly Color32 Slate = new(60, 80, 100, 255);
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Muted = new(190, 210, 220, 255);
    public static readonly Color32 Danger = new(215, 45, 45, 255);
}
