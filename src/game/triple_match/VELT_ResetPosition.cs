namespace Game;

/// <summary>A volume under the table: goods that fall off are put back over a random pivot.</summary>
public sealed class VELT_ResetPosition : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        var goods = other.GameObject.GetComponent<GoodsObjectDragKest>();
        var level = LevelHandlerKest.instance;
        if (goods == null || level == null || level!.ItemPivot.Length == 0)
        {
            return;
        }
        var t = goods.Transform;
        t.Position = level.ItemPivot[GameRandom.Range(0, level.ItemPivot.Length)].Position;
        t.Rotation = Quaternion.Identity;
    }
}
