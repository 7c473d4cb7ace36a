using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// The weapon selection screen "GunSelection": Next and Previous step through the guns, each with its view
/// and its picture; Play stores the shown gun's view name and opens the hunt's level selection.
/// The scene lays out entry 0 shown and the others hidden.
/// </summary>
public sealed class CarSelectionScript : Script
{
    public AudioClip? clickSound;
    public SceneObject[] CarSelectionCamra = [];
    private int CurrentcarIndex;
    public SceneObject? Loading_image;
    public SceneObject? MainCameraa;
    public SceneObject? MainCanves;
    public SceneObject? guns;
    public SceneObject[] GunImages = [];
    /// <summary>Drawn disabled on the first gun, where it does nothing.</summary>
    public Button? PreviousButton;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        ShowPreviousState();
    }

    private void ShowPreviousState()
    {
        if (PreviousButton != null) PreviousButton.Interactable = CurrentcarIndex > 0;
    }

    public void Next_SwitchCar()
    {
        CurrentcarIndex++;
        if (CurrentcarIndex < CarSelectionCamra.Length)
        {
            Show(CurrentcarIndex, true);
            Show(CurrentcarIndex - 1, false);
        }
        else
        {
            // Past the last gun the list wraps around to the first.
            for (int i = 0; i < CarSelectionCamra.Length; i++) Show(i, false);
            CurrentcarIndex = 0;
            Show(0, true);
        }
        ShowPreviousState();
        SoundSources.MainCamera(Scene).PlayOneShot(clickSound);
        Log.Write("naaaaaa" + CarSelectionCamra[CurrentcarIndex].Name);
    }

    public void Previous_SwitchCar()
    {
        // The first gun ends the list in this direction: no step and no sound.
        if (CurrentcarIndex <= 0) return;
        CurrentcarIndex--;
        Show(CurrentcarIndex, true);
        Show(CurrentcarIndex + 1, false);
        ShowPreviousState();
        SoundSources.MainCamera(Scene).PlayOneShot(clickSound);
    }

    public void Play_Btn_Selection()
    {
        string gun = CarSelectionCamra[CurrentcarIndex].Name;
        Settings.SetString(SavedKeys.SelectedGun, gun);
        Settings.Save();
        Log.Write("naaaaaa" + gun);
        Loading_image!.SetActive(true);
        SoundSources.MainCamera(Scene).PlayOneShot(clickSound);
        guns!.SetActive(false);
        Loading_image.SetActive(true);
        StartSequence(OpenLevelSelection());
    }

    public void Goes_Career_Mode()
    {
        Runtime.LoadScene(SceneNames.SceneChooseScreen);
        Loading_image!.SetActive(true);
    }

    public void Goes_Free_Mode()
    {
        Runtime.LoadScene(SceneNames.FreeMode);
        Loading_image!.SetActive(true);
    }

    private void Show(int index, bool shown)
    {
        CarSelectionCamra[index].SetActive(shown);
        GunImages[index].SetActive(shown);
    }

    private IEnumerator<Wait> OpenLevelSelection()
    {
        yield return Wait.ForSeconds(0.7f);
        Runtime.LoadScene(SceneNames.LevelSelectionFps);
    }
}
