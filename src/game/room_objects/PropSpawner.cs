/*
 * Ties each prop to a stored flag by its array index: start hides them all and shows those whose
 * flag is 1, while unlocking shows one and stores its flag.
 */
namespace Game;

/// <summary>Props the player unlocks one by one; each stays unlocked through a stored flag shared by every spawner.</summary>
public sealed class PropSpawner : Component
{
    public GameObject?[] gameObjects = [];

    /// <summary>
    /// The invariant culture keeps the digits the same under any device language, so index 3 is
    /// stored as Key3 everywhere.
    /// </summary>
    public static string Key(int index) => "Key" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnStarted()
    {
        foreach (var prop in gameObjects)
        {
            if (prop != null)
            {
                prop.SetActive(false);
            }
        }
        for (var i = 0; i < gameObjects.Length; i++)
        {
            if (Prefs.GetInt(Key(i)) == 1 && gameObjects[i] != null)
            {
                gameObjects[i]!.SetActive(true);
            }
        }
    }

    public void EnableRandomGameObjects(int numberToEnable)
    {
        var prop = numberToEnable >= 0 && numberToEnable < gameObjects.Length ? gameObjects[numberToEnable] : null;
        if (prop != null)
        {
            prop.SetActive(true);
        }
        Prefs.SetInt(Key(numberToEnable), 1);
        Prefs.Save();
    }
}
