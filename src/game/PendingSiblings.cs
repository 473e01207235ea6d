using System.Collections;

namespace Game;

// Minimal stand-ins for classes another subsystem is landing; each goes as soon as the real one is on main.

public enum GameState
{
    TrashWork = 0,
    RemoveItems = 1,
    EditItems = 2,
    isEditing = 3,
    BoxOpenning = 4,
    StartPlacemest = 5,
    Complete = 6,
}

public sealed class GameManager : Component
{
    public static GameManager? instance;

    public GameState CurrentState;
    public VELT_DragAndDrop? vELT_DragAndDrop;
    public CameraSystem? cameraSystem;
    public SmoothCameraSwitch? smoothcamera;
    public VELT_LevelHandler? rooms;
    public VELT_ObjectsManager? vELT_ObjectsManager;
    public bool isDebuggingMode;
    public ParticlesUsed particles = new();
    public bool isMainInterior;
    public CharacterMovement? _chrcontroller;
    public bool isGamePause;
    public GameObject? boxhand;
    public GameObject? doorhand;
    public bool starbtn;

    protected override void OnCreated()
    {
        if (instance == null)
        {
            instance = this;
        }
        if (vELT_DragAndDrop == null)
        {
            vELT_DragAndDrop = GetComponent<VELT_DragAndDrop>();
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Flies the object to <paramref name="newPosition"/>, or home when there is none: 0.1 s pause, 0.1 s travel.</summary>
    public void SetObjectPosition(Transform DragableObjTransform, Transform? objOrignalTransform, Transform? newPosition, Vector3 Direction, GameState gameState)
    {
        var target = newPosition ?? objOrignalTransform;
        if (target != null && gameState != GameState.RemoveItems)
        {
            StartRoutine(MoveTo(target, DragableObjTransform));
        }
    }

    private static IEnumerator MoveTo(Transform target, Transform obj)
    {
        yield return new WaitForSeconds(0.1f);
        var start = obj.Position;
        for (var t = 0f; t < 1f; t += Time.DeltaTime * 10f)
        {
            obj.Position = Vector3.Lerp(start, target.Position, t);
            yield return null;
        }
        obj.Position = target.Position;
    }

    public IEnumerator ChangeFOV(float targetFOV, float smoothSpeed)
    {
        var camera = smoothcamera == null ? null : smoothcamera.GetComponentInChildren<Camera>(includeInactive: true);
        if (camera == null)
        {
            yield break;
        }
        var start = camera.FieldOfView;
        for (var t = 0f; MathF.Abs(camera.FieldOfView - targetFOV) > 0.1f; t += Time.DeltaTime)
        {
            camera.FieldOfView = start + Math.Clamp(t * smoothSpeed, 0f, 1f) * (targetFOV - start);
            yield return null;
        }
        camera.FieldOfView = targetFOV;
    }
}

public sealed class ParticlesUsed
{
    public ParticleEffect?[] clickBoopParticles = [];
}

public sealed class VELT_LevelHandler : Component
{
    public List<VELT_ObjectsManager> level_EditableItems = new();
    public List<GameObject> finalLevelPlacementItems = new();
}

public sealed class AttractionParticles
{
    public GameObject? attrctionParticles;
}

public sealed class UIManager : Component
{
    public static UIManager? instance;

    public GameObject? editableBar;
    public UiImage?[] editableDisplayImages = [];
    public UiText?[] itemPriceText = [];
    public GameObject?[] buyItemButtons = [];
    public GameObject? playButtons;
    public GameObject? starButton;
    public UiText? starsCountText;
    public GameObject? completeEditingButton;
    public AttractionParticles[] attractionParticles = [];

    protected override void OnCreated()
    {
        if (instance == null)
        {
            instance = this;
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void PlayButtonClickSound(int index) => VELT_SoundManager.instance?.PlayButtonClickSound(index);

    public void PlayPopUpSound(int index) => VELT_SoundManager.instance?.PlayPopUpSound(index);
}
