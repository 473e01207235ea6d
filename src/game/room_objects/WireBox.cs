namespace Game;

/// <summary>A red wire box drawn with one line through its twelve edges; a debugging overlay.</summary>
public sealed class WireBox : Component
{
    private LineRenderer line = null!;

    public static WireBox Create(string name, Transform parent)
    {
        var go = SceneKit.Empty(name, parent);
        var box = go.AddComponent<WireBox>();
        box.line = go.AddComponent<LineRenderer>();
        box.line.Color = Color.Red;
        box.line.Width = 0.015f;
        box.line.Dashed = false;
        go.SetActive(false);
        return box;
    }

    /// <summary>Shows the box around a world centre with a world size, or hides it.</summary>
    public void Show(bool visible, Vector3 center, Vector3 size)
    {
        GameObject.SetActive(visible);
        if (!visible)
        {
            return;
        }
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        // Bottom square, up, top square, then the three remaining uprights (three edges are walked twice).
        line.SetPositions(
        [
            P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), P(-1, -1, -1),
            P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), P(-1, 1, -1),
            P(1, 1, -1), P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1),
        ]);
    }
}
