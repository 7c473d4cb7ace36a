using Bitewater.Engine;

namespace Bitewater.Game.Flow;

#pragma warning disable CS8981 // the scene binds the script by this all-lower-case name

/// <summary>The privacy button of the menus: opens the privacy policy page in the browser.</summary>
public sealed class privacypolicy : Script
{
    public string privacyUrl = "";

    public void PrivacyButton() => Runtime.Platform.OpenUrl(privacyUrl);
}
