using System.Numerics;
using Bitewater.Engine;
using Bitewater.Window;
using Raylib_cs;
using EngineImage = Bitewater.Engine.UI.Image;

namespace Bitewater.Rendering;

/// <summary>
/// Draws the UI over the 3D view: canvases by sort order, each depth-first. Panels, pictures, camera
/// views and labels fill their rects; a stick shows its knob; a pressed control is drawn darker; a control with a shortcut shows
/// its key on a small cap at its top-right corner, drawn once the control's own children are done.
/// </summary>
public sealed class UiRenderer
{
    private const float PressedShade = 0.72f;
    private const float DisabledShade = 0.78f;
    private const float DisabledAlpha = 0.5f;
    private const int CornerSegments = 8;

    // Key caps in canvas units.
    private const float CapHeight = 24f;
    private const float CapFont = 15f;
    private const float CapPadding = 7f;
    private const float CapMargin = 4f;

    private readonly TextPainter text;
    private readonly SpriteTextures sprites;
    private readonly CameraViewTargets views;
    private readonly List<(SceneObject Owner, Rectangle Rect, string Hint)> pendingCaps = new();
    private readonly List<Rectangle> controlRects = new();
    private CanvasScale canvas;
    private bool padCaps;
    private Vector2 pointer;
    private bool pointerFree;
    private const float HoverShade = 1.15f;

    public UiRenderer(TextPainter text, SpriteTextures sprites, CameraViewTargets views)
    {
        this.text = text;
        this.sprites = sprites;
        this.views = views;
    }

    /// <summary>The pixel rects of the buttons drawn last frame, so the frame-rate counter can keep off them.</summary>
    public IReadOnlyList<Rectangle> ControlRects => controlRects;

    public void Draw(Scene scene, Runtime runtime, CanvasScale scale)
    {
        canvas = scale;
        controlRects.Clear();
        // The caps name the pad's buttons once the pad was used last, and the keys again after a key or click.
        padCaps = runtime.Input.LastDevice == InputDevice.Gamepad;
        pointerFree = !runtime.Input.CursorCaptured && Raylib.IsCursorOnScreen();
        pointer = Raylib.GetMousePosition();
        IReadOnlyList<SceneObject> order = runtime.Ui.DrawOrder(scene);
        for (int i = 0; i < order.Count; i++)
        {
            SceneObject obj = order[i];
            FlushCapsOutside(obj);
            // Touch controls stay out of a desktop player's view; their keys still work.
            if (runtime.Ui.IsHiddenAt(i)) continue;
            DrawElement(obj);
        }
        FlushCapsOutside(null);
    }

    private void DrawElement(SceneObject obj)
    {
        ReadOnlyItems<Component> components = obj.Components;
        Rectangle rect = default;
        bool laidOut = false;
        float shade = 1f, alpha = 1f;
        string? hint = null;
        bool pressed = false;
        VirtualJoystick? stick = null;
        for (int c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case Button { IsLive: true } button:
                    pressed = button.IsPressed;
                    if (!button.Interactable) { shade = DisabledShade; alpha = DisabledAlpha; }
                    else if (IsHovered(obj)) shade = HoverShade;
                    hint = Cap(button.KeyHint, button.PadShortcut);
                    break;
                case HoldButton { IsLive: true } hold:
                    pressed = hold.IsHeld;
                    if (IsHovered(obj)) shade = HoverShade;
                    hint = Cap(hold.KeyHint, hold.PadShortcut);
                    break;
                case VirtualAxisControl { IsLive: true } axis:
                    hint = axis.KeyHint;
                    stick = axis as VirtualJoystick;
                    break;
            }
        }
        if (pressed) shade *= PressedShade;
        if (hint != null || stick != null || HasControl(components)) controlRects.Add(PixelRect(obj));

        bool drewImage = false;
        for (int c = 0; c < components.Count; c++)
        {
            Component component = components[c];
            if (!component.IsLive) continue;
            if (component is not (EngineImage or TextLabel or CameraView)) continue;
            if (!laidOut)
            {
                rect = PixelRect(obj);
                laidOut = true;
            }
            switch (component)
            {
                case EngineImage image:
                    DrawImage(image, rect, shade, alpha);
                    drewImage = true;
                    break;
                case CameraView view:
                    DrawView(view, rect);
                    break;
                case TextLabel label:
                    DrawLabel(label, rect, alpha);
                    break;
            }
        }
        if (stick != null)
        {
            if (!laidOut) rect = PixelRect(obj);
            laidOut = true;
            DrawKnob(stick, rect);
        }
        if (pressed && !drewImage)
        {
            if (!laidOut) rect = PixelRect(obj);
            Raylib.DrawRectangleRec(rect, new Color(0, 0, 0, 70));
        }
        if (!string.IsNullOrEmpty(hint))
        {
            if (!laidOut) rect = PixelRect(obj);
            pendingCaps.Add((obj, rect, hint));
        }
    }

    private string? Cap(string? keyHint, Engine.Input.GamepadButton pad) =>
        padCaps && pad != Engine.Input.GamepadButton.None ? PadNames.Of(pad) : keyHint;

    // A free mouse over a control lights it up a little: it answers to a click.
    private bool IsHovered(SceneObject obj) => pointerFree && Raylib.CheckCollisionPointRec(pointer, PixelRect(obj));

    // The stick's knob: a disc at the knob offset, brighter while a finger holds it.
    private void DrawKnob(VirtualJoystick stick, Rectangle rect)
    {
        float s = canvas.Scale;
        Vector2 centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f) + stick.KnobOffset * s;
        float radius = MathF.Max(4f, MathF.Min(rect.Width, rect.Height) * 0.22f);
        byte alpha = stick.IsHeld ? (byte)235 : (byte)170;
        Raylib.DrawCircleV(centre, radius, new Color((byte)245, (byte)248, (byte)250, alpha));
        Raylib.DrawCircleLinesV(centre, radius, new Color((byte)20, (byte)24, (byte)30, (byte)(alpha / 2)));
    }

    private static bool HasControl(ReadOnlyItems<Component> components)
    {
        for (int c = 0; c < components.Count; c++)
            if (components[c] is Button { IsLive: true } or HoldButton { IsLive: true }) return true;
        return false;
    }

    private Rectangle PixelRect(SceneObject obj)
    {
        UiBounds b = UiLayout.Bounds(obj, canvas.Size);
        float s = canvas.Scale;
        return new Rectangle(b.X * s, b.Y * s, b.Width * s, b.Height * s);
    }

    private void DrawImage(EngineImage image, Rectangle rect, float shade, float alpha)
    {
        Color color = ColorMath.Scaled(image.Color, shade, alpha);
        float radius = image.CornerRadius * canvas.Scale;
        if (image.Sprite != null && sprites.TryGet(image.Sprite, out Texture2D texture))
        {
            if (color.A > 0) DrawFitted(texture, rect, color);
        }
        else if (color.A > 0)
        {
            if (radius > 0.5f) Raylib.DrawRectangleRounded(rect, Roundness(rect, radius), CornerSegments, color);
            else Raylib.DrawRectangleRec(rect, color);
        }
        if (image.OutlineWidth > 0f && image.Outline.A > 0)
        {
            float thick = MathF.Max(1f, image.OutlineWidth * canvas.Scale);
            Color outline = ColorMath.Scaled(image.Outline, 1f, alpha);
            if (radius > 0.5f)
            {
                // Raylib strokes rounded outlines outside the rect; inset it so the line sits inside, as square ones do.
                var inner = new Rectangle(rect.X + thick, rect.Y + thick, rect.Width - 2f * thick, rect.Height - 2f * thick);
                if (inner.Width > 0f && inner.Height > 0f)
                    Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, MathF.Max(0f, radius - thick)), CornerSegments, thick, outline);
            }
            else
            {
                Raylib.DrawRectangleLinesEx(rect, thick, outline);
            }
        }
    }

    private static float Roundness(Rectangle rect, float radius)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0f ? 0f : Math.Clamp(radius * 2f / shorter, 0f, 1f);
    }

    /// <summary>The picture scaled to fit inside the rect, keeping its shape, centred.</summary>
    public static void DrawFitted(Texture2D texture, Rectangle rect, Color tint)
    {
        float scale = MathF.Min(rect.Width / texture.Width, rect.Height / texture.Height);
        float w = texture.Width * scale, h = texture.Height * scale;
        var dest = new Rectangle(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, tint);
    }

    private void DrawView(CameraView view, Rectangle rect)
    {
        if (!views.TryGet(view, out RenderTexture2D target)) return;
        Texture2D texture = target.Texture;
        // Render textures come out upside down: a negative source height turns them upright.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), rect, Vector2.Zero, 0f,
            ColorMath.ToRaylib(view.Tint));
    }

    private void DrawLabel(TextLabel label, Rectangle rect, float alpha)
    {
        Color color = ColorMath.Scaled(label.Color, 1f, alpha);
        text.Draw(label.Text, rect, label.FontSize * canvas.Scale, label.Align, label.Bold, color, label.Shadow);
    }

    // Caps wait until the walk has left their control's subtree, so its own children do not cover them.
    private void FlushCapsOutside(SceneObject? next)
    {
        for (int i = pendingCaps.Count - 1; i >= 0; i--)
        {
            (SceneObject owner, Rectangle rect, string hint) = pendingCaps[i];
            if (next != null && next.IsDescendantOf(owner)) return;
            DrawCap(rect, hint);
            pendingCaps.RemoveAt(i);
        }
    }

    private void DrawCap(Rectangle control, string hint)
    {
        float s = canvas.Scale;
        float height = CapHeight * s;
        float size = CapFont * s;
        float width = MathF.Max(height, text.Measure(hint, size, isBold: true) + 2f * CapPadding * s);
        // Kept a little inside the window's edges, so no cap touches or runs off them.
        float margin = CapMargin * s;
        float screenW = canvas.Size.X * s, screenH = canvas.Size.Y * s;
        float x = Math.Clamp(control.X + control.Width - width * 0.75f, margin, MathF.Max(margin, screenW - width - margin));
        float y = Math.Clamp(control.Y - height * 0.35f, margin, MathF.Max(margin, screenH - height - margin));
        var cap = new Rectangle(x, y, width, height);
        Raylib.DrawRectangleRounded(cap, 0.35f, CornerSegments, new Color(22, 26, 34, 225));
        Raylib.DrawRectangleRoundedLinesEx(cap, 0.35f, CornerSegments, MathF.Max(1f, s), new Color(235, 240, 245, 200));
        text.Draw(hint, cap, size, TextAlign.Center, isBold: true, new Color(245, 248, 250, 255), shadow: false);
    }
}
