using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Progression.Downloads;

/// <summary>Offers to download the next rooms, and shows how that goes.</summary>
public class DownloadDialog : Component
{
    private const int OfferPage = 0;
    private const int ProgressPage = 1;
    private const int FailurePage = 2;

    public int numberOfLevelsToDownload = 8;

    /// <summary>The pages: the offer, the progress and the failure.</summary>
    public List<SceneObject> parts = [];

    public Image progressBar = null!;
    public Label percentProgressText = null!;
    public Animator screenAnim = null!;
    public DialogIDs myId;

    /// <summary>The share of its length by which the bar creeps on in a second.</summary>
    public float fakeSpeed = 0.2f;

    private int numberOfCompleted;
    private bool downloadInProgress;
    private float fakePercentage;
    private int fakePercentageInt = -1;

    public void DownloadButtonClicked()
    {
        // First, since a download can fail before the call returns.
        EnablePart(ProgressPage);
        downloadInProgress = true;
        AssetManagementController.instance.DownloadNextLevelsFromDialog(numberOfLevelsToDownload, this);
    }

    public void EnablePart(int part)
    {
        screenAnim.SetBool("isDownloading", part == ProgressPage);
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].SetActive(i == part);
        }
    }

    public void SetProgress(int progress)
    {
        Log.Info($"DownloadDialog SetProgress {progress}");
        numberOfCompleted = progress;
        if (progress == numberOfLevelsToDownload)
        {
            downloadInProgress = false;
            ShowProgress(1);
        }
    }

    public void DownloadFailed()
    {
        Log.Info("DownloadDialog DownloadFailed ");
        EnablePart(FailurePage);
        downloadInProgress = false;
    }

    public void DownloadComplete()
    {
        downloadInProgress = false;
        UIManager.Close(myId);
        UIManager.Show(DialogIDs.MainMenu);
    }

    public void SetSizeOfDownload(float megabytes) => Log.Info($"SetSizeOfDownload: {megabytes}");

    protected override void OnEnable()
    {
        numberOfCompleted = 0;
        ShowProgress(0);
        EnablePart(OfferPage);
        AssetManagementController.instance.GetDownloadSizeFromDialog(numberOfLevelsToDownload, this);
    }

    // The bar creeps towards the end of the room that is being fetched, and waits there.
    protected override void Update()
    {
        if (downloadInProgress && fakePercentage < (numberOfCompleted + 1f) / numberOfLevelsToDownload)
        {
            ShowProgress(Math.Min(1, fakePercentage + Time.Delta * fakeSpeed));
        }
    }

    private void ShowProgress(float share)
    {
        progressBar.FillAmount = fakePercentage = share;
        if ((int)(share * 100) != fakePercentageInt)
        {
            fakePercentageInt = (int)(share * 100);
            percentProgressText.Text = $"{fakePercentageInt}%";
        }
    }
}
