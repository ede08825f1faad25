using Engine;

namespace Tongits;

/// <summary>One badge on a meld of the human hand: it follows the meld's first card until cleared.</summary>
public class SMeldHintItem : Behaviour
{
    /// <summary>The meld it marks, or none.</summary>
    public CardGroup? g;

    /// <summary>The transform of the meld's first card, or none.</summary>
    public Transform? target;

    /// <summary>Whether the badge follows its target.</summary>
    public bool follow;

    /// <summary>Marks <paramref name="group"/>: the badge moves to its first card and follows it.</summary>
    public void ShowTo(CardGroup group)
    {
        g = group;
        target = group.cards[0].Transform;
        Transform.Position = target.Position;
        GameObject.SetActive(true);
        follow = true;
    }

    /// <summary>Stops following and hides the badge.</summary>
    public void Clear()
    {
        follow = false;
        target = null;
        g = null;
        GameObject.SetActive(false);
    }

    /// <summary>Keeps the badge on its card as the card moves.</summary>
    protected override void OnLateUpdate()
    {
        if (follow && target != null) Transform.Position = target.Position;
    }
}
