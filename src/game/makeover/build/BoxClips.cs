namespace Game;

/// <summary>
/// The procedural animations of the room's boxes: the trash box lid ("OpenBox", "CloseBox"), a delivery box flap
/// ("open"), the emptied delivery box folding flat ("Crushed") and the gift box opening ("Box2_Open").
/// </summary>
public static class BoxClips
{
    /// <summary>A lid hinged at its back edge, swinging up by <paramref name="openAngle"/> degrees.</summary>
    public static AnimatorController TrashLid(float openAngle = -110f, Action? onOpening = null, Action? onClosing = null)
    {
        var closed = Hold("Closed", t => t.LocalEulerAngles = Vector3.Zero);
        var open = Hold("Open", t => t.LocalEulerAngles = new Vector3(openAngle, 0, 0));
        var opening = Cued(Swing("Opening", 0.8f, 0, openAngle, Ease.OutBack), onOpening);
        var closing = Cued(Swing("Closing", 0.6f, openAngle, 0, Ease.InOutQuad), onClosing);
        return new AnimatorController()
            .State(closed.Name, closed)
            .State(opening.Name, opening)
            .State(open.Name, open)
            .State(closing.Name, closing)
            .OnFlag("Closed", "Opening", "OpenBox")
            .AfterClip("Opening", "Open")
            .OnFlag("Open", "Closing", "CloseBox")
            .OnFlag("Opening", "Closing", "CloseBox")
            .AfterClip("Closing", "ClosedForGood")
            .State("ClosedForGood", Hold("ClosedForGood", t => t.LocalEulerAngles = Vector3.Zero));
    }

    /// <summary>The clip with an event at its start: <paramref name="cue"/> runs once each time the clip begins.</summary>
    private static AnimationClip Cued(AnimationClip clip, Action? cue)
    {
        if (cue == null)
        {
            return clip;
        }
        var last = float.PositiveInfinity;
        return clip with
        {
            Sample = (t, n) =>
            {
                if (n < last)
                {
                    cue();
                }
                last = n;
                clip.Sample(t, n);
            },
        };
    }

    /// <summary>A flap hinged at its outer edge that folds outward and down when its "open" flag is set.</summary>
    public static AnimatorController Flap(Vector3 openEuler)
    {
        var closed = Hold("Closed", t => t.LocalEulerAngles = Vector3.Zero);
        var open = Hold("Open", t => t.LocalEulerAngles = openEuler);
        var opening = new AnimationClip("Opening", 0.45f, false, (t, n) => t.LocalEulerAngles = openEuler * Easing.Evaluate(Ease.OutBack, n));
        return new AnimatorController()
            .State(closed.Name, closed)
            .State(opening.Name, opening)
            .State(open.Name, open)
            .OnFlag("Closed", "Opening", "open")
            .AfterClip("Opening", "Open");
    }

    /// <summary>The empty delivery box squashes flat and shrinks away when its "Crushed" flag is set.</summary>
    public static AnimatorController Crush()
    {
        var standing = Hold("Standing", t => t.LocalScale = Vector3.One);
        var crushing = new AnimationClip("Crushing", 0.7f, false, (t, n) =>
        {
            var squash = 1f - 0.85f * Easing.Evaluate(Ease.InOutQuad, Math.Min(1f, n * 1.6f));
            var shrink = n < 0.6f ? 1f : 1f - (n - 0.6f) / 0.4f;
            t.LocalScale = new Vector3(1.15f * shrink, squash * shrink, 1.15f * shrink);
        });
        var gone = Hold("Gone", t => t.LocalScale = Vector3.Zero);
        return new AnimatorController()
            .State(standing.Name, standing)
            .State(crushing.Name, crushing)
            .State(gone.Name, gone)
            .OnFlag("Standing", "Crushing", "Crushed")
            .AfterClip("Crushing", "Gone");
    }

    /// <summary>
    /// The gift box opening ("Box2_Open"): it rocks and swells about the pose it was placed in, ready to burst when
    /// the reward comes out. Idle, it keeps its pose.
    /// </summary>
    public static AnimatorController GiftOpen(Transform box)
    {
        var scale = box.LocalScale;
        var euler = box.LocalEulerAngles;
        var idle = new AnimationClip("Idle", 1f, true, (_, _) => { });
        var open = new AnimationClip("Box2_Open", 1.2f, false, (t, n) =>
        {
            t.LocalEulerAngles = euler + new Vector3(0, 0, 9f * MathF.Sin(n * 6f * MathF.PI) * (1f - n));
            t.LocalScale = scale * (1f + 0.18f * MathF.Sin(n * MathF.PI));
        });
        return new AnimatorController()
            .State(idle.Name, idle)
            .State(open.Name, open);
    }

    private static AnimationClip Hold(string name, Action<Transform> pose) => new(name, 1f, true, (t, _) => pose(t));

    private static AnimationClip Swing(string name, float seconds, float from, float to, Ease ease) =>
        new(name, seconds, false, (t, n) => t.LocalEulerAngles = new Vector3(from + (to - from) * Easing.Evaluate(ease, n), 0, 0));
}
