using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// A lay-off frame over an exposed meld that can take a hand card, with an arrow; a tap on it marks that card in
/// the hand. It stays invisible from its targeting until it is shown.
/// </summary>
public class GroupSapawHint : Behaviour
{
    /// <summary>Its manager.</summary>
    public SapawHintManager? manager;

    /// <summary>The frame's touch area.</summary>
    public Button? button;

    /// <summary>The arrow.</summary>
    public GameObject? arrow;

    /// <summary>The hand card the frame points at, or none.</summary>
    public TongitsCard? targetCard;

    /// <summary>The exposed meld it frames, or none.</summary>
    public CardGroup? group;

    /// <summary>The frame's opacity.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Binds the tap on the frame.</summary>
    protected override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        button?.OnClick.AddListener(() =>
        {
            if (targetCard != null) manager?.HintToCard(targetCard);
        });
    }

    /// <summary>Sets the manager.</summary>
    public void Init(SapawHintManager hintManager) => manager = hintManager;

    /// <summary>Targets the frame: active, arrow hidden, fully transparent.</summary>
    public void SetTarget(CardGroup cardGroup, TongitsCard card)
    {
        group = cardGroup;
        targetCard = card;
        GameObject.SetActive(true);
        HideArrow();
        SetAlpha(0f);
    }

    /// <summary>Whether the frame can be seen (active and opaque).</summary>
    public bool isShowing => GameObject.ActiveSelf && canvasGroup != null && canvasGroup.Alpha > 0f;

    /// <summary>Makes the frame visible and lays it over its meld's cards.</summary>
    public void Show()
    {
        SetAlpha(1f);
        if (group is null || group.cards.Count == 0) return;
        var first = group.cards[0];
        var last = group.cards[^1];
        var humanRoot = TongitsGameManager.instance?.user?.cardPlace?.GetCardsRoot();
        int n = group.cards.Count;
        float pitch = humanRoot != null && first.Transform.IsChildOf(humanRoot) ? CardCommonData.CardOffest : RobotCardPlace.RowPitch(group);
        TongitsCard? lifted = null;
        foreach (var card in group.cards)
            if (MathF.Abs(card.Transform.LocalPosition.Z) > 0.5f)
            {
                lifted = card;
                break;
            }
        var anchor = ReferenceEquals(lifted, first) ? last : first;
        var rect = (RectTransform)Transform;
        rect.Position = anchor.Transform.Position;
        rect.LocalEulerAngles = anchor.Transform.LocalEulerAngles;
        float width = pitch * (n - 1) + CardCommonData.CardWidth;
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, width);
        var at = rect.AnchoredPosition;
        float half = CardCommonData.CardWidth / 2f;
        rect.AnchoredPosition = new Vector2(ReferenceEquals(anchor, last) ? at.X + half - width / 2f : at.X - half + width / 2f, at.Y);
    }

    /// <summary>Shows the arrow.</summary>
    public void ShowArrow() => arrow?.SetActive(true);

    /// <summary>Hides the arrow.</summary>
    public void HideArrow() => arrow?.SetActive(false);

    /// <summary>Hides the frame and its arrow.</summary>
    public void Clear()
    {
        HideArrow();
        GameObject.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup != null) canvasGroup.Alpha = alpha;
    }
}
