/*
 * Ties scenes to the routines that play them, so the bot can look up a strategy; AdsAutoplay
 * receives the bot and makes its own registrations.
 */
namespace Game;

/// <summary>The built-in player's strategies, one per kind of scene.</summary>
public static class Autoplay
{
    public static void Register(AutoplayBot bot)
    {
        bot.Register(BuildList.Showcase, ShowcaseScene.Play);
        bot.Register(BuildList.Hub, HubAutoplay.Play);
        AdsAutoplay.Register(bot);
        bot.Register(BuildList.Match, MatchAutoplay.Play);
        // Registered by scene kind rather than by a BuildList entry, so one strategy serves rooms
        // as a group.
        bot.Register(SceneKind.Room, RoomAutoplay.Play);
        bot.Register(BuildList.Terrace, TerraceAutoplay.Play);
    }
}
