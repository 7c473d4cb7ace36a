using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// Types its label's text letter by letter, once, from the frame its object is first shown:
/// each letter, then a frame, then <see cref="letterPause"/> seconds.
/// </summary>
public sealed class TextTyper : Script
{
    public float letterPause = 0.2f;
    public AudioClip? typeSound1;
    public AudioClip? typeSound2;
    private string message = "";
    private TextLabel? textComp;
    public SceneObject? AudioListner_;

    protected override void Start()
    {
        textComp = GetComponent<TextLabel>()
            ?? throw new InvalidOperationException($"'{Name}' has no text label to type");
        message = textComp.Text;
        textComp.Text = "";
        StartSequence(TypeText(textComp, Prefixes(message)));
    }

    // Every stage of the text is made up front, so typing builds no strings as it goes.
    private static string[] Prefixes(string text)
    {
        var prefixes = new string[text.Length];
        for (int i = 0; i < text.Length; i++) prefixes[i] = text[..(i + 1)];
        return prefixes;
    }

    private IEnumerator<Wait> TypeText(TextLabel label, string[] stages)
    {
        for (int i = 0; i < stages.Length; i++)
        {
            label.Text = stages[i];
            yield return Wait.Frame;
            yield return Wait.ForSeconds(letterPause);
        }
    }
}
