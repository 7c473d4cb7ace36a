using Bitewater.Engine.Core;

namespace Bitewater.Engine.UI;

/// <summary>
/// Marks an on-screen stick, button or look pad as a touch control: it and its children are drawn and take
/// touches only while <see cref="TouchControls.Shown"/>. Its key and pad shortcuts answer either way, and so does
/// whatever the game turns on or off: hiding is drawing only.
/// </summary>
public sealed class TouchOnly : Component
{
}
