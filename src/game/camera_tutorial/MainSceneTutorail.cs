using System.Collections;

namespace Game;

/// <summary>
/// The arrival of the first run: the car drives in under its own camera, the character pops out of it with a
/// burst of sparkles and walks to her first spot.
/// </summary>
public sealed class MainSceneTutorail : Component
{
    public const float CarSeconds = 6f;
    public const float CarVolumeAfterArrival = 0.2f;

    public GameObject? girlpopparticle;
    public GameObject? _car;
    public GameObject? _carCamera;
    public GameObject? _girl;
    public GameObject? _girlCamera;
    public GameObject? terrace;
    public GameObject? _gamecamera;

    protected override void OnActivated()
    {
        if (_gamecamera != null)
        {
            _gamecamera.SetActive(false);
        }
    }

    protected override void OnStarted() => StartRoutine(CarEntry());

    public IEnumerator CarEntry()
    {
        SetActive(_car, true);
        SetActive(_carCamera, true);
        yield return new WaitForSeconds(CarSeconds);
        var engine = _car != null ? _car.GetComponent<AudioSource>() : null;
        if (engine != null)
        {
            engine.Volume = CarVolumeAfterArrival;
        }
        SetActive(_carCamera, false);
        // She steps out where the sparkles burst, beside the parked car.
        if (_girl != null && girlpopparticle != null)
        {
            _girl.Transform.Position = girlpopparticle.Transform.Position with { Y = _girl.Transform.Position.Y };
        }
        SetActive(_girl, true);
        SetActive(girlpopparticle, true);
        SetActive(_girlCamera, true);
        yield return new WaitForSecondsRealtime(1f);
        var character = _girl != null ? _girl.GetComponent<CharacterMovement>() : null;
        if (character != null && character.transform1 != null)
        {
            character.MoveToPoint(character.transform1);
        }
    }

    private static void SetActive(GameObject? go, bool value)
    {
        if (go != null)
        {
            go.SetActive(value);
        }
    }
}
