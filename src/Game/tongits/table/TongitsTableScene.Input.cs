using Engine;

namespace Tongits;

public static partial class TongitsTableScene
{
    /// <summary>
    /// The drag input on an object of its own, its drag plane that of the human hand; the table's canvas has no
    /// camera, so pointer rays go straight into it.
    /// </summary>
    private static TongitsTouchManager BuildTouch(TongitsGameManager ctrl, Transform c)
    {
        var touch = UiKit.Node("TouchManager", c, Place.Fill(), typeof(TongitsTouchManager)).GameObject.GetComponent<TongitsTouchManager>()!;
        touch.controller = ctrl;
        touch.userCardListRoot = ctrl.user?.cardList?.Transform;
        touch.gameCamera = c.GameObject.GetComponent<Canvas>()?.ViewCamera;
        return touch;
    }
}
