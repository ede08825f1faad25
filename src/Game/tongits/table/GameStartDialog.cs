using System.Collections;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The banner at the start of every game: its pictures fade in one after another while the emblem plays, it holds
/// for a second and closes itself. The deal waits while it shows (<see cref="activing"/>).
/// </summary>
public class GameStartDialog : TemplateDialog
{
    private static readonly HostLocal<bool> showing = new(false);

    /// <summary>True from the start of the banner's opening until its close animation has ended.</summary>
    public static bool activing
    {
        get => showing.Value;
        set => showing.Value = value;
    }

    /// <summary>Seconds of each picture's fade, and of the light's.</summary>
    public const float ImageFade = 0.25f, LightFade = 0.8f;

    /// <summary>Seconds the banner holds once its pictures have begun to show.</summary>
    public float delayTime = 1f;

    /// <summary>The light behind the banner.</summary>
    public Image? light;

    /// <summary>The banner's four pictures, shown in this order.</summary>
    public Image? image1, image2, image3, image4;

    /// <summary>The emblem.</summary>
    public StartIconAnima? iconAnima;

    private Sequence? sequence;

    /// <summary>Takes the banner's words of the current language.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        EndDialogTemplates.ShowPicture(image2, EndSprites.StartGame);
        EndDialogTemplates.ShowPicture(image3, EndSprites.StartStart);
    }

    private IEnumerable<Image> Pictures()
    {
        foreach (var image in new[] { image1, image2, image3, image4, light })
            if (image != null) yield return image;
    }

    /// <summary>The banner is up: the game-start sound, every picture transparent, the emblem at its start.</summary>
    protected override void OnDialogOpen()
    {
        activing = true;
        KestTienLenPokeGame.getInstance()?.soundCenter?.playGameStart();
        foreach (var image in Pictures()) image.Alpha = 0f;
        iconAnima?.InitAnima();
    }

    /// <summary>The pictures fade in one after another, the emblem plays, and the banner closes a second later.</summary>
    protected override void AfterDialogOpen()
    {
        sequence?.Kill();
        var s = Tweening.Sequence().BindTo(this);
        if (light != null) s.Insert(0f, light.FadeTo(1f, LightFade));
        float at = 0f;
        foreach (var image in new[] { image1, image2, image3, image4 })
        {
            if (image == null) continue;
            s.Insert(at, image.FadeTo(1f, ImageFade));
            at += ImageFade;
        }
        sequence = s;
        iconAnima?.ShowAnima();
        StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(delayTime);
        Close(false);
    }

    /// <summary>The close animation has ended: the deal may go on.</summary>
    protected override void AfterDialogClose() => activing = false;

    protected override void OnDestroy()
    {
        // A banner torn down with its scene must not hold the next table's deal.
        if (activing) activing = false;
        base.OnDestroy();
    }
}
