/*
 * StartNextDialogueList opens the panel at the first line, each button press moves one line on,
 * and running past the last line ends the list. Ending it advances and saves currentListIndex,
 * then acts on the tutorial stage stored under TutorailState.chrtutorialKey. At stage 0 the girl
 * is sent walking, and CharacterMovement opens the next list when she arrives; at stage 1 the
 * tutorial scene is loaded.
 */
namespace Game;

/// <summary>
/// Shows the character's dialogue lists one line at a time on the dialogue panel and remembers, across restarts,
/// which list comes next. The end of a list moves the first-run tutorial on.
/// </summary>
public sealed class DialogueSystem : Component
{
    public const string currentListIndexKey = "currentListIndex";
    public const string currentIndexKey = "currentIndex";

    private static readonly EngineLocal<DialogueSystem> current = new();

    /// <summary>The scene's dialogue; the first one created keeps the slot, one per engine.</summary>
    public static DialogueSystem? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public UiText? dialogueText;
    public GameObject? dialoguePanel;
    public int currentIndex;
    public int currentListIndex;
    public MainSceneTutorail? mainSceneTutorail;
    public List<DialogueList> allDialogues = new();

    protected override void OnCreated()
    {
        if (instance == null)
        {
            instance = this;
        }
    }

    protected override void OnStarted()
    {
        if (dialoguePanel != null)
        {
            dialoguePanel.SetActive(false);
        }
        LoadDialogueProgress();
    }

    /// <summary>
    /// Null once every list has been shown, which turns starting, showing and advancing into
    /// no-ops.
    /// </summary>
    private DialogueList? CurrentList =>
        currentListIndex >= 0 && currentListIndex < allDialogues.Count ? allDialogues[currentListIndex] : null;

    public void StartNextDialogueList()
    {
        if (CurrentList is null)
        {
            return;
        }
        currentIndex = 0;
        if (dialoguePanel != null)
        {
            dialoguePanel.SetActive(true);
        }
        ShowCurrentDialogue();
    }

    public void ShowCurrentDialogue()
    {
        if (CurrentList is not { } list)
        {
            return;
        }
        // The index running past the end is what closes a list: with three lines, the third press
        // makes it 3 and ends the list. An empty list ends as soon as it is started.
        if (currentIndex >= list.dialogues.Count)
        {
            EndCurrentDialogueList();
            return;
        }
        if (dialogueText != null)
        {
            dialogueText.Text = list.dialogues[currentIndex];
        }
    }

    public void OnNextButtonClick()
    {
        if (UIManager.instance != null)
        {
            UIManager.instance.PlayButtonClickSound(0);
        }
        // A press with no list open (a late double tap) has nothing to advance.
        if (CurrentList is { } list && currentIndex < list.dialogues.Count)
        {
            currentIndex++;
            ShowCurrentDialogue();
        }
    }

    public void EndCurrentDialogueList()
    {
        if (dialoguePanel != null)
        {
            dialoguePanel.SetActive(false);
        }
        // Advanced and saved before the stage is handled, so that a newly loaded scene, or the
        // girl's arrival, finds the next list and not the finished one.
        currentListIndex++;
        SaveDialogueProgress();
        if (Prefs.GetInt(TutorailState.chrtutorialKey) == 1)
        {
            // Stage 2 is stored before the scene loads, and it also makes the check below return,
            // so the stage 0 steps are not run as well.
            Prefs.SetInt(TutorailState.chrtutorialKey, 2);
            Loading.LoadScene(BuildList.Tutorial);
        }
        if (Prefs.GetInt(TutorailState.chrtutorialKey) != 0)
        {
            return;
        }
        if (TutorailState.instance != null && TutorailState.instance.terrace != null)
        {
            TutorailState.instance.terrace.SetActive(false);
        }
        var character = mainSceneTutorail != null && mainSceneTutorail._girl != null
            ? mainSceneTutorail._girl.GetComponent<CharacterMovement>()
            : null;
        if (character != null && character.transform2 != null)
        {
            // Her arrival within 0.5 units calls StartNextDialogueList, as long as the stage is
            // not 2.
            character.MoveToPoint(character.transform2);
        }
        // The stage moves on even when there was no character to send, so the end of the next list
        // takes the stage 1 branch.
        Prefs.SetInt(TutorailState.chrtutorialKey, 1);
    }

    public void SaveDialogueProgress()
    {
        Prefs.SetInt(currentListIndexKey, currentListIndex);
        Prefs.SetInt(currentIndexKey, currentIndex);
        Prefs.Save();
    }

    /// <summary>
    /// Only the list index is restored. Starting a list resets the line to 0, so one interrupted by
    /// a restart plays again from its first line.
    /// </summary>
    public void LoadDialogueProgress() => currentListIndex = Prefs.GetInt(currentListIndexKey, 0);
}
