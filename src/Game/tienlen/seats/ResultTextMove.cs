using System.Numerics;
using Engine;

/// <summary>
/// The animator of one result display of a Tien Len seat: the win display (its word grows in from four times its
/// size) or the lose display (its word fades in), then the signed amount slides in where the word was.
/// </summary>
public sealed class ResultTextMove : Behaviour
{
    /// <summary>The word's height and scale before it appears on the win display.</summary>
    public const float WinY = -12.5f, WinScale = 4f;

    /// <summary>Where the amount waits beside its place before it slides in.</summary>
    public const float NumberAside = 80f;

    /// <summary>This is the win display.</summary>
    public bool win;

    /// <summary>The word "win" or "lose".</summary>
    public Text text_type = null!;

    /// <summary>The signed amount.</summary>
    public Text text_number = null!;

    /// <summary>The display's background.</summary>
    public Image backGround = null!;

    /// <summary>The word's height and starting scale, set by <see cref="init"/>.</summary>
    public float y, scale = 1f;

    /// <summary>The win display's effect, or none.</summary>
    public GameObject? winPs;

    private float Side => win ? -1f : 1f;

    /// <summary>Hides the display and puts its parts where they wait before appearing.</summary>
    public void init()
    {
        y = win ? WinY : 0f;
        scale = win ? WinScale : 1f;
        GameObject.KillTweens();
        text_type.KillTweens();
        text_number.KillTweens();
        backGround.KillTweens();
        winPs?.SetActive(false);
        backGround.Alpha = 0f;
        text_type.GameObject.SetActive(false);
        text_type.Alpha = 0.25f;
        text_type.Transform.LocalPosition = new Vector3(0f, y, 0f);
        text_type.Transform.LocalScale = new Vector3(scale);
        text_number.GameObject.SetActive(false);
        text_number.Alpha = 0.25f;
        GameObject.SetActive(false);
        text_number.Transform.LocalPosition = new Vector3(Side * NumberAside, y, 0f);
    }

    /// <summary>The win word grows to its size while it fades in; the background fades in after; then <paramref name="callback"/>.</summary>
    public void win_appear(Action? callback)
    {
        GameObject.SetActive(true);
        text_type.GameObject.SetActive(true);
        winPs?.SetActive(true);
        text_type.FadeTo(1f, 0.3f);
        text_type.Transform.ScaleTo(1f, 0.3f).OnCompleted(() => backGround.FadeTo(1f, 0.5f).OnCompleted(() => callback?.Invoke()));
    }

    /// <summary>The lose word and background fade in; <paramref name="action"/> runs 1 s after the word is in.</summary>
    public void lose_appear(Action? action)
    {
        GameObject.SetActive(true);
        text_type.GameObject.SetActive(true);
        backGround.FadeTo(1f, 0.5f);
        var fade = text_type.FadeTo(1f, 0.5f);
        if (action is not null) fade.OnCompleted(() => Tweening.Sequence().AppendInterval(1f).AppendCallback(action).BindTo(this));
    }

    /// <summary>A chip-pool amount: the display and its background appear, then the amount slides in.</summary>
    public void bomb_appear_win()
    {
        GameObject.SetActive(true);
        backGround.FadeTo(1f, 0.3f).OnCompleted(() => Move_appear(true));
    }

    /// <summary>The amount takes the word's place: the word leaves first unless this is a chip-pool amount.</summary>
    public void textMove(bool bomb)
    {
        if (!bomb) Move_disappear();
        Move_appear(bomb);
    }

    /// <summary>The word slides aside and fades out.</summary>
    public void Move_disappear()
    {
        text_type.Transform.MoveLocalTo(new Vector3(Side * 50f, y, 0f), 0.3f).WithEase(Ease.InBack);
        text_type.FadeTo(0f, 0.2f);
    }

    /// <summary>The amount slides into the middle: fading in for a chip-pool amount, at once opaque otherwise.</summary>
    public void Move_appear(bool bomb)
    {
        if (bomb)
        {
            GameObject.SetActive(true);
            text_number.FadeTo(1f, 0.5f);
        }
        else text_number.Alpha = 1f;
        text_number.GameObject.SetActive(true);
        text_number.Transform.MoveLocalTo(new Vector3(0f, y, 0f), 0.5f).WithEase(Ease.OutBack);
    }
}
