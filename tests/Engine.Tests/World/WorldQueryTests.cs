/*
 * Exercises ray and point queries against box colliders, the camera's mapping between world and
 * screen, and taps that reach a collider. Each test opens a TestHost before it creates an object,
 * then places its cards through a shared helper that gives them a common size. Where a camera is
 * needed it stands at z = -10, so screen point (540, 960) looks along the world's z axis through
 * the origin.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.World;

public class WorldQueryTests
{
    private static Camera MainCamera()
    {
        var cam = new GameObject("Main Camera", typeof(Camera)).GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -10);
        return cam;
    }

    private static BoxCollider Card(string name, Vector3 position, float angle = 0, Transform? parent = null)
    {
        var go = new GameObject(name, typeof(BoxCollider));
        // The parent is set before the local pose, so the position and angle that follow are
        // relative to it.
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        var c = go.GetComponent<BoxCollider>()!;
        c.Size = new Vector2(0.864f, 1.134f);
        return c;
    }

    [Fact]
    public void HitsAreSortedNearestFirstThenByDrawOrder()
    {
        using var host = new TestHost();
        var cam = MainCamera();
        var hand = new GameObject("hand").Transform;
        // The cards are 0.864 wide, so under spans x from -0.432 to 0.432, over from -0.232 to
        // 0.632 and lifted from -0.632 to 0.232. All of them cover x = 0, which leaves depth and
        // draw order to decide the result.
        var under = Card("under", new Vector3(0, 0, 0), parent: hand);
        var over = Card("over", new Vector3(0.2f, 0, 0), parent: hand);   // same depth, later: drawn on top
        var lifted = Card("lifted", new Vector3(-0.2f, 0, -1), parent: hand);
        var far = Card("far", new Vector3(0, 0, 3));

        var ray = cam.ScreenPointToRay(new Vector2(540, 960));
        var hits = Physics.RaycastAll(ray);
        Assert.Equal(new[] { "lifted", "over", "under", "far" }, hits.Select(h => h.GameObject.Name));
        // The camera is at z = -10 and lifted at z = -1, hence 9.
        Assert.Equal(9f, hits[0].Distance, 4);

        var buffer = new RaycastHit[4];
        Assert.Equal(4, Physics.RaycastNonAlloc(ray, buffer));
        // A buffer that is too short must keep the nearest hits, not just the first ones found.
        var small = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(ray, small));
        Assert.Equal(new[] { "lifted", "over" }, small.Select(h => h.GameObject.Name));

        Assert.Equal(new[] { "lifted", "over", "under", "far" }, Physics.OverlapPointAll(Vector2.Zero).Select(c => c.Name));

        over.Enabled = false;
        lifted.GameObject.SetActive(false);
        Assert.Equal(new[] { "under", "far" }, Physics.RaycastAll(ray).Select(h => h.GameObject.Name));
    }

    /// <summary>
    /// The collider's half size is 0.6 by 0.2. At 45 degrees, (0.35, 0.35) lies about 0.495 along
    /// the long axis and hits, while (0.55, -0.55) lies about 0.778 along the short one and misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f, true)]
    [InlineData(0f, 0f, 0.5f, false)]
    [InlineData(90f, 0f, 0.5f, true)]
    [InlineData(90f, 0.5f, 0f, false)]
    [InlineData(45f, 0.35f, 0.35f, true)]
    [InlineData(45f, 0.55f, -0.55f, false)]
    public void ACardColliderTurnsWithItsTransform(float angle, float x, float y, bool hit)
    {
        using var host = new TestHost();
        var card = Card("card", Vector3.Zero, angle);
        card.Size = new Vector2(1.2f, 0.4f);
        Assert.Equal(hit, Physics.OverlapPoint(new Vector2(x, y)) == card);
    }

    [Fact]
    public void ACollinearOrBackwardRayMeetsNothingAndTheCameraMapsWorldToScreen()
    {
        using var host = new TestHost();
        var cam = MainCamera();
        Card("card", new Vector3(0, 0, 0));
        // This ray runs parallel to the card's plane, and the next one starts behind the card and
        // moves away from it.
        Assert.Empty(Physics.RaycastAll(new Ray(new Vector3(0, 0, -5), Vector3.UnitX)));
        Assert.Empty(Physics.RaycastAll(new Ray(new Vector3(0, 0, 5), Vector3.UnitZ)));

        // One world unit is 100 screen units; the camera looks at the screen's centre.
        var s = cam.WorldToScreenPoint(new Vector3(2, -3, 4));
        // From the centre (540, 960): 540 + 2 * 100 = 740, 960 - 3 * 100 = 660, and the depth is 4
        // - (-10) = 14.
        Assert.Equal(new Vector3(740, 660, 14), s);
        var back = cam.ScreenToWorldPoint(new Vector3(740, 660, 14));
        Assert.True(Vector3.Distance(new Vector3(2, -3, 4), back) < 1e-4f);
        cam.Transform.Position = new Vector3(1, 1, -10);
        Assert.Equal(new Vector3(640, 560, 14), cam.WorldToScreenPoint(new Vector3(2, -3, 4)));
    }

    [Fact]
    public void ThePointerReachesWorldCollidersWhenNoUiIsInTheWay()
    {
        using var host = new TestHost();
        MainCamera();
        var card = Card("card", new Vector3(1, 1, 0));
        var probe = card.GameObject.AddComponent<Engine.Tests.UI.PointerProbe>();
        host.Tap(new Vector2(640, 1060));
        Assert.Contains("click", probe.Events);
        // This tap maps to the world origin, outside the card around (1, 1), so the count of
        // clicks stays at one.
        host.Tap(new Vector2(540, 960));
        Assert.Single(probe.Events, "click");
    }
}
