using System.Collections;
using System.Globalization;

namespace Game;

/// <summary>The stage progress bar: its hints, its eased fill and percentage, and the box filler that follows it.</summary>
public sealed partial class UIManager
{
    /// <summary>Stage icons and hint pictures by stage.</summary>
    private const int TrashHint = 0;
    private const int RemovalIcon = 1;
    private const int EditingHint = 2;

    /// <summary>
    /// Shows the share of a stage already done (<paramref name="currentCount"/> is what is still to do) with the
    /// stage's icon and, once per visit, its hint. The main interior has no stage bar.
    /// </summary>
    public void ShowLevelProgressBar(int currentCount, int totalCount, GameProgress gameProgress)
    {
        if (GameManager.instance.Live() is { } manager && manager.isMainInterior)
        {
            return;
        }
        switch (gameProgress)
        {
            case GameProgress.EditItems:
                ShowHintOnce(MakeoverKeys.Info[1], EditingHint);
                break;
            case GameProgress.RemoveItems:
                infoParent.Show(true);
                ShowIcon(RemovalIcon);
                trashremoveButton.Show(false);
                break;
            case GameProgress.TrashWork:
                ShowHintOnce(MakeoverKeys.Info[0], TrashHint);
                // Shown while trash is left to clear; the stage's last bar comes with the floor already clear.
                if (trashremoveButton != null && Prefs.GetInt(MakeoverKeys.MainTutorial) == 1 && currentCount > 0)
                {
                    trashremoveButton.SetActive(true);
                }
                break;
        }
        targetProgress = DoneFraction(currentCount, totalCount);
        tempCoroutine = StartRoutine(AnimateBar());
    }

    /// <summary>The share of a stage done; a stage with nothing to do counts as done.</summary>
    public static float DoneFraction(int remaining, int total) => total == 0 ? 1f : 1f - remaining / (float)total;

    /// <summary>A fill as a whole percentage, halves to the even neighbour: 0.125 reads "12%", 0.375 "38%".</summary>
    public static string Percent(float fill) =>
        ((int)Math.Round(fill * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Stops the bar animation and sets the text to "0%"; the fill keeps its value.</summary>
    public void ResetProgressBar()
    {
        StopRoutine(tempCoroutine);
        tempCoroutine = null;
        targetProgress = 0f;
        progressElapsedTime = 0f;
        counterElapsedTime = 0f;
        initialProgress = 0f;
        if (ProgressText != null)
        {
            ProgressText.Text = "0%";
        }
    }

    private void ShowHintOnce(string shownKey, int stage)
    {
        if (Prefs.GetInt(shownKey) != 0)
        {
            return;
        }
        foreach (var icon in iconImages)
        {
            if (icon != null)
            {
                icon.GameObject.SetActive(false);
            }
        }
        infoImages.ShowAll(false);
        ShowIcon(stage);
        infoParent.Show(true);
        if (infoParent != null)
        {
            // The end of the trash shrinks the hint panel away; a later stage's hint needs it at full size again.
            infoParent.Transform.LocalScale = Vector3.One;
        }
        if (stage < infoImages.Length)
        {
            infoImages[stage].Show(true);
        }
        Prefs.SetInt(shownKey, 1);
    }

    private void ShowIcon(int stage)
    {
        if (stage < iconImages.Length && iconImages[stage] != null)
        {
            iconImages[stage]!.GameObject.SetActive(true);
        }
    }

    /// <summary>One bar request: eases the fill from where it stands; an interrupted request's elapsed time carries on.</summary>
    private IEnumerator AnimateBar()
    {
        StopRoutine(tempCoroutine);
        tempCoroutine = null;
        initialProgress = stateProgressFiller != null ? stateProgressFiller.FillAmount : 0f;
        while (progressElapsedTime < smoothness || counterElapsedTime < smoothness)
        {
            progressElapsedTime += Time.DeltaTime;
            counterElapsedTime += Time.DeltaTime;
            var t = smoothness > 0f ? Math.Clamp(progressElapsedTime / smoothness, 0f, 1f) : 1f;
            SetFill(initialProgress + (targetProgress - initialProgress) * t);
            yield return null;
        }
        SetFill(targetProgress);
        UpdateBoxFiller(targetProgress);
        progressElapsedTime = 0f;
        counterElapsedTime = 0f;
        initialProgress = 0f;
        targetProgress = 0f;
    }

    private void SetFill(float fill)
    {
        if (stateProgressFiller != null)
        {
            stateProgressFiller.FillAmount = fill;
        }
        if (ProgressText != null)
        {
            ProgressText.Text = Percent(fill);
        }
    }

    /// <summary>Moves the filler of the box the stage fills (trash box or delivery box) along its path.</summary>
    private void UpdateBoxFiller(float fill)
    {
        var manager = GameManager.instance;
        var room = manager != null ? manager.rooms : null;
        if (manager != null && room != null)
        {
            if (manager.CurrentState == GameState.StartPlacemest)
            {
                tempObjectManager = room.SpawnBox;
            }
            else if (manager.CurrentState == GameState.TrashWork)
            {
                tempObjectManager = room.trashBox != null ? room.trashBox.GetComponent<VELT_ObjectsManager>() : null;
            }
        }
        var box = tempObjectManager;
        if (box == null || box.fillerBox == null)
        {
            return;
        }
        if (box.startPoint != null && box.endPoint != null)
        {
            var from = box.startPoint.Position;
            box.fillerBox.Transform.Position = from + (box.endPoint.Position - from) * Math.Clamp(fill, 0f, 1f);
        }
        box.isObjectIsOnSpawnerBox = false;
    }
}
