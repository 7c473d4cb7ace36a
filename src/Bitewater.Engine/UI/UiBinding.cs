using Bitewater.Engine.Core;

namespace Bitewater.Engine.UI;

/// <summary>
/// What a control calls: a script method by name with an optional text argument ("4", "scuba"),
/// or a scene action such as showing a dialogue.
/// </summary>
public sealed class UiBinding
{
    private readonly Action? action;

    public UiBinding(Script target, string method, string? argument = null)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    public UiBinding(Action action, string description)
    {
        this.action = action;
        Method = description;
    }

    public Script? Target { get; private set; }
    public string Method { get; }
    public string? Argument { get; }

    // Made on first ask and kept: pilots and scripts look controls up by these every frame.
    private string? handler;
    private string? qualifiedHandler;

    /// <summary>"Method" or "Method(argument)", as scripted clicks name a control.</summary>
    public string Handler => handler ??= Argument == null ? Method : $"{Method}({Argument})";
    public string QualifiedHandler => qualifiedHandler ??= Target == null ? Handler : $"{Target.GetType().Name}.{Handler}";

    public void Invoke()
    {
        if (action != null) { action(); return; }
        if (Target == null || Target.SceneObject.IsDestroyed) return;
        if (Argument == null) NamedMessage.Deliver(Target, Method);
        else NamedMessage.Deliver(Target, Method, Argument);
    }

    public void Invoke(bool value)
    {
        if (action != null) { action(); return; }
        if (Target == null || Target.SceneObject.IsDestroyed) return;
        NamedMessage.Deliver(Target, Method, value);
    }

    internal UiBinding Remapped(Func<Component, Component> map)
    {
        if (Target == null) return this;
        var copy = (UiBinding)MemberwiseClone();
        copy.Target = (Script)map(Target);
        copy.qualifiedHandler = null;
        return copy;
    }
}
