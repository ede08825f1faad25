using Engine;

namespace Tongits;

/// <summary>A seat's part in the fight, shown beside its revealed cards at the show-down: one of four marks.</summary>
public class PlayerFightFlagInShowHandCard : Behaviour
{
    /// <summary>The caller's mark.</summary>
    public GameObject? fightObj;

    /// <summary>A challenger's mark.</summary>
    public GameObject? challObj;

    /// <summary>A folded seat's mark.</summary>
    public GameObject? foldObj;

    /// <summary>A burned seat's mark.</summary>
    public GameObject? burnedObj;

    /// <summary>Shows the one mark of <paramref name="fightType"/>.</summary>
    public void Show(FightType fightType)
    {
        Clear();
        var mark = fightType switch
        {
            FightType.Fight => fightObj,
            FightType.Challenge => challObj,
            FightType.Fold => foldObj,
            _ => burnedObj,
        };
        mark?.SetActive(true);
    }

    /// <summary>Hides all four marks.</summary>
    public void Clear()
    {
        foreach (var mark in new[] { fightObj, challObj, foldObj, burnedObj }) mark?.SetActive(false);
    }
}
