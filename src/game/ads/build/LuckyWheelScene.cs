using System.Globalization;

namespace Game;

/// <summary>The lucky wheel, opened over the current scene: a ring of gem prizes, a spin button and a close button.</summary>
public static class LuckyWheelScene
{
    public const int SortOrder = 500;
    private const float Radius = 330f;

    public static void Build()
    {
        var canvas = UiKit.Canvas("Lucky Wheel Canvas", SortOrder);
        var root = canvas.Transform;
        var dim = UiKit.Overlay("Backdrop", root, 0.6f);
        var wheel = dim.GameObject.AddComponent<LuckyWheel>();
        var centre = new Vector2(0.5f, 0.5f);
        UiKit.Text("Title", root, centre, new Vector2(0, 615), new Vector2(700, 130), "Lucky Wheel", 100f, Palette.Sun).Outline = true;
        var disc = UiKit.Panel("Wheel", root, centre, new Vector2(0, 80), new Vector2(Radius * 2 + 260, Radius * 2 + 260), Palette.Coral);
        disc.CornerRadius = Radius + 130;
        var slots = new UiPanel?[LuckyWheel.Prizes.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var angle = MathF.PI / 2 - i * MathF.Tau / slots.Length;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius;
            var slot = UiKit.Panel("Prize " + (i + 1).ToString(CultureInfo.InvariantCulture), disc.Transform, centre, at, new Vector2(180, 180), wheel.idle);
            slot.CornerRadius = 90;
            var badge = UiKit.Panel("Badge", slot.Transform, centre, new Vector2(0, 30), new Vector2(84, 84), Palette.Gem);
            badge.CornerRadius = 42;
            badge.Shadow = false;
            UiKit.Image("Gem", badge.Transform, centre, Vector2.Zero, new Vector2(60, 60), Icons.Gem);
            UiKit.Text("Amount", slot.Transform, centre, new Vector2(0, -48), new Vector2(170, 60), LuckyWheel.Prizes[i].ToString(CultureInfo.InvariantCulture), 50f);
            slots[i] = slot;
        }
        wheel.slots = slots;
        // The pointer: a ring round the prize the light is on, from the first step of the spin to the prize won.
        var ring = UiKit.Panel("Pointer", disc.Transform, centre, slots[0]!.Rect.AnchoredPosition, new Vector2(216, 216), Palette.Sun.WithAlpha(0.15f));
        ring.CornerRadius = 108;
        ring.Shadow = false;
        ring.OutlineWidth = 12f;
        ring.OutlineColor = Palette.Sun;
        UiKit.Image("Tip", ring.Transform, new Vector2(0.5f, 1f), new Vector2(0, 30), new Vector2(70, 70), Icons.Arrow, Palette.Sun);
        wheel.pointer = ring;
        wheel.spinButton = UiKit.Button("Spin", disc.Transform, centre, Vector2.Zero, new Vector2(260, 260), "SPIN", wheel.Spin, color: Palette.Leaf);
        wheel.caption = UiKit.Text("Caption", root, centre, new Vector2(0, -520), new Vector2(1000, 110), "One free spin!", 64f, Color.White);
        // In the corner, clear of the title and the wheel even when a low window brings them up to the top.
        wheel.closeButton = UiKit.Button("Close", root, new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(150, 150), "", wheel.Close, Icons.Close, Palette.ButtonDisabled);
        wheel.closeButton.Back = BackRole.Close;
    }
}
