using System.Collections;

namespace Game;

/// <summary>The tray's lookups and the slides that keep equal goods side by side.</summary>
public sealed partial class GameManagerKest
{
    public IEnumerator AdditemToSlot(GameObject item, int id, int slot) => MoveItem(item, id, slot);

    public bool IfAlreadyExist(int id) => ItemIndex(id) >= 0;

    public int ItemIndex(int id)
    {
        for (var i = objectList.Count - 1; i >= 0; i--)
        {
            if (IdOf(objectList[i]) == id)
            {
                return i;
            }
        }
        return -1;
    }

    public bool CheckForGroupOfThree(int id) => objectList.Count(g => IdOf(g) == id) >= 3;

    private int LandedCount(int id) => objectList.Count(g => IsLandedFree(g) && IdOf(g) == id);

    private bool IsLandedFree(GameObject g) =>
        g != null && !merging.Contains(g) && g.GetComponent<GoodsObjectDragKest>().Live() is { isLanded: true };

    private static int IdOf(GameObject g) => g != null && g.GetComponent<GoodsObjectDragKest>().Live() is { } goods ? goods.ItemId : -1;

    /// <summary>
    /// The first three landed goods of a kind in tray order. A fourth of the kind still flying is left out, so it
    /// stays in the tray when the three merge.
    /// </summary>
    public GameObject[] SameItem(int id)
    {
        System.Array.Clear(resultArray);
        index = 0;
        foreach (var g in objectList)
        {
            if (index == resultArray.Length)
            {
                break;
            }
            if (IsLandedFree(g) && IdOf(g) == id)
            {
                if (index == 1)
                {
                    SlotIndexofCompleteGroup = objectList.IndexOf(g);
                }
                resultArray[index++] = g;
            }
        }
        index = 0;
        return resultArray;
    }

    public void MoveItemsForward()
    {
        for (var i = SameItemIndex + 1; i < objectList.Count; i++)
        {
            SlideTo(objectList[i], i + 1);
        }
    }

    /// <summary>Slides the goods behind the triple three slots on, to the places the triple leaves.</summary>
    public void MoveItemsBackWard()
    {
        for (var i = CompleteGroupIndex + 3; i < objectList.Count; i++)
        {
            Log.Info("Move Item BackWard " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            SlideTo(objectList[i], i - 3);
        }
    }

    // Goods still flying follow their tray index on their own; only landed ones need the slide.
    private void SlideTo(GameObject g, int slot)
    {
        if (IsLandedFree(g))
        {
            StartRoutine(AnimateItem(g, SlotObject(slot)));
        }
    }

    public IEnumerator AnimateItem(GameObject? FirstPos, GameObject? SecondPos)
    {
        if (FirstPos == null || SecondPos == null)
        {
            yield break;
        }
        yield return FirstPos.Transform.DoMove(SecondPos.Transform.Position, 0.3f).SetEase(Ease.InOutQuad).WaitForCompletion();
        if (FirstPos != null && SecondPos != null)
        {
            FirstPos.Transform.Position = SecondPos.Transform.Position;
        }
    }

    public IEnumerator AnimateFinalGroup(GameObject? FirstPos, GameObject? SecondPos)
    {
        if (FirstPos == null || SecondPos == null)
        {
            isItemMoving = false;
            yield break;
        }
        yield return FirstPos.Transform.DoMove(SecondPos.Transform.Position, 0.3f).SetEase(Ease.InOutQuad).WaitForCompletion();
        isItemMoving = false;
        if (FirstPos != null && SecondPos != null)
        {
            FirstPos.Transform.Position = SecondPos.Transform.Position;
        }
    }
}
