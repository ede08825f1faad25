using Engine;

namespace Tongits;

/// <summary>The sagasa labels, flashed over a set that just received its fourth card from its owner.</summary>
public class SagasaHintManager : Behaviour
{
    /// <summary>The parent of new labels.</summary>
    public Transform? root;

    /// <summary>The label template (hidden).</summary>
    public SagasaHintItem? sagasatemplate;

    /// <summary>Every label made so far.</summary>
    public readonly List<SagasaHintItem> items = new();

    /// <summary>Hides the template.</summary>
    protected override void OnCreate()
    {
        if (sagasatemplate != null) sagasatemplate.GameObject.SetActive(false);
    }

    /// <summary>Shows a free label (or a new one) over <paramref name="group"/>.</summary>
    public void ShowTo(CardGroup group)
    {
        SagasaHintItem? free = null;
        foreach (var item in items)
            if (!item.GameObject.ActiveSelf)
            {
                free = item;
                break;
            }
        if (free == null)
        {
            var go = sagasatemplate != null
                ? Instantiate(sagasatemplate.GameObject, root ?? Transform)
                : new GameObject("SagasaHint", typeof(RectTransform), typeof(SagasaHintItem));
            if (sagasatemplate == null) go.Transform.SetParent(root ?? Transform, false);
            free = go.GetComponent<SagasaHintItem>()!;
            items.Add(free);
        }
        free.ShowTo(group);
    }

    /// <summary>Hides every label.</summary>
    public void Clear()
    {
        foreach (var item in items) item.Clear();
    }
}
