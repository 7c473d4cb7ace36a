using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Play;

/// <summary>
/// Scrolls its material's main texture with the game time since start. Past 0.4 the offset resets on one frame
/// and is set again on the next, so after 4 s (at 0.1) it only moves every other frame.
/// </summary>
public sealed class TextureOffset : Script
{
    public float scrollSpeed = 0.1f;
    private MeshRenderer? rend;
    private float offset = 0f;

    protected override void Start() => rend = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (offset >= 0.4f)
        {
            offset = 0f;
            return;
        }
        offset = Time.TimeSinceStart * scrollSpeed;
        rend!.Material.SetTextureOffset("_MainTex", new Vector2(0f, offset));
    }
}
