using Bitewater.Engine.Core;

namespace Bitewater.Engine.UI;

/// <summary>The UI system of the running game.</summary>
public static class UiMembers
{
    extension(Runtime runtime)
    {
        public UiSystem Ui => runtime.Get<UiSystem>();
    }
}
