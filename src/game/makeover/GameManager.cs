namespace Game;

/// <summary>
/// The controller of one makeover scene: holds the stage, receives every finished action on a room object,
/// animates the object to where it belongs and runs the stage checks. The hub (main interior) and the room scenes
/// share it; <see cref="isMainInterior"/> tells them apart.
/// </summary>
public sealed partial class GameManager : Component
{
    private static readonly EngineLocal<GameManager> current = new();

    /// <summary>The scene's controller; each run (and each test engine) has its own.</summary>
    public static GameManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public GameState CurrentState;
    public VELT_DragAndDrop? vELT_DragAndDrop;
    public CameraSystem? cameraSystem;
    public SmoothCameraSwitch? smoothcamera;
    public VELT_LevelHandler? rooms;
    public string[] roomsNames = [];
    public VELT_ObjectsManager? vELT_ObjectsManager;
    public bool isDebuggingMode;
    public Transform?[] SectionCamPosition = [];
    public Transform?[] playersectionpos = [];
    public ParticlesUsed particles = new();
    public GameObject? completeParticle;
    public bool isMainInterior;
    public CharacterMovement? _chrcontroller;
    public VELT_LevelHandler?[] totalRooms = [];
    public bool isGamePause;
    public GameObject? boxhand;
    public GameObject? doorhand;
    public GameObject?[] disableAllVideo = [];
    public bool trashreward;
    public bool placementAd;
    public GameObject? ingamecharacter;
    public int editCount;
    public bool isClickedPlayButton;
    public Routine? tempCoroutine;
    public Vector3 startPos;
    public Vector3 endPos;
    public bool starbtn;
    public int tempindex;
    public bool toggle;

    /// <summary>In a room, the look the item had when its editing bar opened; closing the bar goes back to it.</summary>
    public int lookBeforeBar;
    public int EditableItemsProgressCounter;

    /// <summary>The debugging grant: what a developer gets at every start with the debugging switch on.</summary>
    private const int DebugGems = 100;
    private const int DebugStars = 100;
    private const int DebugTickets = 10;

    private const int HubMusic = 1;
    private const int RoomMusic = 2;

    protected override void OnCreated()
    {
        if (instance == null)
        {
            instance = this;
        }
        Prefs.SetInt(VELT_Pref.Key(VELT_Pref.isSectionLocked, 0), 1);
        if (isMainInterior && rooms != null)
        {
            rooms.OpenNextSectionLeftClosed();
        }
        if (vELT_DragAndDrop == null)
        {
            vELT_DragAndDrop = GetComponent<VELT_DragAndDrop>();
        }
        CurrentState = isMainInterior ? GameState.RemoveItems : GameState.TrashWork;
        // The grant stands in for the authoring editor's: it needs both the scene's switch and --dev.
        if (isDebuggingMode && Application.IsDevelopment)
        {
            VELT_Pref.AddGems(DebugGems);
            VELT_Pref.AddStars(DebugStars);
            VELT_Pref.AddTickets(DebugTickets);
            VELT_Pref.SetTrashObject(1);
        }
        Haptics.Init();
    }

    protected override void OnActivated()
    {
        if (isMainInterior)
        {
            var active = Prefs.GetInt(VELT_Pref.currentMainRoomNumber);
            for (var i = 0; i < totalRooms.Length; i++)
            {
                var room = totalRooms[i];
                if (room != null)
                {
                    room.GameObject.SetActive(i == active);
                }
            }
        }
        if (VELT_SoundManager.instance.Live() is { } sound)
        {
            sound.PlayBGM(isMainInterior ? HubMusic : RoomMusic);
        }
    }

    protected override void OnStarted()
    {
        ChangeCamera();
        if (UIManager.instance.Live() is { } ui && rooms != null)
        {
            ui.ShowLevelProgressBar(rooms.trashObjects.Count, rooms.totalTrashCount, GameProgress.TrashWork);
        }
        if (isMainInterior && Prefs.GetInt(MakeoverKeys.MainTutorial) == 1)
        {
            ingamecharacter.Show(true);
            if (TutorailState.instance.Live() is { } tutorial)
            {
                tutorial.terrace.Show(false);
            }
        }
        if (isMainInterior)
        {
            editCount = Prefs.GetInt(MakeoverKeys.Count);
        }
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.GPInvokeBanner();
            if (ads.disableallads_Ads4)
            {
                disableAllVideo.ShowAll(false);
            }
        }
    }
}
