namespace Game;

/// <summary>Goods templates built from the authored kinds: a body on the goods layer with its model.</summary>
public static class GoodsModels
{
    /// <summary>The template of one kind: collider, physics body, tap handler, tray rocking and the model.</summary>
    public static Template Template(GoodsKind kind)
    {
        // The model file is read when the first goods of its kind is made.
        var model = new Lazy<Model>(() => ModelLibrary.Model(kind.Model));
        return new("Goods " + kind.Name, () => Build(kind, model.Value));
    }

    private static GameObject Build(GoodsKind kind, Model model)
    {
        var go = new GameObject("Goods " + kind.Name) { Layer = GamePlayUiKest.GoodsLayer, Tag = "Goods" };
        SceneKit.Collider(go, Vector3.Zero, kind.Size);
        go.AddComponent<Rigidbody>().Drag = 0.4f;
        go.AddComponent<GoodsObjectDragKest>().ItemId = kind.Id;
        var rock = go.AddComponent<AnimateItemKest>();
        rock.targetRotationAngle = 24f;
        rock.rotationDuration = 0.9f;
        model.Build(go.Transform);
        return go;
    }
}
