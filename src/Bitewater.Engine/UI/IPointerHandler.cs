using System.Numerics;

namespace Bitewater.Engine.UI;

/// <summary>A UI element that takes a finger: it keeps it from press to release, wherever the finger goes.</summary>
public interface IPointerHandler
{
    void PointerDown(int finger, Vector2 position);
    void PointerDrag(int finger, Vector2 position);
    void PointerUp(int finger, Vector2 position, bool inside);
}
