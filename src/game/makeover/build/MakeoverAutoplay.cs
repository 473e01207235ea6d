using System.Collections;

namespace Game;

/// <summary>What the built-in players of the rooms and the hub share: looking at the screen and the old items.</summary>
public static class MakeoverAutoplay
{
    public static bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;

    /// <summary>Whether a world point lies inside the screen.</summary>
    public static bool OnScreen(AutoplayBot bot, Vector3 world)
    {
        var p = bot.ScreenOf(world);
        return p.X > 0 && p.Y > 0 && p.X < Input.ScreenWidth && p.Y < Input.ScreenHeight;
    }

    /// <summary>The button of that name on a panel, if it has one.</summary>
    public static UiButton? Button(GameObject panel, string name) =>
        panel.GetComponentsInChildren<UiButton>().FirstOrDefault(b => b.Name == name);

    /// <summary>An open collapsible banner covers the buttons at the bottom; a player folds it first.</summary>
    public static IEnumerator? FoldOpenBanner(AutoplayBot bot) =>
        Engine.Current.Sdk.Views.Slots.Any(s => s.IsVisible && s.CollapseButton != null) ? AdsAutoplay.FoldBanners(bot) : null;

    /// <summary>Taps the first old item still standing, by its handle.</summary>
    public static IEnumerator? TapOldItem(AutoplayBot bot, VELT_LevelHandler room)
    {
        var old = room.removeItem.FirstOrDefault(r => r != null && r.ActiveInHierarchy);
        var handle = old != null ? old.GetComponentInChildren<BoxCollider>() : null;
        return handle != null ? bot.TapWorld(handle.Bounds.Center) : null;
    }
}
