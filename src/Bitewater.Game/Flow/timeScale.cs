using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// The sequencer of the intro cutscene: the first shot from the start, a fade and the second shot at 5 s, the play scene of the
/// stored mode at 10 s (not 15: both waits start together). Skip loads it at once.
/// Lives outside both shots, so hiding a shot does not end its sequences.
/// </summary>
public sealed class timeScale : Script
{
    public SceneObject? PArt1;
    public SceneObject? Part2;
    public SceneObject? SkipBtn;
    public SceneObject? Loading;
    /// <summary>The modes of this build.</summary>
    public ModeTable Table = null!;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        StartSequence(delay());
        StartSequence(delay2());
    }

    public void Skip()
    {
        PArt1!.SetActive(false);
        Part2!.SetActive(false);
        Loading!.SetActive(true);
        LoadPlayScene();
    }

    private IEnumerator<Wait> delay()
    {
        yield return Wait.ForSeconds(5f);
        // Adding the fade puts its layer over the view. Out to black and back in, asked for together:
        // the layer plays them one after the other.
        ScreenFade fade = GetComponent<ScreenFade>() ?? SceneObject.AddComponent(new ScreenFade());
        fade.FadeOut(1f);
        fade.FadeIn(1f);
        PArt1!.SetActive(false);
        Part2!.SetActive(true);
    }

    private IEnumerator<Wait> delay2()
    {
        yield return Wait.ForSeconds(10f);
        SkipBtn!.SetActive(false);
        Loading!.SetActive(true);
        LoadPlayScene();
    }

    private void LoadPlayScene()
    {
        ModeInfo? mode = Table.Stored(Settings);
        if (mode != null) Runtime.LoadScene(mode.PlayScene);
    }
}
