using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Ui;

/// <summary>
/// Builds the game's UI pieces in one style, so every screen looks like the same game.
/// Positions are canvas units of the 1280 x 720 reference, y downward.
/// </summary>
public static class UiKit
{
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        SceneObject canvas = scene.CreateObject(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    /// <summary>An empty container placed like any element.</summary>
    public static SceneObject Group(SceneObject parent, string name, UiRect rect)
    {
        SceneObject obj = parent.AddChild(name);
        obj.AddComponent(rect);
        return obj;
    }

    public static UiRect At(float anchorX, float anchorY, float x, float y, float width, float height) =>
        new UiRect { AnchorMin = new Vector2(anchorX, anchorY), AnchorMax = new Vector2(anchorX, anchorY), Pivot = new Vector2(0.5f, 0.5f), Position = new Vector2(x, y), Size = new Vector2(width, height) };

    public static UiRect Centered(float x, float y, float width, float height) => At(0.5f, 0.5f, x, y, width, height);

    public static UiRect Fill(float margin = 0f) => new UiRect().Stretch(margin);

    public static SceneObject Panel(SceneObject parent, string name, UiRect rect, Color32? color = null, float radius = 18f, bool outline = true)
    {
        SceneObject obj = Group(parent, name, rect);
        obj.AddComponent(new Image
        {
            Color = color ?? Palette.Panel,
            CornerRadius = radius,
            Outline = outline ? Palette.PanelEdge : default,
            OutlineWidth = outline ? 2f : 0f,
        });
        return obj;
    }

    /// <summary>A full-screen dark layer behind a dialogue; it also keeps touches off what lies beneath.</summary>
    public static SceneObject Dimmer(SceneObject parent, string name)
    {
        SceneObject dimmer = Panel(parent, name, Fill(), Palette.Dim, radius: 0f, outline: false);
        dimmer.GetComponent<Image>()!.Modal = true;
        return dimmer;
    }

    public static SceneObject Picture(SceneObject parent, string name, UiRect rect, string sprite, Color32? tint = null)
    {
        SceneObject obj = Group(parent, name, rect);
        obj.AddComponent(new Image { Sprite = sprite, Color = tint ?? Palette.White, BlocksTouches = false });
        return obj;
    }

    public static TextLabel Label(SceneObject parent, string name, string text, UiRect rect, float size = 28f,
        Color32? color = null, TextAlign align = TextAlign.Center, bool bold = true)
    {
        SceneObject obj = Group(parent, name, rect);
        return obj.AddComponent(new TextLabel { Text = text, FontSize = size, Color = color ?? Palette.White, Align = align, Bold = bold });
    }

    /// <summary>A rounded button with a centred label; bind it with <see cref="Button.OnClick(Script, string, string?)"/>.</summary>
    public static Button Button(SceneObject parent, string name, string text, UiRect rect, Color32? color = null, float textSize = 30f)
    {
        SceneObject obj = Group(parent, name, rect);
        obj.AddComponent(new Image { Color = color ?? Palette.Aqua, CornerRadius = MathF.Min(rect.Size.Y * 0.5f, 22f), Outline = new Color32(255, 255, 255, 90), OutlineWidth = 2f });
        Label(obj, "Text", text, Fill(), textSize, Palette.White);
        return obj.AddComponent(new Button());
    }

    /// <summary>A round icon button (pause, close, fire) with a glyph or short word.</summary>
    public static Button RoundButton(SceneObject parent, string name, string glyph, UiRect rect, Color32? color = null, float textSize = 30f)
    {
        SceneObject obj = Group(parent, name, rect);
        obj.AddComponent(new Image { Color = color ?? Palette.Aqua, CornerRadius = rect.Size.Y * 0.5f, Outline = new Color32(255, 255, 255, 120), OutlineWidth = 3f });
        Label(obj, "Text", glyph, Fill(), textSize, Palette.White);
        return obj.AddComponent(new Button());
    }

    /// <summary>A press-and-hold control in the round style.</summary>
    public static HoldButton HoldButton(SceneObject parent, string name, string glyph, UiRect rect, Color32? color = null, float textSize = 26f)
    {
        SceneObject obj = Group(parent, name, rect);
        obj.AddComponent(new Image { Color = color ?? new Color32(255, 255, 255, 60), CornerRadius = rect.Size.Y * 0.5f, Outline = new Color32(255, 255, 255, 160), OutlineWidth = 3f });
        Label(obj, "Text", glyph, Fill(), textSize, Palette.White);
        return obj.AddComponent(new HoldButton());
    }

    /// <summary>Marks on-screen sticks, buttons and look pads as touch controls: drawn and touched only while touch
    /// is in use (or as the player's setting says); their keys answer either way.</summary>
    public static void TouchOnly(params SceneObject[] controls)
    {
        for (int i = 0; i < controls.Length; i++) controls[i].AddComponent(new TouchOnly());
    }

    /// <summary>The "Loading..." layer shown just before a scene loads; laid out hidden. It takes no touches:
    /// while it is up the buttons beneath still answer, as their keys do (a second mode card within the wait,
    /// Back or Home when nothing loads).</summary>
    public static SceneObject LoadingImage(SceneObject canvas, string name = "Loading")
    {
        SceneObject loading = Panel(canvas, name, Fill(), Palette.DeepSea, radius: 0f, outline: false);
        loading.GetComponent<Image>()!.BlocksTouches = false;
        Label(loading, "Text", "Loading...", Centered(0f, 0f, 600f, 80f), 48f, Palette.Sand);
        loading.SetActive(false);
        return loading;
    }
}
