namespace Game;

/// <summary>Goods templates built from the authored kinds: a body on the goods layer with its model of parts.</summary>
public static class GoodsModels
{
    /// <summary>The template of one kind: collider, physics body, tap handler, tray rocking and the parts.</summary>
    public static Template Template(GoodsKind kind) => new("Goods " + kind.Name, () => Build(kind));

    public static GameObject Build(GoodsKind kind)
    {
        var go = new GameObject("Goods " + kind.Name) { Layer = GamePlayUiKest.GoodsLayer, Tag = "Goods" };
        SceneKit.Collider(go, Vector3.Zero, kind.Size);
        go.AddComponent<Rigidbody>().Drag = 0.4f;
        go.AddComponent<GoodsObjectDragKest>().ItemId = kind.Id;
        var rock = go.AddComponent<AnimateItemKest>();
        rock.targetRotationAngle = 24f;
        rock.rotationDuration = 0.9f;
        var i = 0;
        foreach (var p in kind.Parts)
        {
            SceneKit.Part("Part" + (char)('A' + i++), go.Transform, p.Shape, p.At, p.Size, p.Color, p.Turn);
        }
        return go;
    }
}
