namespace Bitewater.Engine.Core;

/// <summary>
/// On a component's field: a pooled copy keeps its own object in this field when it is reused, and the component's
/// <see cref="Component.ResetForReuse"/> resets that object from the template's (an animation's states, a material).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnReuseAttribute : Attribute
{
}
