using Engine;

namespace Tongits;

/// <summary>Badges that follow the first card of a special meld or a joker meld of the human hand.</summary>
public class SMeldHintManager : Behaviour
{
    /// <summary>The parent of new badges.</summary>
    public Transform? root;

    /// <summary>The special-meld badge template (hidden).</summary>
    public SMeldHintItem? template;

    /// <summary>The joker-meld badge template (hidden).</summary>
    public SMeldHintItem? jokerTemplate;

    /// <summary>The special-meld badges made so far.</summary>
    public readonly List<SMeldHintItem> items = new();

    /// <summary>The joker-meld badges made so far.</summary>
    public readonly List<SMeldHintItem> jokerItems = new();

    /// <summary>Hides the templates.</summary>
    protected override void OnCreate()
    {
        if (template != null) template.GameObject.SetActive(false);
        if (jokerTemplate != null) jokerTemplate.GameObject.SetActive(false);
    }

    /// <summary>A special-meld badge on <paramref name="group"/>, following its first card.</summary>
    public virtual void ShowTo(CardGroup group) => Take(items, template, "SMeldHint").ShowTo(group);

    /// <summary>A joker-meld badge on <paramref name="group"/>, following its first card.</summary>
    public virtual void ShowToJoker(CardGroup group) => Take(jokerItems, jokerTemplate, "JokerMeldHint").ShowTo(group);

    /// <summary>Hides every badge of both kinds.</summary>
    public virtual void Clear()
    {
        foreach (var item in items) item.Clear();
        foreach (var item in jokerItems) item.Clear();
    }

    /// <summary>
    /// Hides the first shown special-meld badge whose group holds <paramref name="card"/>, otherwise the first such
    /// joker-meld badge; nothing for none.
    /// </summary>
    public virtual void Clear(TongitsCard? card)
    {
        if (card == null) return;
        if (ClearFirst(items, card)) return;
        ClearFirst(jokerItems, card);
    }

    /// <summary>The shown badges of both kinds.</summary>
    public IEnumerable<SMeldHintItem> Shown()
    {
        foreach (var item in items)
            if (item.GameObject.ActiveSelf) yield return item;
        foreach (var item in jokerItems)
            if (item.GameObject.ActiveSelf) yield return item;
    }

    private static bool ClearFirst(List<SMeldHintItem> pool, TongitsCard card)
    {
        foreach (var item in pool)
            if (item.GameObject.ActiveSelf && item.g != null && item.g.cards.Contains(card))
            {
                item.Clear();
                return true;
            }
        return false;
    }

    private SMeldHintItem Take(List<SMeldHintItem> pool, SMeldHintItem? from, string name)
    {
        foreach (var item in pool)
            if (!item.GameObject.ActiveSelf) return item;
        var go = from != null ? Instantiate(from.GameObject, root ?? Transform) : new GameObject(name, typeof(RectTransform), typeof(SMeldHintItem));
        if (from == null) go.Transform.SetParent(root ?? Transform, false);
        var made = go.GetComponent<SMeldHintItem>()!;
        pool.Add(made);
        return made;
    }
}
