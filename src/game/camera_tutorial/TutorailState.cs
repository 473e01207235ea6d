namespace Game;

/// <summary>
/// Decides at scene start whether the first-run arrival plays, and holds the tutorial's overlay objects, which the
/// makeover flow also shows and hides.
/// </summary>
public sealed class TutorailState : Component
{
    public const string chrtutorialKey = "chrtutorial";

    private static readonly EngineLocal<TutorailState> current = new();

    /// <summary>The scene's tutorial state; the first one created keeps the slot, one per engine.</summary>
    public static TutorailState? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public GameObject? deletestuff;
    public GameObject? starhandimage;
    public GameObject? playhandimage;
    public GameObject? tutorialBG;
    public GameObject? stardemo;
    public GameObject? terrace;
    public GameObject? tutorialcar;
    public GameObject[] hidetut = [];

    protected override void OnCreated()
    {
        if (instance == null)
        {
            instance = this;
        }
    }

    protected override void OnStarted()
    {
        if (Prefs.GetInt(MakeoverKeys.First) == 0 && deletestuff != null)
        {
            deletestuff.SetActive(true);
        }
        if (GameManager.instance == null || !GameManager.instance.isMainInterior)
        {
            return;
        }
        var stage = Prefs.GetInt(chrtutorialKey);
        if (stage != 0)
        {
            if (terrace != null)
            {
                terrace.SetActive(false);
            }
            if (stage == 1)
            {
                ResumeSecondWalk();
            }
            return;
        }
        if (tutorialcar != null)
        {
            tutorialcar.SetActive(true);
        }
        EnterFirstRun();
    }

    // The app closed during the walk to the second spot: she walks there again, and her arrival opens the
    // second list, which the store still names as the next one.
    private void ResumeSecondWalk()
    {
        var arrival = tutorialcar != null ? tutorialcar.GetComponent<MainSceneTutorail>() : null;
        var girl = arrival != null ? arrival._girl : null;
        var character = girl != null ? girl.GetComponent<CharacterMovement>() : null;
        if (character == null || character.transform2 == null)
        {
            return;
        }
        girl!.SetActive(true);
        if (character.transform1 != null)
        {
            character.Transform.Position = character.transform1.Position;
        }
        character.MoveToPoint(character.transform2);
        EnterFirstRun();
    }

    // The hub's own buttons go away while the first run plays. The room is seen through the tutorial's cameras,
    // not the game camera the drag controller aims with, so taps would reach furniture the player cannot see: the
    // room waits too. The first run ends with a scene change.
    private void EnterFirstRun()
    {
        var drag = GameManager.instance != null ? GameManager.instance.vELT_DragAndDrop : null;
        if (drag != null)
        {
            drag.Enabled = false;
        }
        foreach (var go in hidetut)
        {
            if (go != null)
            {
                go.SetActive(false);
            }
        }
    }
}
