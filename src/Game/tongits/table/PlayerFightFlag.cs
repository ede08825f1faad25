using Engine;

namespace Tongits;

/// <summary>A seat's fight badge over its avatar: one of four items (fight, challenge, fold, burned) slides in.</summary>
public class PlayerFightFlag : Behaviour
{
    /// <summary>The caller's item.</summary>
    public FightItemCtrl? fightItem;

    /// <summary>A challenger's item.</summary>
    public FightItemCtrl? challengeItem;

    /// <summary>A folded seat's item.</summary>
    public FightItemCtrl? foldItem;

    /// <summary>A burned seat's item.</summary>
    public FightItemCtrl? burnedItem;

    /// <summary>The badge's text.</summary>
    public Text? text;

    private IEnumerable<FightItemCtrl> Items()
    {
        foreach (var item in new[] { fightItem, challengeItem, foldItem, burnedItem })
            if (item != null) yield return item;
    }

    /// <summary>Starts with every item cleared.</summary>
    protected override void OnCreate()
    {
        foreach (var item in Items()) item.Clear();
    }

    /// <summary>Shows the caller's item.</summary>
    public void ShowFight() => fightItem?.ShowAnima();

    /// <summary>Shows the challenger's item.</summary>
    public void ShowChallenge() => challengeItem?.ShowAnima();

    /// <summary>Shows the folded seat's item.</summary>
    public void ShowFold() => foldItem?.ShowAnima();

    /// <summary>Shows the burned seat's item.</summary>
    public void ShowBurned() => burnedItem?.ShowAnima();

    /// <summary>Slides every shown item out.</summary>
    public void Hide()
    {
        foreach (var item in Items()) item.HideAnima();
    }
}
