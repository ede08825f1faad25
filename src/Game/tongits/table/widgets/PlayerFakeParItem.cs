using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// One spark of the turn ring, drawn as UI pictures: a green picture with a red one over it, the red one faded in
/// as the ring turns red, in a group whose opacity shows or hides the whole spark.
/// </summary>
public class PlayerFakeParItem : Behaviour
{
    /// <summary>From this red opacity on, the green picture fades out as the red one fades in.</summary>
    public const float GreenFadeFrom = 0.8f;

    /// <summary>The green picture.</summary>
    public Image? green;

    /// <summary>The red picture, over the green one.</summary>
    public Image? red;

    /// <summary>The opacity of the whole spark.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>
    /// Tints the spark red by <paramref name="alpha"/> (0 green, 1 red): the red picture's opacity; the green one
    /// stays opaque below <see cref="GreenFadeFrom"/>, so the spark never looks washed out halfway.
    /// </summary>
    public void SetRedAlpha(float alpha)
    {
        if (EngineObject.IsAlive(red)) red!.Alpha = alpha;
        if (EngineObject.IsAlive(green)) green!.Alpha = alpha >= GreenFadeFrom ? 1f - alpha : 1f;
    }

    /// <summary>Shows the spark.</summary>
    public void Show() => GameObject.SetActive(true);

    /// <summary>Hides the spark.</summary>
    public void Kill() => GameObject.SetActive(false);

    /// <summary>Puts the spark at the world point <paramref name="position"/>.</summary>
    public void SetPosition(Vector3 position) => Transform.Position = position;

    /// <summary>Sets the opacity of the whole spark.</summary>
    public void SetAlpha(float alpha)
    {
        if (EngineObject.IsAlive(canvasGroup)) canvasGroup!.Alpha = alpha;
    }

    /// <summary>Scales the spark by <paramref name="scale"/> on every axis.</summary>
    public void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, scale);
}
