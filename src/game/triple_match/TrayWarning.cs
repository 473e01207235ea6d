namespace Game;

/// <summary>Makes the tray's rim pulse red while the tray is one or two goods short of full.</summary>
public sealed class TrayWarning : Component
{
    /// <summary>Goods in the tray from which the rim warns.</summary>
    public int WarnFrom = GameManagerKest.TraySize - 2;

    public Color Calm = Palette.Coral;

    public Color Alarm = Color.FromHex("#E53935");

    protected override void OnFrame()
    {
        var manager = GameManagerKest.instance;
        var rim = GetComponent<MeshRenderer>();
        if (rim == null)
        {
            return;
        }
        var crowded = manager != null && manager!.objectList.Count >= WarnFrom;
        var pulse = crowded ? 0.5f + 0.5f * MathF.Sin(Time.RealtimeSinceStartup * 8f) : 0f;
        rim.Color = Color.Lerp(Calm, Alarm, pulse);
    }
}
