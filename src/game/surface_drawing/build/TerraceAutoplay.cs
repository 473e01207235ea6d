/*
 * Plays through the terrace as a coroutine the bot steps along: it drags three decorations, taps
 * the tool cabinet, nudges the gloves and loads the hub. Objects are found by their names in the
 * scene, and apart from the two surfaces a missing one only skips its own step.
 */
using System.Collections;

namespace Game;

/// <summary>The built-in player on the terrace: opens the tool cabinet, rearranges a few things and goes back to the hub.</summary>
public static class TerraceAutoplay
{
    public static IEnumerator Play(AutoplayBot bot)
    {
        yield return bot.Wait(1.5f);
        var tableTop = Find<BaseSurfaceGrid>("Table top");
        var deck = Find<BaseSurfaceGrid>("Deck");
        // The drop points are offsets from these two surfaces, so without both the run ends here
        // and the hub is not loaded.
        if (tableTop == null || deck == null)
        {
            yield break;
        }
        foreach (var (name, to) in new[]
        {
            ("Pouf", deck.Transform.Position + new Vector3(1.2f, 0, 1.2f)),
            ("Watering Can", tableTop.Transform.Position + new Vector3(0.7f, 0, 0.8f)),
            ("Lantern", deck.Transform.Position + new Vector3(4.3f, 0, 1.8f)),
        })
        {
            if (Find<DrawableObject>(name).Live()?.Collider.Live() is { } collider)
            {
                yield return bot.DragWorld(collider.Bounds.Center, to);
                yield return bot.Wait(0.5f);
            }
        }
        if (Find<TapToggle>("Tool Cabinet").Live() is { } cabinet)
        {
            // Taps the first handle that is active in the scene; First throws when there is none.
            yield return bot.TapWorld(cabinet.handles.First(h => h.GameObject.ActiveInHierarchy).Bounds.Center);
            yield return bot.Wait(1f);
            if (GameObject.Find("Gloves").Live() is { } gloves)
            {
                yield return bot.DragWorld(gloves.Transform.Position, gloves.Transform.Position + new Vector3(-0.3f, -0.3f, 0));
            }
            yield return bot.Wait(1f);
        }
        Loading.LoadScene(BuildList.Hub);
    }

    private static T? Find<T>(string name) where T : class => GameObject.Find(name).Live()?.GetComponent<T>();
}
