/// <summary>
/// A scene's controller: it registers itself as the single instance and as <see cref="GameSceneManager.sc"/>, and its
/// <see cref="OnESCBtnClick"/> is the scene's answer to the back key when no dialog is open (none in the base).
/// </summary>
public class SceneCtrl : MonoSingleton<SceneCtrl>
{
    /// <summary>Registers the controller. Overrides call this base hook.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        GameSceneManager.sc = this;
    }

    /// <summary>Clears the registration when this controller ends with its scene.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameSceneManager.sc, this)) GameSceneManager.sc = null;
    }

    /// <summary>The scene's back-key hook. Empty in the base.</summary>
    public virtual void OnESCBtnClick()
    {
    }
}
