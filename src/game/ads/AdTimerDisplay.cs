namespace Game;

/// <summary>The hub's ad countdown: a small pill with the seconds left and a warning that pops up in the last five.</summary>
public static class AdTimerDisplay
{
    public static TimerUI Build(Transform parent)
    {
        // Under the pause button and narrow enough to stay clear of the gem video offer beside it.
        var pill = UiKit.Panel("Ad Timer", parent, new Vector2(0f, 1f), new Vector2(36, -180), new Vector2(204, 84), Palette.Text.WithAlpha(0.75f));
        var timer = pill.GameObject.AddComponent<TimerUI>();
        timer.timertxt = UiKit.Text("Time", pill.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(196, 76), "", 34f, Color.White);
        var warning = UiKit.Panel("Ad Warning", parent, new Vector2(0.5f, 0.5f), new Vector2(0, 420), new Vector2(760, 120), Palette.Sun);
        UiKit.Text("Label", warning.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(740, 110), "An ad is coming up in a moment", 44f);
        warning.GameObject.SetActive(false);
        timer.ingamead = warning.GameObject;
        timer.adtimer = true;
        return timer;
    }
}
