using Bitewater.Engine.Core;

namespace Bitewater.Engine.UI;

/// <summary>The root of a UI layer, laid out over the whole canvas. Higher sort orders draw on top and take touches first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder;
}
