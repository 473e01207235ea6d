/*
 * Looks up the first clip whose name equals the requested one, case included, and plays it once;
 * an unknown name stays silent.
 */
namespace Game;

/// <summary>Sounds that animation clips ask for by name.</summary>
public sealed class VELT_AnimationEvents : Component
{
    public AudioSource? audioSource;
    public AudioClip?[] audioClips = [];

    public void PlaySound(string soundName)
    {
        var clip = Array.Find(audioClips, c => c != null && c.Name == soundName);
        if (clip != null && audioSource != null)
        {
            audioSource.PlayOneShot(clip);
        }
    }
}
