using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// Builds the Tongits table's card scene with the scene kit: the felt, the two robot seats with their card stacks and
/// meld areas, the stock and the discard pile in the centre, the human seat's meld area, action buttons and hand at
/// the bottom, the lay-off frames, meld badges and sagasa labels, the menu, the tutorial, the drag input and the dialog
/// layer. The table scene grows from it. Run it as a scene builder, so that every creation hook sees the whole table
/// wired.
/// </summary>
public static partial class TongitsTableScene
{
    /// <summary>Registers the template of the finishing glow.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(TongitsCardBlow.TemplatePath, BuildBlow);

    /// <summary>
    /// Builds the table in the scene being built, with a human hand of type <paramref name="userHand"/> (a
    /// <see cref="UserCardList"/>), on the felt of desk colour <paramref name="desk"/>; returns its controller.
    /// </summary>
    public static TongitsGameManager Build(Type userHand, int desk = 0)
    {
        var canvas = UiKit.Canvas("Canvas");
        var c = canvas.Transform;
        var felt = UiKit.Picture("felt", c, UiSprites.Felt(desk), Place.Fill());

        var table = UiKit.Node("Table", c, Place.Fill(), typeof(TongitsGameManager), typeof(CardColorConfig), typeof(CoroCtrl));
        var ctrl = table.GameObject.GetComponent<TongitsGameManager>()!;
        ctrl.colorConfig = table.GameObject.GetComponent<CardColorConfig>();
        ctrl.stateCoroCtrl = table.GameObject.GetComponent<CoroCtrl>();
        ctrl.table = felt;
        for (int i = 0; i < 4; i++) ctrl.tables.Add(UiSprites.Felt(i));

        var factory = UiKit.Node("Factory", c, Place.Centre(Vector2.Zero, Vector2.Zero), typeof(CardFactory)).GameObject.GetComponent<CardFactory>()!;
        CardSceneData.SetUp(factory);
        ctrl.factory = factory;

        BuildTopBar(ctrl, c);
        var surfaces = UiKit.Panel("surfaces", c, Place.Fill());
        var frames = UiKit.Panel("frames", c, Place.Fill());
        var first = BuildRobot(ctrl, c, surfaces, "Robot1", left: true);
        var second = BuildRobot(ctrl, c, surfaces, "Robot2", left: false);
        ctrl.robots.Add(first);
        ctrl.robots.Add(second);
        BuildCentre(ctrl, c);
        BuildUser(ctrl, c, surfaces, userHand);
        BuildMarks(ctrl, c);

        BuildHints(ctrl, c, frames);
        ctrl.tongitsCardRoot = UiKit.Panel("tongitsCardRoot", c, Place.Centre(Layout.Finish, Vector2.Zero));
        BuildButtons(ctrl, c);
        BuildOverlays(ctrl, c);
        BuildMenu(ctrl, c);
        BuildGuide(ctrl, c);
        BuildTouch(ctrl, c);
        DialogKit.Manager(c);

        ctrl.InitCardTouchEvents();
        ctrl.InitBtnOnClick();
        ctrl.HideAllBtn();
        ctrl.HideUIInStart();
        return ctrl;
    }

    /// <summary>
    /// Builds the table scene "Game": the table on the felt of the central object's table colour, which begins a
    /// visit in the central object's mode, stake and room flag as soon as it starts.
    /// </summary>
    public static void BuildGameScene()
    {
        int desk = KestTienLenPoker.KestTienLenPokeGame.getInstance()?.deskColor ?? 0;
        var ctrl = Build(typeof(UserCardList), desk);
        ctrl.startVisit = true;
    }

    private static GameObject BuildBlow()
    {
        var blow = UiKit.Root("TongitsCardBlow", Place.Centre(Vector2.Zero, Vector2.Zero), typeof(CanvasGroup), typeof(TongitsCardBlow), typeof(ParticleEffect));
        var go = blow.GameObject;
        UiKit.Picture("glow", blow, TableSprites.Glow, Place.Centre(Vector2.Zero, Layout.GlowSize));
        var effect = go.GetComponent<ParticleEffect>()!;
        effect.PlayOnEnable = false;
        effect.Burst = 16;
        effect.StartColor = Look.GoldLight;
        var component = go.GetComponent<TongitsCardBlow>()!;
        component.par = effect;
        component.canvasGroup = go.GetComponent<CanvasGroup>();
        return go;
    }
}
