using Engine;

namespace Tongits;

/// <summary>
/// The pool of lay-off frames over exposed melds: the human hand asks for one per lay-off option and shows them
/// when its play phase starts. A frame is taken from the pool while it is inactive, or made from the template.
/// </summary>
public class SapawHintManager : Behaviour
{
    /// <summary>The parent of new frames.</summary>
    public Transform? root;

    /// <summary>The frame template (hidden).</summary>
    public GroupSapawHint? groupSapawHint;

    /// <summary>Every frame made so far.</summary>
    public readonly List<GroupSapawHint> groupSapaws = new();

    /// <summary>Hides the template.</summary>
    protected override void OnCreate()
    {
        if (groupSapawHint != null) groupSapawHint.GameObject.SetActive(false);
    }

    /// <summary>A frame targeted at the meld <paramref name="group"/> and the hand card <paramref name="card"/>: active, transparent, arrow hidden.</summary>
    public GroupSapawHint HintToCardGroup(CardGroup group, TongitsCard card)
    {
        GroupSapawHint? free = null;
        foreach (var hint in groupSapaws)
            if (!hint.GameObject.ActiveSelf)
            {
                free = hint;
                break;
            }
        if (free == null)
        {
            var go = groupSapawHint != null
                ? Instantiate(groupSapawHint.GameObject, root ?? Transform)
                : new GameObject("GroupSapawHint", typeof(RectTransform), typeof(CanvasGroup), typeof(GroupSapawHint));
            if (groupSapawHint == null) go.Transform.SetParent(root ?? Transform, false);
            free = go.GetComponent<GroupSapawHint>()!;
            free.Init(this);
            groupSapaws.Add(free);
        }
        free.SetTarget(group, card);
        return free;
    }

    /// <summary>Clears and hides every frame.</summary>
    public void ClearCardGroupAbout()
    {
        foreach (var hint in groupSapaws) hint.Clear();
    }

    /// <summary>Does nothing: the cards' own markers are cleared with the cards.</summary>
    public void ClearCardAbout() { }

    /// <summary>Shows the lay-off marker of the hand card <paramref name="card"/>.</summary>
    public void HintToCard(TongitsCard card) => card.sapawHint.Show();
}
